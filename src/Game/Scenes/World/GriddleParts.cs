using Engine;

/// <summary>A griddle: its object (machine layer, tapped on the plate), its cooking places and its tutorial marker.</summary>
public sealed record GriddleParts(GameObject Root, Transform[] Places, Transform TutorFocus);
