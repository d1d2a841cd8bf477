using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule collider: a cylinder with rounded ends along one local axis. Height is the whole length,
/// ends included; a height below twice the radius makes a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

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
