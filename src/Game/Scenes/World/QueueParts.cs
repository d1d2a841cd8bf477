using Engine;

/// <summary>The counter queue's standing points, index 0 at the register.</summary>
public sealed record QueueParts(GameObject Root, PathPoint[] Points);
