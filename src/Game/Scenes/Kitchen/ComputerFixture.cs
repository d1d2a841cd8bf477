/*
 * Assembles the furniture and the machine as two nodes, each with its own mesh batch, the machine
 * a child of the desk. The desk node carries the solid box, while the child carries the tap box,
 * the screen text and the focus point. Build ends by putting the Computer component on the child
 * and returning it, so the desk is reached only as its parent.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The office desk with the computer the store is opened from (front towards local +Z); the screen and
/// keyboard are the tap target, which opens the store page.
/// </summary>
public static class ComputerFixture
{
    public static Computer Build(WorldBuilder w, Transform parent, Vector3 position, float yaw)
    {
        var desk = WorldBuilder.Node("Desk", parent, position, yaw);
        var body = new MeshBatch();
        body.Box(new Vector3(0f, 0.74f, 0f), new Vector3(1.4f, 0.04f, 0.7f), WorldPalette.Board);
        body.Box(new Vector3(-0.66f, 0.36f, 0f), new Vector3(0.05f, 0.72f, 0.66f), WorldPalette.LampBody);
        body.Box(new Vector3(0.66f, 0.36f, 0f), new Vector3(0.05f, 0.72f, 0.66f), WorldPalette.LampBody);
        body.Box(new Vector3(0.45f, 0.22f, -0.05f), new Vector3(0.2f, 0.42f, 0.45f), WorldPalette.Plastic);
        body.Shape(PrimitiveShape.Cylinder, new Vector3(0f, 0.24f, 0.55f), new Vector3(0.4f, 0.48f, 0.4f), WorldPalette.ChairDark);
        body.AttachTo(desk);
        // The box reaches from the floor to 0.76 m, the top of the board (0.74 plus half of its
        // 0.04 thickness).
        WorldBuilder.Solid(desk, new Vector3(0f, 0.38f, 0f), new Vector3(1.4f, 0.76f, 0.7f));

        // This node stands on the board's top face and inherits the desk's yaw, so the heights
        // that follow are measured from the desk top, not the floor.
        var root = WorldBuilder.Node("Computer", desk.Transform, new Vector3(0f, 0.76f, -0.1f));
        var look = new MeshBatch();
        look.Box(new Vector3(0f, 0.01f, -0.05f), new Vector3(0.22f, 0.02f, 0.16f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0.12f, -0.08f), new Vector3(0.05f, 0.22f, 0.04f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0.36f, -0.06f), new Vector3(0.62f, 0.38f, 0.04f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0.36f, -0.038f), new Vector3(0.57f, 0.33f, 0.005f), WorldPalette.ScreenGlow);
        look.Box(new Vector3(0f, 0.012f, 0.2f), new Vector3(0.46f, 0.024f, 0.16f), WorldPalette.Plastic);
        look.Box(new Vector3(0.34f, 0.012f, 0.2f), new Vector3(0.07f, 0.024f, 0.1f), WorldPalette.Plastic);
        var renderer = look.AttachTo(root);
        if (renderer != null) renderer.Emission = new Color(0.05f, 0.12f, 0.16f);
        w.Tap(root, new Vector3(0f, 0.2f, 0.05f), new Vector3(0.64f, 0.42f, 0.4f));
        // The glowing panel's front face lies at z -0.0355, so text at -0.03 stays just in front
        // of it instead of sinking in.
        WorldBuilder.Text("Screen", root.Transform, "SUPPLY STORE", new Vector3(0f, 0.38f, -0.03f), 180f, 0.045f, WorldPalette.MenuText);
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, 0.75f, 0f));
        var computer = root.AddComponent<Computer>();
        (computer.touchInteractive, computer.tutorFocus) = FixtureWiring.Tappable(root, focus.Transform);
        return computer;
    }
}
