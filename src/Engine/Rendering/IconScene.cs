using System.Numerics;

namespace Engine;

/// <summary>
/// Everything a painter needs to draw one model icon: the meshes in the model's own space, in drawing
/// order (the opaque ones first, then the blended ones from the farthest to the nearest), the camera
/// framed round them, and the view's lights turned into world directions.
/// </summary>
public sealed class IconScene
{
    public IconScene(IconView view, IconCamera camera, IEnumerable<IconPart> parts)
    {
        View = view;
        Camera = camera;
        var opaque = new List<IconPart>();
        var blended = new List<(float Depth, IconPart Part)>();
        foreach (var part in parts)
        {
            if (part.IsTransparent) blended.Add((Vector3.DistanceSquared(Vector3.Transform(part.Mesh.Bounds.Center, part.World), camera.Position), part));
            else opaque.Add(part);
        }
        OpaqueCount = opaque.Count;
        blended.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (_, part) in blended) opaque.Add(part);
        Parts = opaque;
    }

    public IconView View { get; }
    public IconCamera Camera { get; }

    /// <summary>The meshes in drawing order: the first <see cref="OpaqueCount"/> are opaque, the rest blended, farthest first.</summary>
    public IReadOnlyList<IconPart> Parts { get; }

    public int OpaqueCount { get; }

    /// <summary>The way the key light travels, in world space.</summary>
    public Vector3 KeyDirection => ToWorld(View.KeyDirection);

    /// <summary>The way the fill light travels, in world space.</summary>
    public Vector3 FillDirection => ToWorld(View.FillDirection);

    private Vector3 ToWorld(Vector3 cameraSpace) =>
        cameraSpace.LengthSquared() > 1e-12f ? Vector3.Normalize(Vector3.Transform(cameraSpace, Camera.Rotation)) : Camera.Forward;
}
