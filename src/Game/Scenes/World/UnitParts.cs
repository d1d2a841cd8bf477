using Engine;

/// <summary>One furniture unit (a set of seats bought together) of a seat kind, and its seats in order.</summary>
public sealed record UnitParts(GameObject Root, BuyerPlaceType Kind, int UnitIndex, SeatParts[] Seats);
