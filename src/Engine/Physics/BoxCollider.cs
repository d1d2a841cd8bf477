using System.Numerics;

namespace Engine;

/// <summary>A box collider: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ComputeShape(out WorldShape shape)
    {
        var t = Transform;
        shape = WorldShape.Box(t.TransformPoint(Center), t.Rotation, Vector3.Abs(Size) * WorldScale * 0.5f);
    }
}
