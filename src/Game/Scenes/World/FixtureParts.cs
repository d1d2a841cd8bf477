using Engine;

/// <summary>A fixture tapped as a whole (bin, computer, coffee machine...): its object and its tutorial marker.</summary>
public sealed record FixtureParts(GameObject Root, Transform TutorFocus);
