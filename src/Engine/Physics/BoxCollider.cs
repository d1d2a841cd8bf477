using System.Numerics;

namespace Engine;

/// <summary>A box collider: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override void ComputeShape(out WorldShape shape)
    {
        var t = Transform;
        shape = WorldShape.Box(t.TransformPoint(Center), t.Rotation, Vector3.Abs(Size) * WorldScale * 0.5f);
    }
}
