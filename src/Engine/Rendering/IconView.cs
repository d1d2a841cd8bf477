using System.Numerics;

namespace Engine;

/// <summary>
/// How a model icon is shot: the camera's heading about the up axis (0 looks along +Z) and how far it looks
/// down, its field of view, the empty margin round the model, the light rig and the background. The light
/// directions are the ways the light travels, in the camera's own space (+X right, +Y up, +Z into the
/// picture), so every heading is lit alike. Colours carry their intensity.
/// </summary>
public sealed record IconView
{
    /// <summary>A three-quarter view from a little above, lit from the upper left, on a transparent background.</summary>
    public static readonly IconView Default = new();

    public float Yaw { get; init; } = 35f;
    public float Pitch { get; init; } = 28f;

    /// <summary>The vertical field of view in degrees; a narrow one keeps the model's proportions.</summary>
    public float FieldOfView { get; init; } = 24f;

    /// <summary>The margin left empty on each side, as a share of the picture's width (0 to 0.4).</summary>
    public float Padding { get; init; } = 0.06f;

    public Color Background { get; init; } = Color.Clear;

    public Color KeyLight { get; init; } = new(1f, 0.96f, 0.9f);
    public Vector3 KeyDirection { get; init; } = new(0.45f, -0.75f, 0.5f);
    public Color FillLight { get; init; } = new(0.32f, 0.34f, 0.4f);
    public Vector3 FillDirection { get; init; } = new(-0.85f, -0.15f, 0.35f);

    /// <summary>The ambient light from above and from below (blended by the way a surface faces).</summary>
    public Color AmbientSky { get; init; } = new(0.62f, 0.63f, 0.66f);
    public Color AmbientGround { get; init; } = new(0.36f, 0.34f, 0.32f);

    /// <summary>The camera's rotation: yaw about Y, then pitch about X.</summary>
    public Quaternion Rotation => Maths.Euler(Pitch, Yaw);
}
