/*
 * Builds flat circles and rotated rectangles with their bounding boxes, and decides whether two of
 * them overlap. Overlap rejects pairs on the bounds first, then picks an exact test by kind,
 * always passing the circle first in a mixed pair. Shapes that only touch do not overlap in those
 * exact tests.
 */
using System.Numerics;

namespace Engine;

/// <summary>A 2D collider's shape: a circle, or a rectangle with its own unit axes and half sizes.</summary>
internal struct PlaneShape
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 U, V;
    public Vector2 Half;
    public float Radius;
    public Vector2 Min, Max;

    public static PlaneShape Circle(Vector2 center, float radius) => new()
    {
        IsCircle = true,
        Center = center,
        Radius = radius,
        Min = center - new Vector2(radius),
        Max = center + new Vector2(radius),
    };

    public static PlaneShape Box(Vector2 center, Vector2 u, Vector2 v, Vector2 half)
    {
        // Adds each axis's reach, so rotation widens the bounds. With u = (0.6, 0.8), v = (-0.8,
        // 0.6) and half = (2, 1), e is (2, 2.2).
        var e = Vector2.Abs(u) * half.X + Vector2.Abs(v) * half.Y;
        return new PlaneShape { Center = center, U = u, V = v, Half = half, Min = center - e, Max = center + e };
    }

    public static bool Overlap(in PlaneShape a, in PlaneShape b)
    {
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) return false;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) < r * r;
        }
        if (a.IsCircle) return CircleBox(a, b);
        if (b.IsCircle) return CircleBox(b, a);
        return BoxBox(a, b);
    }

    private static bool CircleBox(in PlaneShape circle, in PlaneShape box)
    {
        var d = circle.Center - box.Center;
        // Dot products give box coordinates only while U and V are perpendicular unit vectors.
        var local = new Vector2(Vector2.Dot(d, box.U), Vector2.Dot(d, box.V));
        var nearest = Vector2.Clamp(local, -box.Half, box.Half);
        return Vector2.DistanceSquared(local, nearest) < circle.Radius * circle.Radius;
    }

    private static bool BoxBox(in PlaneShape a, in PlaneShape b)
    {
        var t = b.Center - a.Center;
        // One separating axis proves a gap; for two rectangles their four side directions suffice.
        return !Separates(a.U, a, b, t) && !Separates(a.V, a, b, t) && !Separates(b.U, a, b, t) && !Separates(b.V, a, b, t);
    }

    private static bool Separates(Vector2 axis, in PlaneShape a, in PlaneShape b, Vector2 t)
    {
        float ra = a.Half.X * MathF.Abs(Vector2.Dot(a.U, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.V, axis));
        float rb = b.Half.X * MathF.Abs(Vector2.Dot(b.U, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.V, axis));
        // Compares the centre distance along the axis with the summed reaches.
        return MathF.Abs(Vector2.Dot(t, axis)) >= ra + rb;
    }
}
