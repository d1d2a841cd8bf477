using System.Numerics;
using Engine;

/// <summary>
/// The burger assembly island (4.4 m by 1 m, the cook's side towards local +Z): a worktop with the
/// ingredient pans along its far edge, the board in front of them and a sauce dispenser at each end. The
/// worktop itself is the assembly table, tapped on its top (outlining its own looks, not those of the pans,
/// the board and the dispensers on it, which are tap targets of their own).
/// </summary>
public static class AssemblyStationFixture
{
    public static readonly Vector2 Size = new(4.4f, 1f);
    private const float PanZ = -0.24f;
    private const float PanSpacing = 0.45f;

    /// <summary>The pans from the cook's left to right: each with its tint and a slot group per piece kind.</summary>
    private static readonly (string Name, Color Tint, (ItemType, int)[] Groups)[] containers =
    {
        ("PattyContainer", new Color(0.45f, 0.25f, 0.15f), new[] { (ItemType.CutletWell, 6) }),
        ("BunContainer", new Color(0.9f, 0.65f, 0.3f), new[] { (ItemType.BunBottom, 8), (ItemType.BunTop, 8) }),
        ("CheeseContainer", new Color(1f, 0.82f, 0.2f), new[] { (ItemType.CheesePiece, 8) }),
        ("TomatoContainer", new Color(0.9f, 0.2f, 0.15f), new[] { (ItemType.TomatoPiece, 8) }),
        ("OnionContainer", new Color(0.85f, 0.75f, 0.85f), new[] { (ItemType.OnionPiece, 8) }),
        ("CabbageContainer", new Color(0.45f, 0.8f, 0.3f), new[] { (ItemType.CabbagePiece, 8) }),
        ("PackingPaperContainer", WorldPalette.Wrapper, new[] { (ItemType.BurgerPackingPaper, 2) }),
    };

    public static AssemblyStation Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var table = WorldBuilder.Node("AssemlbyTable", parent, position, yaw, GameLayers.AssemblyTable);
        var body = new MeshBatch();
        WorktopModel.Add(body, table, Vector3.Zero, Size);
        body.AttachTo(table);
        float top = WorktopModel.Height;
        w.Tap(table, new Vector3(0f, top - 0.02f, 0f), new Vector3(Size.X, 0.04f, Size.Y));

        var pans = new AssemblyItemsContainer[containers.Length];
        for (int i = 0; i < containers.Length; i++)
        {
            float x = WorldBuilder.Line(i, containers.Length, PanSpacing);
            var (name, tint, groups) = containers[i];
            pans[i] = IngredientContainerFixture.Build(w, name, table.Transform, new Vector3(x, top, PanZ), tint, groups);
        }
        var board = AssemblyBoardFixture.Build(w, table.Transform, new Vector3(0f, top, 0.2f), new Vector3(0f, 1.95f, 1.1f));
        float end = Size.X * 0.5f - 0.35f;
        var ketchup = SauceDispenserFixture.Build(w, "KetchupDispenser", table.Transform, new Vector3(end, top, -0.15f), WorldPalette.Ketchup, ItemType.KetchupUsed);
        var mustard = SauceDispenserFixture.Build(w, "MustardDispenser", table.Transform, new Vector3(-end, top, -0.15f), WorldPalette.Mustard, ItemType.MustardUsed);

        var worktop = table.AddComponent<AssemlbyTable>();
        worktop.touchInteractive = FixtureWiring.OwnTouch(table);
        return new AssemblyStation(worktop, board, pans, ketchup, mustard);
    }
}
