using System.Numerics;

namespace Engine;

internal enum ShapeKind : byte { Box, Round }

/// <summary>
/// A collider's shape in world space. A box is a centre, three unit axes and half sizes; a sphere and a
/// capsule are both "round": a segment (a point for a sphere) swept by a radius.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 Min, Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = half,
        };
        s.RefreshBounds();
        return s;
    }

    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Round, P0 = p0, P1 = p1, Center = (p0 + p1) * 0.5f, Radius = radius };
        s.RefreshBounds();
        return s;
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
    public readonly float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    public readonly bool IsFinite => float.IsFinite(Min.X + Min.Y + Min.Z + Max.X + Max.Y + Max.Z);

    /// <summary>The smallest half thickness of the shape: how far it may move in one go without tunnelling.</summary>
    public readonly float Thickness => Kind == ShapeKind.Box ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    public void Translate(Vector3 offset)
    {
        Center += offset;
        P0 += offset;
        P1 += offset;
        Min += offset;
        Max += offset;
    }

    /// <summary>The same shape grown by the amount on every side.</summary>
    public readonly WorldShape Inflated(float amount)
    {
        var s = this;
        if (Kind == ShapeKind.Box) s.Half += new Vector3(amount);
        else s.Radius += amount;
        s.Min -= new Vector3(amount);
        s.Max += new Vector3(amount);
        return s;
    }

    public void RefreshBounds()
    {
        if (Kind == ShapeKind.Box)
        {
            var e = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            Min = Center - e;
            Max = Center + e;
        }
        else
        {
            var r = new Vector3(Radius);
            Min = Vector3.Min(P0, P1) - r;
            Max = Vector3.Max(P0, P1) + r;
        }
    }

    /// <summary>A point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 LocalDirection(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 ToWorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
