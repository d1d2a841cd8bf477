using Engine;

/// <summary>The restaurant's name sign: its object (tap target), every title that shows the name, and its tutorial marker.</summary>
public sealed record NameSignParts(GameObject Root, TextMesh[] Titles, Transform TutorFocus);
