using Engine;

/// <summary>One price tag of the menu board: its object (tap target, shown once its kind unlocks), its price text, its tutorial marker and its item kind.</summary>
public sealed record CostPanelParts(GameObject Panel, TextMesh CostText, Transform TutorFocus, ItemType Kind);
