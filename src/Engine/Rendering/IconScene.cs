using System.Numerics;

namespace Engine;

/// <summary>
/// Everything a painter needs to draw one model icon: the meshes in the model's own space, the camera
/// framed round them, and the view's lights turned into world directions.
/// </summary>
public sealed class IconScene
{
    public IconScene(IconView view, IconCamera camera, IReadOnlyList<IconPart> parts)
    {
        View = view;
        Camera = camera;
        Parts = parts;
    }

    public IconView View { get; }
    public IconCamera Camera { get; }
    public IReadOnlyList<IconPart> Parts { get; }

    /// <summary>The way the key light travels, in world space.</summary>
    public Vector3 KeyDirection => ToWorld(View.KeyDirection);

    /// <summary>The way the fill light travels, in world space.</summary>
    public Vector3 FillDirection => ToWorld(View.FillDirection);

    private Vector3 ToWorld(Vector3 cameraSpace) =>
        cameraSpace.LengthSquared() > 1e-12f ? Vector3.Normalize(Vector3.Transform(cameraSpace, Camera.Rotation)) : Camera.Forward;
}
