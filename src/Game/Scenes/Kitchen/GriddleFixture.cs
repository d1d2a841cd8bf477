/*
 * Builds the stand and cooking plate as one mesh batch on the root, then adds a tap box over the
 * plate and a grid of place nodes on it. The Griddle component comes last, because it is wired to
 * the root's touch part, to a group made from those places and to the focus node. PlateTop is the
 * shared reference height for the plate, guards, tap box and places.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A gas griddle on its steel stand (1.1 m wide, front towards local +Z): a dark cooking plate with a
/// splash guard, burner glow and knobs, and six cooking places on the plate. Its griddle is tapped on the
/// plate and cooks what is put on its places.
/// </summary>
public static class GriddleFixture
{
    public const float Width = 1.1f;
    public const float Depth = 0.8f;
    public const float PlateTop = 0.93f;
    /// <summary>
    /// Columns times rows sets the number of places, but the spacing is fixed in Build: a fourth
    /// column at 0.3 would put the outer centres 0.9 apart on a plate 1.0 wide.
    /// </summary>
    public const int PlaceColumns = 3;
    public const int PlaceRows = 2;

    public static Griddle Build(WorldBuilder w, string name, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node(name, parent, position, yaw, GameLayers.Machine);
        var batch = new MeshBatch();
        WorktopModel.Add(batch, root, Vector3.Zero, new Vector2(Width, Depth));
        // The centre is lowered by half the 0.03 thickness, so the upper face lies exactly at
        // PlateTop.
        batch.Box(new Vector3(0f, PlateTop - 0.015f, -0.02f), new Vector3(Width - 0.1f, 0.03f, Depth - 0.18f), WorldPalette.GriddlePlate);
        batch.Box(new Vector3(0f, PlateTop + 0.06f, -Depth * 0.5f + 0.04f), new Vector3(Width, 0.15f, 0.03f), WorldPalette.Steel);
        batch.Box(new Vector3(-Width * 0.5f + 0.02f, PlateTop + 0.04f, -0.02f), new Vector3(0.03f, 0.1f, Depth - 0.1f), WorldPalette.Steel);
        batch.Box(new Vector3(Width * 0.5f - 0.02f, PlateTop + 0.04f, -0.02f), new Vector3(0.03f, 0.1f, Depth - 0.1f), WorldPalette.Steel);
        batch.Box(new Vector3(0f, PlateTop - 0.04f, Depth * 0.5f - 0.05f), new Vector3(Width - 0.1f, 0.03f, 0.06f), WorldPalette.Burner);
        // The knobs come out at x -0.3, 0 and 0.3, and the quarter turn about X points each
        // cylinder's axis towards the front.
        for (int i = 0; i < 3; i++)
            batch.Shape(PrimitiveShape.Cylinder, new Vector3((i - 1) * 0.3f, 0.74f, Depth * 0.5f + 0.02f), new Vector3(0.06f, 0.04f, 0.06f),
                WorldPalette.Plastic, Maths.Euler(90f, 0f));
        batch.AttachTo(root);
        w.Tap(root, new Vector3(0f, PlateTop - 0.02f, -0.02f), new Vector3(Width - 0.1f, 0.04f, Depth - 0.18f));

        // The same -0.02 shift in z as the plate keeps the grid lined up with it.
        var placesRoot = WorldBuilder.Node("Places", root.Transform, new Vector3(0f, PlateTop, -0.02f));
        var places = new Transform[PlaceColumns * PlaceRows];
        for (int i = 0; i < places.Length; i++)
        {
            // The index runs along a row before moving to the next: place 4 is column 1 (4 % 3) of
            // row 1 (4 / 3).
            float x = WorldBuilder.Line(i % PlaceColumns, PlaceColumns, 0.3f);
            float z = WorldBuilder.Line(i / PlaceColumns, PlaceRows, 0.26f);
            places[i] = WorldBuilder.Node($"Place_{i}", placesRoot.Transform, new Vector3(x, 0f, z)).Transform;
        }
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, new Vector3(0f, PlateTop + 0.35f, 0f));

        var griddle = root.AddComponent<Griddle>();
        griddle.touchInteractive = FixtureWiring.Touch(root);
        griddle.group = FixtureWiring.Group(root, places, false);
        griddle.tutorFocus = FixtureWiring.Focus(root, focus.Transform);
        return griddle;
    }
}
