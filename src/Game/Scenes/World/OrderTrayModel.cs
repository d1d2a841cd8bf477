/*
 * Builds a tray whose origin is on its underside, so placing it at a surface's height rests it
 * there. The item slots and card anchor are children of the tray and travel with it.
 */
using System.Numerics;
using Engine;

/// <summary>A serving tray (0.46 m by 0.34 m) with six item places and a numbered card anchor, lying on its home spot.</summary>
public static class OrderTrayModel
{
    public static readonly Vector3 Size = new(0.46f, 0.025f, 0.34f);
    public const int SlotCount = 6;

    public static OrderTrayParts Build(WorldBuilder w, Transform parent, int number, Vector3 home, float yaw)
    {
        // The home spot is a sibling of the tray, not its child, so it keeps the starting position
        // and yaw when the tray is carried off.
        var homeSpot = WorldBuilder.Node($"TrayHome_{number}", parent, home, yaw);
        var root = WorldBuilder.Node($"OrderTray_{number}", parent, home, yaw);
        var look = new MeshBatch();
        look.Box(new Vector3(0f, Size.Y * 0.5f, 0f), Size, WorldPalette.Tray);
        look.Box(new Vector3(0f, Size.Y + 0.008f, -Size.Z * 0.5f + 0.01f), new Vector3(Size.X, 0.016f, 0.02f), WorldPalette.Tray);
        look.Box(new Vector3(0f, Size.Y + 0.008f, Size.Z * 0.5f - 0.01f), new Vector3(Size.X, 0.016f, 0.02f), WorldPalette.Tray);
        look.Box(new Vector3(0f, Size.Y + 0.001f, 0f), new Vector3(Size.X - 0.06f, 0.002f, Size.Z - 0.06f), WorldPalette.Wrapper);
        look.AttachTo(root);
        w.Tap(root, new Vector3(0f, Size.Y * 0.5f, 0f), Size);
        var slotsRoot = WorldBuilder.Node("Slots", root.Transform, new Vector3(0f, Size.Y, 0f));
        var slots = new Transform[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            // Slots fill three columns by two rows: i = 4 gives column 1, row 1. Raising SlotCount
            // above 6 needs a new grid here, as i / 3 would pass the two rows.
            float x = WorldBuilder.Line(i % 3, 3, 0.14f);
            float z = WorldBuilder.Line(i / 3, 2, 0.15f);
            slots[i] = WorldBuilder.Node($"Slot_{i}", slotsRoot.Transform, new Vector3(x, 0f, z)).Transform;
        }
        var card = WorldBuilder.Node("Card", root.Transform, new Vector3(0f, 0.3f, 0f));
        return new OrderTrayParts(root, slots, card.Transform, homeSpot.Transform, number);
    }
}
