using Engine;

/// <summary>A sauce dispenser: its object (tapped on the bottle) and the point a sauce layer is created at.</summary>
public sealed record SauceDispenserParts(GameObject Root, Transform CreateItemPos);
