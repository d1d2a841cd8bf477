using Engine;

/// <summary>The seats template's content: every furniture unit per seat kind, in purchase order, and the counter queue.</summary>
public sealed record SeatingParts(GameObject Root, IReadOnlyDictionary<BuyerPlaceType, UnitParts[]> Groups, QueueParts Queue)
{
    public IEnumerable<SeatParts> AllSeats
    {
        get
        {
            foreach (var units in Groups.Values)
                foreach (var unit in units)
                    foreach (var seat in unit.Seats)
                        yield return seat;
        }
    }
}
