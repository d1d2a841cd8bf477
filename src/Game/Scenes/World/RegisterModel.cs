using System.Numerics;
using Engine;

/// <summary>
/// The cash register on the counter (its foot at the position) and the order monitor on a post beside
/// it, its screen turned to the cook (local +Z), so during a payment the cook sees it beside the customer.
/// </summary>
public static class RegisterModel
{
    public static readonly Vector3 ScreenSize = new(0.46f, 0.32f, 0.02f);
    private const float ScreenHeight = 0.42f;
    private const float MonitorX = -0.42f;
    private const float PostHeight = ScreenHeight - 0.16f;

    public static RegisterParts Build(WorldBuilder w, Transform parent, Vector3 position)
    {
        var register = WorldBuilder.Node("Register", parent, position);
        var body = new MeshBatch();
        body.Box(new Vector3(0f, 0.06f, 0.05f), new Vector3(0.42f, 0.12f, 0.34f), WorldPalette.Plastic);
        body.Box(new Vector3(0f, 0.13f, 0.1f), new Vector3(0.36f, 0.02f, 0.2f), WorldPalette.SteelDark);
        body.Box(new Vector3(0.26f, 0.02f, 0.12f), new Vector3(0.08f, 0.04f, 0.12f), WorldPalette.Plastic);
        body.Box(new Vector3(MonitorX, 0.01f, -0.1f), new Vector3(0.18f, 0.02f, 0.14f), WorldPalette.Plastic);
        // The post ends inside the bezel under the screen and is no deeper than the bezel, so that it never
        // shows through the screen's lowest line.
        body.Box(new Vector3(MonitorX, PostHeight * 0.5f, -0.1f), new Vector3(0.05f, PostHeight, 0.03f), WorldPalette.Plastic);
        body.AttachTo(register);
        WorldBuilder.Solid(register, new Vector3(0f, 0.07f, 0.05f), new Vector3(0.42f, 0.14f, 0.34f));

        var monitor = WorldBuilder.Node("OrderMonitor", register.Transform, new Vector3(MonitorX, ScreenHeight, -0.1f), 12f);
        var look = new MeshBatch();
        look.Box(Vector3.Zero, ScreenSize + new Vector3(0.04f, 0.04f, 0.02f), WorldPalette.Plastic);
        look.Box(new Vector3(0f, 0f, ScreenSize.Z * 0.5f + 0.006f), new Vector3(ScreenSize.X, ScreenSize.Y, 0.002f), WorldPalette.Screen);
        var renderer = look.AttachTo(monitor);
        if (renderer != null) renderer.Emission = new Color(0.03f, 0.07f, 0.1f);
        w.Tap(monitor, Vector3.Zero, ScreenSize + new Vector3(0.04f, 0.04f, 0.06f));

        // The screen's content faces the cook: readers look along -Z.
        var screen = WorldBuilder.Node("Screen", monitor.Transform, new Vector3(0f, 0f, ScreenSize.Z * 0.5f + 0.012f), 180f);
        var title = WorldBuilder.Text("EmptyOrderTitle", screen.Transform, "NO ORDER", Vector3.Zero, 0f, 0.05f, WorldPalette.MenuText).GameObject;
        var camera = WorldBuilder.Anchor("CameraFocus", register.Transform, new Vector3(-0.1f, 0.55f, 0.95f), new Vector3(-0.2f, 0.28f, -1f));
        var focus = WorldBuilder.Node("TutorFocus", monitor.Transform, new Vector3(0f, 0.35f, 0f));
        return new RegisterParts(monitor, screen.Transform, title, camera.Transform, focus.Transform);
    }
}
