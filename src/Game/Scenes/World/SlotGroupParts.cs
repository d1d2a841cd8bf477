using Engine;

/// <summary>One slot group of a container: the item kind it is meant for (by name) and its slot anchors in order.</summary>
public sealed record SlotGroupParts(string Name, Transform[] Slots);
