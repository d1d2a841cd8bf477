using Engine;

/// <summary>The menu board: its object and its price tags per item kind.</summary>
public sealed record MenuBoardParts(GameObject Root, IReadOnlyDictionary<ItemType, CostPanelParts[]> Panels);
