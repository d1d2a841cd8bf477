using Engine;

/// <summary>One tap of the soda machine: its object (soda-filler layer), its syrup tank, where the cup stands, and the drink it pours.</summary>
public sealed record SodaTapParts(GameObject Tap, Transform Tank, Transform CupSpot, ItemType Drink);
