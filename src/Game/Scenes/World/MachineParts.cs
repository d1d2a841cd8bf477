using Engine;

/// <summary>A drink machine: its object (machine layer, shown once bought), its tutorial marker and, for the coffee machine, the bean tank's gauge and the cup spot.</summary>
public sealed record MachineParts(GameObject Root, Transform TutorFocus, Transform? Gauge = null, Transform? CupSpot = null);
