/*
 * Gathers the stand, the oil, the baskets and the back panel into one mesh batch on the root, then
 * adds a tap box and a separate sign node. The loop that draws each basket also creates the node
 * where its food rests. Those nodes become the group of the DeepFryer component, which is added
 * last and returned.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A twin-basket deep fryer on its stand (front towards local +Z), with a "COMING SOON" plate above it. Its
/// fryer is tapped on the oil and fries what is put into its baskets.
/// </summary>
public static class DeepFryerFixture
{
    public const float Width = 0.8f;
    public const float Depth = 0.8f;
    private const float OilTop = 0.86f;

    public static DeepFryer Build(WorldBuilder w, string name, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node(name, parent, position, yaw, GameLayers.Machine);
        var batch = new MeshBatch();
        WorktopModel.Add(batch, root, Vector3.Zero, new Vector2(Width, Depth), 0.82f);
        var places = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            // Basket 0 lies at x -0.19 and basket 1 at +0.19; with oil 0.32 wide, that leaves a
            // 0.06 gap in the middle.
            float x = (i == 0 ? -1f : 1f) * 0.19f;
            batch.Box(new Vector3(x, OilTop - 0.01f, -0.05f), new Vector3(0.32f, 0.02f, 0.5f), WorldPalette.Oil);
            batch.Box(new Vector3(x, OilTop + 0.04f, -0.05f), new Vector3(0.28f, 0.08f, 0.36f), WorldPalette.SteelDark);
            batch.Box(new Vector3(x, OilTop + 0.1f, 0.22f), new Vector3(0.04f, 0.03f, 0.22f), WorldPalette.Plastic);
            // The place shares the basket's x and z and sits at the oil's surface, so changing
            // OilTop moves the look and the food together.
            places[i] = WorldBuilder.Node($"Basket_{i}", root.Transform, new Vector3(x, OilTop, -0.05f)).Transform;
        }
        batch.Box(new Vector3(0f, 1.05f, -Depth * 0.5f + 0.04f), new Vector3(Width, 0.45f, 0.06f), WorldPalette.Steel);
        batch.AttachTo(root);
        // The tap box is a thin slab from 0.82 to 0.86, ending level with the oil and spanning
        // both baskets.
        w.Tap(root, new Vector3(0f, OilTop - 0.02f, -0.05f), new Vector3(Width - 0.06f, 0.04f, 0.5f));

        var sign = WorldBuilder.Node("ComingSoon", root.Transform, new Vector3(0f, 1.55f, -Depth * 0.5f + 0.08f));
        WorldBuilder.Piece("Plate", sign.Transform, PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.78f, 0.3f, 0.03f), WorldPalette.Soon);
        WorldBuilder.Text("Text", sign.Transform, "COMING\nSOON", new Vector3(0f, 0f, 0.02f), 180f, 0.09f, WorldPalette.MenuBoard);

        var fryer = root.AddComponent<DeepFryer>();
        fryer.touchInteractive = FixtureWiring.Touch(root);
        fryer.group = FixtureWiring.Group(root, places, false);
        return fryer;
    }
}
