using Engine;
using GarbagesContent;

/// <summary>
/// Puts the behaviour of the seats onto the seats template: every table's serving spot, the seat manager and
/// the counter queue on its root, a group per seat kind, each furniture unit, and per seat its order card,
/// garbage props and anchors.
/// </summary>
public static class SeatingWiring
{
    /// <summary>The units the tutorial searches for a dirty table: the single chairs a new restaurant starts with.</summary>
    public const int TutorUnits = 2;

    public static AllBuyerPlaces Attach(GameObject root, SeatingParts seating)
    {
        foreach (var seat in seating.AllSeats) TablePlace(seat);
        var manager = root.AddComponent<AllBuyerPlaces>();
        var queue = seating.Queue.Root.AddComponent<MembersQueue>();
        queue.points = seating.Queue.Points;
        manager.waitingQueue = queue;
        foreach (var (kind, units) in seating.Groups)
        {
            if (units.Length == 0) continue;
            var group = units[0].Root.Transform.Parent!.GameObject.AddComponent<BuyerPlacesGroup>();
            group.furnitureUnits = new BuyerPlaceFurnitureUnit[units.Length];
            for (int i = 0; i < units.Length; i++) group.furnitureUnits[i] = Unit(manager, units[i]);
            manager.placeGroups.Add(kind, group);
        }
        if (manager.placeGroups.ContainsKey(BuyerPlaceType.SingleChair))
        {
            var chairs = manager.placeGroups.Get(BuyerPlaceType.SingleChair).furnitureUnits;
            manager._placesFurnitureUnitTutor = chairs[..Math.Min(TutorUnits, chairs.Length)];
        }
        return manager;
    }

    /// <summary>A table's serving spot: served objects lie on it untappable (their colliders off).</summary>
    public static BuyerTablePlace TablePlace(SeatParts seat)
    {
        var spot = seat.TableSpot;
        var place = spot.AddComponent<BuyerTablePlace>();
        place.touchInteractive = FixtureWiring.Touch(spot);
        // The spot has no look of its own; what lies under it (the litter) outlines by itself.
        place.touchInteractive.outlines = Array.Empty<MeshRenderer>();
        place.group = FixtureWiring.Group(spot, seat.TableSlots, true);
        place.tutorInWorldFocus = FixtureWiring.Focus(spot, seat.TutorFocus);
        return place;
    }

    private static BuyerPlaceFurnitureUnit Unit(AllBuyerPlaces manager, UnitParts parts)
    {
        var unit = parts.Root.AddComponent<BuyerPlaceFurnitureUnit>();
        unit.places = new BuyerPlace[parts.Seats.Length];
        for (int i = 0; i < parts.Seats.Length; i++) unit.places[i] = Seat(manager, parts.Seats[i]);
        return unit;
    }

    private static BuyerPlace Seat(AllBuyerPlaces manager, SeatParts parts)
    {
        var place = parts.Root.AddComponent<BuyerPlace>();
        place._allBuyerPlaces = manager;
        place.point = parts.Point;
        place.sittingPlace = parts.SittingPlace;
        place.tablePlace = parts.TableSpot.GetComponent<BuyerTablePlace>()
            ?? throw new InvalidOperationException($"Seat {parts.Index} has no serving spot on its table");
        place.miniOrderList = OrderCardModel.Build(parts.OrderCard);
        place.index = parts.Index;
        place._cleanPosition = parts.CleanPosition;
        place._garbages = new GarbagePackage[parts.Garbages.Length];
        for (int i = 0; i < parts.Garbages.Length; i++) place._garbages[i] = Garbage(place, parts.Garbages[i], i);
        return place;
    }

    private static GarbagePackage Garbage(BuyerPlace place, GameObject prop, int index)
    {
        var package = prop.AddComponent<GarbagePackage>();
        package._index = index;
        package._buyerPlace = place;
        var tap = prop.AddComponent<TableGarbage>();
        tap.col = prop.GetComponent<Collider>();
        tap._garbagePackage = package;
        return package;
    }
}
