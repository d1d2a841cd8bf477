using System.Numerics;

namespace Engine;

/// <summary>A sphere collider: a centre in local space and a radius, scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = WorldScale;
        var c = Transform.TransformPoint(Center);
        shape = WorldShape.Round(c, c, MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
