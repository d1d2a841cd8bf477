namespace Engine;

/// <summary>
/// A light of the scene. The backend sums every enabled ambient light, uses up to
/// <see cref="MaxDirectional"/> directional lights and the <see cref="MaxPoint"/> point lights nearest
/// the camera. Colour, intensity and the enabled flag may change at any time (day and night).
/// </summary>
public sealed class Light : Component, ILiveMember
{
    public const int MaxDirectional = 4;
    public const int MaxPoint = 8;

    internal static LiveList<Light> Live => RenderLists.Current.Lights;

    private int liveSlot = -1;

    int ILiveMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    public LightKind Kind { get; set; } = LightKind.Directional;

    /// <summary>The light's colour; for an ambient light, the colour from the sky above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor on the colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>An ambient light's colour from the horizon; null for the sky colour (flat ambient light).</summary>
    public Color? EquatorColor { get; set; }

    /// <summary>An ambient light's colour from below; null for the equator colour.</summary>
    public Color? GroundColor { get; set; }

    protected override void OnEnable() => Live.Add(this);
    protected override void OnDisable() => Live.Remove(this);
}
