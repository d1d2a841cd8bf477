/*
 * Build first makes the frame under the root: posts, top plate and one solid box on the blocker
 * layer. It then gives each level a child node with its own mesh, tap areas, slots and tutorial
 * anchor, which FixtureWiring turns into a container. The containers come back ordered from the
 * lowest shelf up.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A steel storage rack of four shelves (1.4 m wide, 1.9 m high, front towards local +Z). Each shelf is an
/// item container of its own, tapped on its board or its back panel, so the items on it stay tappable.
/// </summary>
public static class ShelfFixture
{
    public const int Levels = 4;
    public const int SlotsPerLevel = 3;
    public const float Width = 1.4f;
    public const float Depth = 0.5f;
    public const float Height = 1.9f;
    /// <summary>
    /// Upper faces of the boards above the floor, one entry per level; with fewer entries than
    /// Levels, Build would fail on the index.
    /// </summary>
    private static readonly float[] boardHeights = { 0.12f, 0.58f, 1.04f, 1.5f };
    /// <summary>
    /// Height of the back panel. From the lowest board it reaches 0.12 + 0.44 = 0.56, just past the
    /// next board's underside at 0.55, so no gap shows.
    /// </summary>
    private const float LevelSpace = 0.44f;

    public static ItemsHandler[] Build(WorldBuilder w, string name, Transform parent, Vector3 position, float yaw)
    {
        var root = WorldBuilder.Node(name, parent, position, yaw);
        var batch = new MeshBatch();
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks left or right and bit 1 back or front, so i = 2 is the front left
            // post at x = -0.68, z = 0.23.
            float x = (i & 1) == 0 ? -Width * 0.5f + 0.02f : Width * 0.5f - 0.02f;
            float z = (i & 2) == 0 ? -Depth * 0.5f + 0.02f : Depth * 0.5f - 0.02f;
            batch.Box(new Vector3(x, Height * 0.5f, z), new Vector3(0.04f, Height, 0.04f), WorldPalette.SteelDark);
        }
        batch.Box(new Vector3(0f, Height - 0.02f, 0f), new Vector3(Width, 0.03f, Depth), WorldPalette.SteelDark);
        batch.AttachTo(root);
        // The box ends at z = 0.21, so the boards and their tap areas, which reach 0.23, stand 2
        // cm out in front of it.
        WorldBuilder.Solid("Frame", root.Transform, new Vector3(0f, Height * 0.5f, -0.02f), new Vector3(Width, Height, Depth - 0.04f), GameLayers.Blocker);

        var levels = new ItemsHandler[Levels];
        for (int level = 0; level < Levels; level++)
        {
            float y = boardHeights[level];
            var handler = WorldBuilder.Node($"Shelf_{level}", root.Transform, new Vector3(0f, y, 0f), 0f, GameLayers.ItemsContainer);
            var look = new MeshBatch();
            look.Box(new Vector3(0f, -0.015f, 0f), new Vector3(Width - 0.06f, 0.03f, Depth - 0.04f), WorldPalette.Steel);
            look.Box(new Vector3(0f, LevelSpace * 0.5f, -Depth * 0.5f + 0.03f), new Vector3(Width - 0.06f, LevelSpace, 0.02f), WorldPalette.Worktop);
            look.Box(new Vector3(0f, 0.015f, Depth * 0.5f - 0.03f), new Vector3(Width - 0.06f, 0.03f, 0.02f), WorldPalette.SteelDark);
            look.AttachTo(handler);
            w.Tap(handler, new Vector3(0f, -0.01f, 0f), new Vector3(Width - 0.06f, 0.05f, Depth - 0.04f));
            // This second area sits on the same handler as the board's, so both belong to one
            // container. It is 0.04 deep against the panel's 0.02, standing 1 cm proud of it.
            w.Tap(handler, new Vector3(0f, LevelSpace * 0.5f, -Depth * 0.5f + 0.03f), new Vector3(Width - 0.06f, LevelSpace, 0.04f));
            var slots = new Transform[SlotsPerLevel];
            for (int s = 0; s < SlotsPerLevel; s++)
            {
                float x = WorldBuilder.Line(s, SlotsPerLevel, Width / SlotsPerLevel);
                slots[s] = WorldBuilder.Node($"Slot_{s}", handler.Transform, new Vector3(x, 0f, 0.02f)).Transform;
            }
            var focus = WorldBuilder.Node("TutorFocus", handler.Transform, new Vector3(0f, 0.25f, 0.1f));
            levels[level] = FixtureWiring.Container(handler, slots, focus.Transform);
        }
        return levels;
    }
}
