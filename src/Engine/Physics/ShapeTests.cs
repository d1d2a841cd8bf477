/*
 * Measures how shapes meet in 3D, treating a round shape as the segment P0-P1 thickened by Radius
 * and a box as a centre with three axes and half sizes. Penetration sends each pair to a test by
 * kind: round pairs compare their closest core points, boxes are checked axis by axis, and mixed
 * pairs are solved in the box's local space. Raycast splits in the same way, into a slab test for
 * boxes and sphere and cylinder tests for round shapes. The segment helpers at the end supply the
 * closest points that the round tests rest on. No state is kept between calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Geometry between world shapes: penetration (depth and the normal that pushes the first shape out of
/// the second), ray casts, closest points and containment.
/// </summary>
internal static class ShapeTests
{
    /// <summary>
    /// Compared with lengths in some places and squared lengths in others; as a squared length it
    /// stands for 0.001 units.
    /// </summary>
    private const float Epsilon = 1e-6f;

    // ---- penetration -------------------------------------------------------------------------------

    /// <summary>
    /// True when the shapes overlap; the normal points from b towards a, and moving a by normal × depth
    /// separates them.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Box)
        {
            if (b.Kind == ShapeKind.Box) return BoxBox(a, b, out normal, out depth);
            // RoundBox needs the round shape first, so the arguments are swapped. Its normal then
            // points from a to b and is negated to keep the promised direction, from b towards a.
            bool hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        if (b.Kind == ShapeKind.Box) return RoundBox(a, b, out normal, out depth);
        return RoundRound(a, b, out normal, out depth);
    }

    /// <summary>
    /// Runs the full penetration test, so surfaces that merely touch, with zero depth, do not count
    /// as overlapping.
    /// </summary>
    public static bool Overlap(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        // Reduces the pair to two spheres centred on the nearest core points. Radii 0.5 and 0.3
        // with cores 0.6 apart give a depth of 0.2.
        ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var pa, out var pb);
        var diff = pa - pb;
        float rsum = a.Radius + b.Radius;
        float d2 = diff.LengthSquared();
        if (d2 >= rsum * rsum)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float d = MathF.Sqrt(d2);
        // Cores that meet leave no direction to divide out, so the line between the centres is
        // used, or straight up if the centres coincide too.
        normal = d > Epsilon ? diff / d : Fallback(a.Center - b.Center);
        depth = rsum - d;
        return true;
    }

    /// <summary>A round shape against a box; the normal points from the box towards the round shape.</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        // In local space the box is centred on the origin and aligned with the axes, so clamping
        // to ±h finds its nearest point.
        var a = box.ToLocal(round.P0);
        var b = box.ToLocal(round.P1);
        var h = box.Half;
        float t = ClosestSegmentParameterToBox(a, b, h);
        var p = Vector3.Lerp(a, b, t);
        var q = Vector3.Clamp(p, -h, h);
        var diff = p - q;
        float d2 = diff.LengthSquared();
        // A gap between core and box gives a reliable direction. Without one, diff is almost zero
        // and cannot be normalised, so the inside case below takes over.
        if (d2 > Epsilon * Epsilon)
        {
            if (d2 >= round.Radius * round.Radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            float d = MathF.Sqrt(d2);
            normal = box.ToWorldDirection(diff / d);
            depth = round.Radius - d;
            return true;
        }
        // The core segment reaches into the box: separate along the axis of least overlap.
        return RoundInsideBox(a, b, round.Radius, h, box, out normal, out depth);
    }

    private static bool RoundInsideBox(Vector3 a, Vector3 b, float r, Vector3 h, in WorldShape box, out Vector3 normal, out float depth)
    {
        // Tries the three face directions, then the cross products of the core with each box axis.
        // All inputs are box-local; only the winning axis is turned back to world space.
        var dir = b - a;
        var mid = (a + b) * 0.5f;
        float bestScore = float.MaxValue;
        float bestDepth = 0f;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 6; i++)
        {
            Vector3 axis = i switch
            {
                0 => Vector3.UnitX,
                1 => Vector3.UnitY,
                2 => Vector3.UnitZ,
                3 => Vector3.Cross(dir, Vector3.UnitX),
                4 => Vector3.Cross(dir, Vector3.UnitY),
                _ => Vector3.Cross(dir, Vector3.UnitZ),
            };
            float len2 = axis.LengthSquared();
            // A core parallel to a box axis, or a sphere with no core direction, gives a zero
            // cross product that cannot be normalised.
            if (len2 < 1e-10f) continue;
            axis /= MathF.Sqrt(len2);
            // Push the round shape out on the side of the box where its middle lies.
            if (Vector3.Dot(mid, axis) < 0f) axis = -axis;
            // The round shape's lowest reach along the axis must rise to the box's highest. For a
            // sphere of radius 0.25 at (0.5, 0, 0) in a box with half sizes 1, X needs 1 - 0.25 =
            // 0.75 and Y needs 1.25, so X wins.
            float lo = MathF.Min(Vector3.Dot(a, axis), Vector3.Dot(b, axis)) - r;
            float boxR = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
            float push = boxR - lo;
            // Face axes are preferred a little over edge axes for steadier contacts.
            float score = i < 3 ? push : push * 1.05f;
            if (score < bestScore)
            {
                bestScore = score;
                // Keeps the true push, not the weighted score, because the caller moves the shape
                // by this depth.
                bestDepth = push;
                bestAxis = axis;
            }
        }
        normal = box.ToWorldDirection(bestAxis);
        depth = bestDepth;
        return depth > 0f;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        // Tests 15 axes: three faces of a, three of b and nine edge pairs. A false result can
        // leave values from earlier axes in normal and depth, so read them only after true.
        var t = a.Center - b.Center;
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        depth = 0f;
        for (int k = 0; k < 15; k++)
        {
            Vector3 axis;
            // From 6 on, k encodes an edge pair: k = 10 gives (10 - 6) / 3 = 1 and (10 - 6) % 3 =
            // 1, the second axis of each box.
            if (k < 3) axis = a.Axis(k);
            else if (k < 6) axis = b.Axis(k - 3);
            else axis = Vector3.Cross(a.Axis((k - 6) / 3), b.Axis((k - 6) % 3));
            float len2 = axis.LengthSquared();
            // Parallel edges have no usable cross product, and the face axes already cover that
            // arrangement.
            if (len2 < 1e-8f) continue;
            axis /= MathF.Sqrt(len2);
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.AxisY, axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.AxisZ, axis));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axis));
            float dist = Vector3.Dot(t, axis);
            float overlap = ra + rb - MathF.Abs(dist);
            // A single axis without overlap proves the boxes apart, so the rest need no test.
            if (overlap <= 0f) return false;
            // Edge axes must win clearly: an edge overlap of 0.10 scores 0.105 and loses to a face
            // overlap of 0.102. This keeps the normal from flipping between near ties.
            float score = k < 6 ? overlap : overlap * 1.05f;
            if (score < best)
            {
                best = score;
                depth = overlap;
                // t runs from b to a, so matching the sign of its projection makes the normal
                // point towards a.
                normal = dist >= 0f ? axis : -axis;
            }
        }
        return true;
    }

    // ---- rays --------------------------------------------------------------------------------------

    /// <summary>
    /// The entry of a ray (unit direction) into the shape within maxDistance. A shape that contains the
    /// origin is not hit.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (s.Kind == ShapeKind.Box) return RayBox(s, origin, dir, maxDistance, ref distance, ref normal);
        if (ContainsRound(s, origin)) return false;
        bool hit = false;
        // Shrinks with each hit, so the end spheres and the side compete and the nearest entry
        // remains. Normals stay unnormalised until the end.
        float best = maxDistance;
        if (RaySphere(s.P0, s.Radius, origin, dir, best, out float t0)) { best = t0; hit = true; normal = origin + dir * t0 - s.P0; }
        if (RaySphere(s.P1, s.Radius, origin, dir, best, out float t1)) { best = t1; hit = true; normal = origin + dir * t1 - s.P1; }
        var ba = s.P1 - s.P0;
        float baba = ba.LengthSquared();
        if (baba > Epsilon)
        {
            var oa = origin - s.P0;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa), rdoa = Vector3.Dot(dir, oa), oaoa = oa.LengthSquared();
            // Nears zero when the ray runs along the core. Such a ray can enter only through an
            // end sphere, so the side is skipped and the division by qa avoided.
            float qa = baba - bard * bard;
            if (qa > Epsilon)
            {
                float qb = baba * rdoa - baoa * bard;
                float qc = baba * oaoa - baoa * baoa - s.Radius * s.Radius * baba;
                float disc = qb * qb - qa * qc;
                if (disc >= 0f)
                {
                    float t = (-qb - MathF.Sqrt(disc)) / qa;
                    // Position along the core scaled by baba, so 0 is P0 and baba is P1; outside
                    // that range the infinite cylinder was hit beyond the capsule's side. For a
                    // core from (0,0,0) to (0,2,0), radius 0.5, and a ray from (-3,1,0) along +X,
                    // t is 2.5 and y is 2 of 4, a valid hit.
                    float y = baoa + t * bard;
                    if (t >= 0f && t < best && y > 0f && y < baba)
                    {
                        best = t;
                        hit = true;
                        normal = origin + dir * t - (s.P0 + ba * (y / baba));
                    }
                }
            }
        }
        if (!hit) return false;
        distance = best;
        normal = Fallback(normal);
        return true;
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, ref float distance, ref Vector3 normal)
    {
        var o = s.ToLocal(origin);
        var d = s.LocalDirection(dir);
        var h = s.Half;
        // An origin inside or exactly on the surface counts as contained, so no hit is reported.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        // Each axis narrows the stretch of ray lying between its two faces; the ray is in the box
        // where all three stretches overlap.
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, and otherwise they set no limit.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // The face entered looks against the ray. With half size 1, a start at x = -3 and
            // direction +X, entry is at 2 and the normal is -X.
            float enterSign = -MathF.Sign(di);
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) { tmin = t1; axis = i; sign = enterSign; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // No axis was crossed for a zero direction, and a negative tmin puts the entry behind the
        // origin.
        if (axis < 0 || tmin < 0f || tmin > maxDistance) return false;
        distance = tmin;
        normal = s.Axis(axis) * sign;
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, float maxDistance, out float t)
    {
        var oc = origin - center;
        // The quadratic has no leading coefficient because dir must have unit length.
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - radius * radius;
        float disc = b * b - c;
        t = 0f;
        if (disc < 0f) return false;
        // Takes the near root only, so an origin inside the sphere gives a negative t and no hit.
        // On false, t is not a usable distance.
        t = -b - MathF.Sqrt(disc);
        return t >= 0f && t <= maxDistance;
    }

    // ---- points ------------------------------------------------------------------------------------

    public static bool Contains(in WorldShape s, Vector3 point)
    {
        if (s.Kind == ShapeKind.Round) return ContainsRound(s, point);
        var p = s.ToLocal(point);
        // Points on the surface count as contained, as they do for round shapes.
        return MathF.Abs(p.X) <= s.Half.X && MathF.Abs(p.Y) <= s.Half.Y && MathF.Abs(p.Z) <= s.Half.Z;
    }

    private static bool ContainsRound(in WorldShape s, Vector3 point) =>
        Vector3.DistanceSquared(point, ClosestOnSegment(s.P0, s.P1, point)) <= s.Radius * s.Radius;

    /// <summary>The point of the shape nearest to the given point (the point itself when inside).</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 point)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var local = Vector3.Clamp(s.ToLocal(point), -s.Half, s.Half);
            return s.Center + s.ToWorldDirection(local);
        }
        var q = ClosestOnSegment(s.P0, s.P1, point);
        var d = point - q;
        float len = d.Length();
        // Points within the radius return unchanged before the division, which also covers a point
        // lying on the core, where len is 0.
        return len <= s.Radius ? point : q + d / len * s.Radius;
    }

    // ---- segments ----------------------------------------------------------------------------------

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Segments shorter than 0.001 are treated as the point a, which avoids dividing by a tiny
        // length.
        if (len2 < Epsilon) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Finds s along the first segment and t along the second, both from 0 to 1. Segments of
        // almost no length are treated as their start points, so a and e are divided by only when
        // large enough.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make denom vanish and have no unique answer, so s starts at 0
                // and t follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t leaves its range it is clamped to an end, and s must be solved again for
                // that end. For (0,0,0)-(4,0,0) and (1,3,0)-(1,1,0), s is 0.25 and t is 1.5; t
                // becomes 1, s stays 0.25, and the points are (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The parameter along segment a-b (box-local) nearest to the box of half sizes h. The distance is
    /// convex along the segment, so a golden-section search finds its minimum.
    /// </summary>
    private static float ClosestSegmentParameterToBox(Vector3 a, Vector3 b, Vector3 h)
    {
        if (Vector3.DistanceSquared(a, b) < Epsilon) return 0f;
        // The golden ratio's inverse, for which g * g = 1 - g. One inner point of the old bracket
        // therefore lands on an inner point of the new one, and each round needs just one new
        // distance.
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = DistanceToBoxSquared(Vector3.Lerp(a, b, x1), h), f2 = DistanceToBoxSquared(Vector3.Lerp(a, b, x2), h);
        // Each round keeps about 62% of the bracket, so 32 rounds shrink it to roughly 0.0000002
        // of the segment.
        for (int i = 0; i < 32; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - g * (hi - lo);
                f1 = DistanceToBoxSquared(Vector3.Lerp(a, b, x1), h);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + g * (hi - lo);
                f2 = DistanceToBoxSquared(Vector3.Lerp(a, b, x2), h);
            }
        }
        float mid = (lo + hi) * 0.5f;
        // The ends may be better than the bracket when the minimum sits on them.
        float fm = DistanceToBoxSquared(Vector3.Lerp(a, b, mid), h);
        // The bracket's middle can approach 0 or 1 without reaching it, so the exact ends are
        // compared as well. On a tie with the middle, the middle is kept.
        float f0 = DistanceToBoxSquared(a, h), fEnd = DistanceToBoxSquared(b, h);
        if (f0 < fm && f0 <= fEnd) return 0f;
        if (fEnd < fm) return 1f;
        return mid;
    }

    /// <summary>
    /// Zero for a point inside the box, since clamping leaves it where it is.
    /// </summary>
    private static float DistanceToBoxSquared(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    /// <summary>
    /// Normalises v, or returns straight up when v is too short to hold a direction.
    /// </summary>
    private static Vector3 Fallback(Vector3 v)
    {
        float len = v.Length();
        return len > Epsilon ? v / len : Vector3.UnitY;
    }
}
