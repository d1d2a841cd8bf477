using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule collider: a cylinder with rounded ends along one local axis. Height is the whole length,
/// ends included; a height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public CapsuleAxis Direction { get; set; } = CapsuleAxis.Y;

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = WorldScale;
        var t = Transform;
        var (localAxis, along, across) = Direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        float radius = MathF.Abs(Radius) * across;
        float halfCore = MathF.Max(0f, MathF.Abs(Height) * along * 0.5f - radius);
        var c = t.TransformPoint(Center);
        var axis = t.TransformDirection(localAxis);
        shape = WorldShape.Round(c - axis * halfCore, c + axis * halfCore, radius);
    }
}
