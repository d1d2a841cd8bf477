using System.Numerics;
using Engine;

/// <summary>The shape tests the sprites painted in code are drawn with.</summary>
public static class SpriteShapes
{
    /// <summary>Whether the point lies within half the width of the segment from a to b (a thick line with round ends).</summary>
    public static bool OnSegment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Maths.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.DistanceSquared(p, a + ab * t) <= halfWidth * halfWidth;
    }
}
