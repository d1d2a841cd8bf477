using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Frames a model for its icon: from the view's rotation, the camera distance and aim at which every point
/// of the model lands inside the picture (a square) with the view's margin, the farthest-reaching points
/// on the margin and the model centred in the picture.
/// </summary>
public static class IconFraming
{
    /// <summary>Centring passes: each moves the aim to the middle of the projected model and fits again.</summary>
    private const int CentringPasses = 3;

    /// <summary>The nearest the camera stands to a model of no size.</summary>
    private const float MinDistance = 0.01f;

    /// <summary>The camera that frames the points (the vertices of a model, for the tightest fit); none frames the origin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per icon over every vertex, at start-up
    public static IconCamera Fit(ReadOnlySpan<Vector3> points, IconView view)
    {
        var rotation = view.Rotation;
        var toCamera = Quaternion.Inverse(rotation);
        float fov = Math.Clamp(view.FieldOfView, 1f, 150f);
        float reach = MathF.Tan(fov * 0.5f * Maths.Deg2Rad) * (1f - 2f * Math.Clamp(view.Padding, 0f, 0.4f));

        // The work is done in the camera's axes: x right, y up, z away from the camera.
        var local = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = Vector3.Transform(points[i], toCamera);
        var aim = Bounds.FromPoints(local).Center;
        float distance = Distance(local, aim, reach);
        for (int pass = 0; pass < CentringPasses && local.Length > 0; pass++)
        {
            // Where the model's picture sits, in units of the half picture; moving the aim by the middle of
            // that range at the aim's depth centres it.
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var p in local)
            {
                var q = p - aim;
                float scale = 1f / (MathF.Max(distance + q.Z, 1e-6f) * reach);
                minX = MathF.Min(minX, q.X * scale);
                maxX = MathF.Max(maxX, q.X * scale);
                minY = MathF.Min(minY, q.Y * scale);
                maxY = MathF.Max(maxY, q.Y * scale);
            }
            aim += new Vector3((minX + maxX) * 0.5f, (minY + maxY) * 0.5f, 0f) * (reach * distance);
            distance = Distance(local, aim, reach);
        }

        // Clip planes round the model's depth range, with room to spare.
        float nearest = distance, farthest = distance;
        foreach (var p in local)
        {
            float depth = distance + p.Z - aim.Z;
            nearest = MathF.Min(nearest, depth);
            farthest = MathF.Max(farthest, depth);
        }
        var worldAim = Vector3.Transform(aim, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return new IconCamera(worldAim - forward * distance, rotation, fov, MathF.Max(nearest * 0.5f, 1e-4f), farthest * 1.5f + MinDistance);
    }

    /// <summary>
    /// The smallest distance from the aim at which each point is inside the picture: a point at (x, y, z)
    /// from the aim in the camera's axes needs |x| and |y| within (distance + z) times the reach.
    /// </summary>
    private static float Distance(Vector3[] local, Vector3 aim, float reach)
    {
        float distance = MinDistance;
        foreach (var p in local)
        {
            var q = p - aim;
            float need = MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)) / reach - q.Z;
            distance = MathF.Max(distance, MathF.Max(need, MinDistance - q.Z));
        }
        return distance;
    }
}
