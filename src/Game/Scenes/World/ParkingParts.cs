using Engine;

/// <summary>
/// The customer cars' parking: per slot its spawn point, its parking spot (the dead end of every route
/// from that spawn point) and its leave point; and the parent of the created cars.
/// </summary>
public sealed record ParkingParts(GameObject Root, TownPathPoint[] Spawns, TownPathPoint[] Parking, TownPathPoint[] Leave, Transform CarsParent);
