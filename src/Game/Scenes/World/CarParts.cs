using Engine;

/// <summary>A car: its object (facing +Z), and the points beside its front where customers get out; they come back to the first.</summary>
public sealed record CarParts(GameObject Root, PathPoint[] BuyerPoints);
