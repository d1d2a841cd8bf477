using Engine;

/// <summary>An order tray: its object (carried and tapped as a container), its item slots, its order card anchor, its home spot on the counter and its number (from 1).</summary>
public sealed record OrderTrayParts(GameObject Root, Transform[] Slots, Transform Card, Transform Home, int Number);
