namespace Engine;

/// <summary>One press (<see cref="Pressed"/> true) or release of a key.</summary>
public readonly record struct KeyEdge(Key Key, bool Pressed);
