namespace Engine;

/// <summary>A circle in the plane, its radius scaled by the larger of the object's X and Y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override void ComputeShape(out PlaneShape shape)
    {
        Frame(out var center, out _, out _, out var scale);
        shape = PlaneShape.Circle(center, System.MathF.Abs(Radius) * System.MathF.Max(scale.X, scale.Y));
    }
}
