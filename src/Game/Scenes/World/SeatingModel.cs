using System.Numerics;
using Engine;

/// <summary>
/// The dining furniture of every seat kind and the counter queue. Units are listed per kind in purchase
/// order; units that need no expansion stand in the dining room, the others in the zone that must be
/// bought before them (side hall, terrace, back room). Seats are numbered by kind, unit and seat.
/// </summary>
public static class SeatingModel
{
    private readonly record struct Placement(float X, float Z, float Yaw);

    private static readonly Dictionary<BuyerPlaceType, Placement[]> placements = new()
    {
        [BuyerPlaceType.Sofa] = new Placement[]
        {
            new(15.45f, 10.1f, -90f), // side hall, against the east wall
            new(15.45f, 7.3f, -90f),
            new(-15.45f, 8f, 90f), // terrace, against the west fence
        },
        [BuyerPlaceType.SofaChair] = new Placement[]
        {
            new(15.45f, 4.2f, -90f), // side hall
            new(-15.45f, 4.6f, 90f), // terrace
            new(15.45f, 15.4f, -90f), // back room
        },
        [BuyerPlaceType.SingleChair] = new Placement[]
        {
            new(-2.4f, 6.3f, 0f), // dining room, nearest the kitchen door first
            new(-2.4f, 4.1f, 0f),
            new(-5f, 6.3f, 0f),
            new(-5f, 4.1f, 0f),
            new(-2.4f, 1.9f, 0f),
            new(12f, 10.5f, 0f), // side hall
        },
        [BuyerPlaceType.DobbleChair] = new Placement[]
        {
            new(-5f, 1.9f, 0f), // dining room
            new(12f, 7.2f, 90f), // side hall
            new(12f, 3.8f, 90f),
            new(-12f, 7.4f, 90f), // terrace
        },
    };

    /// <summary>How many furniture units of the kind the dining rooms have.</summary>
    public static int UnitCount(BuyerPlaceType kind) => placements.TryGetValue(kind, out var list) ? list.Length : 0;

    public static SeatingParts Build(WorldBuilder w, Transform root)
    {
        var queue = QueueModel.Build(w, root);
        var groups = new Dictionary<BuyerPlaceType, UnitParts[]>();
        int nextSeat = 0;
        foreach (var kind in Enum.GetValues<BuyerPlaceType>())
        {
            var group = WorldBuilder.Node(kind.ToString(), root, Vector3.Zero);
            var list = placements.TryGetValue(kind, out var found) ? found : Array.Empty<Placement>();
            var units = new UnitParts[list.Length];
            for (int i = 0; i < list.Length; i++)
                units[i] = FurnitureUnitModel.Build(w, group.Transform, kind, i, ref nextSeat, new Vector3(list[i].X, 0f, list[i].Z), list[i].Yaw);
            groups[kind] = units;
        }
        return new SeatingParts(root.GameObject, groups, queue);
    }
}
