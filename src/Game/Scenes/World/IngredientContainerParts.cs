using Engine;

/// <summary>An ingredient container of the assembly area: its object (tapped on the pan), its slot groups (the first is its default group) and its tutorial marker.</summary>
public sealed record IngredientContainerParts(GameObject Handler, SlotGroupParts[] Groups, Transform TutorFocus);
