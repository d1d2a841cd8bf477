using Engine;

/// <summary>The open/closed sign: its object (tap target), what shows in the open and in the closed state, and its tutorial marker.</summary>
public sealed record OpenClosedParts(GameObject Root, GameObject[] OpenObjects, GameObject[] ClosedObjects, Transform TutorFocus);
