using System.Numerics;

namespace Engine;

/// <summary>One press (<see cref="Pressed"/> true) or release of the pointer, where it happened, in window pixels.</summary>
public readonly record struct PointerEdge(bool Pressed, Vector2 Position);
