using System.Numerics;
using Engine;

/// <summary>
/// A heated holding shelf: steel boards under a warming lamp (front towards local +Z), one item
/// container whose slots run board by board. Tapped on its boards, so what lies on them stays tappable.
/// </summary>
public static class WarmingShelfFixture
{
    private const float BoardGap = 0.26f;

    /// <summary>A shelf standing at the position (its lowest board there) with the given boards and slots per board.</summary>
    public static ItemsHandler Build(WorldBuilder w, string name, Transform parent, Vector3 position, float yaw, float width, int boards, int slotsPerBoard)
    {
        const float depth = 0.36f;
        var handler = WorldBuilder.Node(name, parent, position, yaw, GameLayers.ItemsContainer);
        var look = new MeshBatch();
        float height = boards * BoardGap + 0.06f;
        look.Box(new Vector3(-width * 0.5f, height * 0.5f - 0.02f, 0f), new Vector3(0.03f, height, depth), WorldPalette.Steel);
        look.Box(new Vector3(width * 0.5f, height * 0.5f - 0.02f, 0f), new Vector3(0.03f, height, depth), WorldPalette.Steel);
        look.Box(new Vector3(0f, height - 0.02f, 0f), new Vector3(width + 0.03f, 0.04f, depth), WorldPalette.Steel);
        look.Box(new Vector3(0f, height - 0.05f, 0f), new Vector3(width - 0.1f, 0.02f, depth * 0.5f), WorldPalette.Burner);
        var slots = new Transform[boards * slotsPerBoard];
        for (int b = 0; b < boards; b++)
        {
            float y = b * BoardGap;
            look.Box(new Vector3(0f, y - 0.01f, 0f), new Vector3(width, 0.02f, depth), WorldPalette.Pan);
            w.Tap(handler, new Vector3(0f, y - 0.015f, 0f), new Vector3(width, 0.03f, depth));
            for (int s = 0; s < slotsPerBoard; s++)
            {
                float x = WorldBuilder.Line(s, slotsPerBoard, width / slotsPerBoard);
                slots[b * slotsPerBoard + s] = WorldBuilder.Node($"Slot_{b * slotsPerBoard + s}", handler.Transform, new Vector3(x, y, 0f)).Transform;
            }
        }
        look.AttachTo(handler);
        WorldBuilder.Solid("Frame", handler.Transform, new Vector3(0f, height - 0.02f, 0f), new Vector3(width + 0.03f, 0.04f, depth), GameLayers.Blocker);
        var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, height + 0.2f, 0f));
        return FixtureWiring.Container(handler, slots, focus.Transform);
    }
}
