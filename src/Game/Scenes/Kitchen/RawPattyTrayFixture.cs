/*
 * Build stands a cabinet node, draws the shared worktop model into it, then puts a separate tray
 * node on top. That tray node carries its own mesh, tap area, slots and tutorial anchor, and
 * FixtureWiring turns it into the ItemsHandler that is returned. No state is kept between calls.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A steel cabinet carrying the tray that raw patties are unpacked into (eight places, front towards local
/// +Z). The tray is an item container that, besides the assembly area's, takes raw patties from their box.
/// </summary>
public static class RawPattyTrayFixture
{
    public const int Columns = 4;
    public const int Rows = 2;
    private static readonly Vector2 cabinet = new(1f, 0.7f);
    private static readonly Vector2 tray = new(0.72f, 0.42f);

    public static ItemsHandler Build(WorldBuilder w, string name, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node(name, parent, position, yaw);
        var stand = new MeshBatch();
        WorktopModel.Add(stand, root, Vector3.Zero, cabinet);
        stand.AttachTo(root);

        // The 0.02 is the thickness of the tray floor, whose box spans -0.02 to 0 in the tray's
        // space. It rests on the worktop at 0.9, and y = 0, where the slots lie, is its upper face
        // at 0.92.
        float top = WorktopModel.Height + 0.02f;
        var handler = WorldBuilder.Node("RawPattyTray", root.Transform, new Vector3(0f, top, 0.02f), 0f, GameLayers.ItemsContainer);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, -0.01f, 0f), new Vector3(tray.X, 0.02f, tray.Y), WorldPalette.Pan);
        look.Box(new Vector3(0f, 0.015f, -tray.Y * 0.5f), new Vector3(tray.X, 0.05f, 0.015f), WorldPalette.Steel);
        look.Box(new Vector3(0f, 0.015f, tray.Y * 0.5f), new Vector3(tray.X, 0.05f, 0.015f), WorldPalette.Steel);
        look.Box(new Vector3(-tray.X * 0.5f, 0.015f, 0f), new Vector3(0.015f, 0.05f, tray.Y), WorldPalette.Steel);
        look.Box(new Vector3(tray.X * 0.5f, 0.015f, 0f), new Vector3(0.015f, 0.05f, tray.Y), WorldPalette.Steel);
        look.AttachTo(handler);
        w.Tap(handler, new Vector3(0f, -0.01f, 0f), new Vector3(tray.X, 0.03f, tray.Y));
        var slots = new Transform[Columns * Rows];
        for (int i = 0; i < slots.Length; i++)
        {
            // Slots are numbered row by row: i = 5 is column 1, row 1. The steps are 0.72 / 4 =
            // 0.18 m across and 0.42 / 2 = 0.21 m deep.
            float x = WorldBuilder.Line(i % Columns, Columns, tray.X / Columns);
            float z = WorldBuilder.Line(i / Columns, Rows, tray.Y / Rows);
            slots[i] = WorldBuilder.Node($"Slot_{i}", handler.Transform, new Vector3(x, 0f, z)).Transform;
        }
        var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, 0.3f, 0f));
        var container = FixtureWiring.Container(handler, slots, focus.Transform);
        container.isCutletRawContainer = true;
        return container;
    }
}
