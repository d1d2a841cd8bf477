using Engine;

/// <summary>The street graph of the town traffic: its spawn points and every point of it.</summary>
public sealed record TownParts(GameObject Root, TownPathPoint[] Spawns, TownPathPoint[] Points, Transform CarsParent);
