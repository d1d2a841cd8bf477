using System.Numerics;

namespace Engine;

/// <summary>One particle of a burst, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    public float Lifetime;

    public readonly bool Alive => Age < Lifetime;

    /// <summary>The share of its life still ahead, 1 at birth down to 0.</summary>
    public readonly float Remaining => Lifetime > 0f ? Math.Clamp(1f - Age / Lifetime, 0f, 1f) : 0f;
}
