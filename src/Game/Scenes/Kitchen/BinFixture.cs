using System.Numerics;
using Engine;

/// <summary>
/// The kitchen's trash bin (its foot at the position): a solid body on the bin layer that thrown things fall
/// against. The bin is tapped as a whole (throwing what the player holds) and destroys what falls into it.
/// </summary>
public static class BinFixture
{
    public static readonly Vector3 Size = new(0.5f, 0.8f, 0.5f);

    public static Trash Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node("Trash", parent, position, yaw, GameLayers.Bin);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, Size.Y * 0.5f - 0.02f, 0f), new Vector3(Size.X, Size.Y - 0.04f, Size.Z), WorldPalette.Bin);
        look.Box(new Vector3(0f, Size.Y - 0.02f, 0f), new Vector3(Size.X + 0.04f, 0.05f, Size.Z + 0.04f), WorldPalette.BinLid);
        look.Box(new Vector3(0f, Size.Y + 0.005f, 0f), new Vector3(0.26f, 0.02f, 0.16f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, Size.Y * 0.55f, Size.Z * 0.5f + 0.002f), new Vector3(0.18f, 0.18f, 0.005f), WorldPalette.Marking);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, Size.Y * 0.5f, 0f), new Vector3(Size.X + 0.04f, Size.Y, Size.Z + 0.04f));
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, Size.Y + 0.35f, 0f));
        var trash = root.AddComponent<Trash>();
        (trash.touchInteractive, trash.tutorFocus) = FixtureWiring.Tappable(root, focus.Transform);
        return trash;
    }
}
