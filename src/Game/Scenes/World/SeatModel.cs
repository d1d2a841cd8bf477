/*
 * Turns a SeatSpec, given in the unit's space, into the nodes that customers, cleaner and served
 * items use. The walking point, seated pose and cleaning spot hang directly on the seat's root,
 * while slots and litter hang under the serving spot and are placed relative to the centre of the
 * seat's table area. The longer side of that area decides how both are laid out.
 */
using System.Numerics;
using Engine;

/// <summary>Builds the anchors of one seat of a furniture unit (the furniture itself is drawn by the unit).</summary>
public static class SeatModel
{
    public const int TableSlotCount = 4;
    /// <summary>
    /// Must not exceed the three positions listed in each layout in Build, or the loop there runs
    /// past the array.
    /// </summary>
    public const int GarbageCount = 3;
    public const float CardHeight = 1.4f;

    public static SeatParts Build(WorldBuilder w, Transform unit, int index, SeatSpec spec)
    {
        var root = WorldBuilder.Node($"Seat_{index}", unit, Vector3.Zero);
        var point = PathPointModel.Walker(w, "Point", root.Transform, spec.Point, spec.SitYaw);
        var sitting = WorldBuilder.Node("SittingPlace", root.Transform, spec.Sitting, spec.SitYaw);
        var clean = WorldBuilder.Node("CleanPosition", root.Transform, spec.Clean, spec.CleanYaw);

        // The serving spot: a thin tap slab over the seat's part of the table top.
        var spot = WorldBuilder.Node("TableSpot", root.Transform, spec.AreaCenter, 0f, GameLayers.BuyerTablePlace);
        w.Tap(spot, new Vector3(0f, 0.025f, 0f), new Vector3(spec.AreaSize.X, 0.05f, spec.AreaSize.Y));
        var slotsRoot = WorldBuilder.Node("Slots", spot.Transform, new Vector3(0f, 0.005f, 0f));
        // Slots spread furthest along the longer side, and a square counts as wide. An area of 0.8
        // by 0.5 gives offsets of 0.176 along and 0.1 across.
        bool wide = spec.AreaSize.X >= spec.AreaSize.Y;
        float along = (wide ? spec.AreaSize.X : spec.AreaSize.Y) * 0.22f;
        float across = (wide ? spec.AreaSize.Y : spec.AreaSize.X) * 0.2f;
        var slots = new Transform[TableSlotCount];
        for (int i = 0; i < TableSlotCount; i++)
        {
            // The index's parity picks the end and its half picks the side, so slots 0 and 1 share
            // one side, 2 and 3 the other.
            float a = (i % 2 == 0 ? -1f : 1f) * along;
            float b = (i < 2 ? -1f : 1f) * across;
            slots[i] = WorldBuilder.Node($"Slot_{i}", slotsRoot.Transform, wide ? new Vector3(a, 0f, b) : new Vector3(b, 0f, a)).Transform;
        }

        // Litter lies at the outer edge of the seat's part, clear of the served items.
        var garbageRoot = WorldBuilder.Node("Garbage", spot.Transform, Vector3.Zero);
        var garbages = new GameObject[GarbageCount];
        // Keeps litter centres 7 cm inside the edge: a width of 0.8 gives 0.33.
        float halfX = spec.AreaSize.X * 0.5f - 0.07f, halfZ = spec.AreaSize.Y * 0.5f - 0.07f;
        var spots = wide
            ? new[] { new Vector3(-halfX, 0f, 0f), new Vector3(halfX, 0f, -halfZ * 0.4f), new Vector3(0f, 0f, halfZ) }
            : new[] { new Vector3(0f, 0f, -halfZ), new Vector3(-halfX * 0.4f, 0f, halfZ), new Vector3(halfX, 0f, 0f) };
        for (int i = 0; i < GarbageCount; i++) garbages[i] = GarbagePropModel.Build(w, garbageRoot.Transform, i, spots[i]);

        // The card's height is measured from the unit's origin, so it does not follow the table's
        // height.
        var card = WorldBuilder.Node("OrderCard", root.Transform, new Vector3(spec.AreaCenter.X, CardHeight, spec.AreaCenter.Z));
        var focus = WorldBuilder.Node("TutorFocus", root.Transform, spec.AreaCenter + new Vector3(0f, 0.35f, 0f));
        return new SeatParts(root, index, point, sitting.Transform, spot, slots, card.Transform, garbages, clean.Transform, focus.Transform);
    }
}
