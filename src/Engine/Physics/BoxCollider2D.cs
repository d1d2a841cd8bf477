using System.Numerics;

namespace Engine;

/// <summary>A rectangle in the plane, turning with the object about Z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void ComputeShape(out PlaneShape shape)
    {
        Frame(out var center, out var u, out var v, out var scale);
        shape = PlaneShape.Box(center, u, v, Vector2.Abs(Size) * scale * 0.5f);
    }
}
