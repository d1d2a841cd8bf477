namespace Engine;

/// <summary>
/// The sky behind the world: a gradient from the horizon colour up to the tint at the zenith and down to
/// the ground colour, all scaled by the exposure. Cameras that clear to the sky draw the last enabled one.
/// </summary>
public sealed class Sky : Component, ILiveMember
{
    internal static LiveList<Sky> Live => RenderLists.Current.Skies;

    private int liveSlot = -1;

    int ILiveMember.LiveSlot { get => liveSlot; set => liveSlot = value; }

    /// <summary>The colour straight up.</summary>
    public Color Tint { get; set; } = new(0.33f, 0.56f, 0.88f);

    public Color HorizonColor { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>The colour below the horizon.</summary>
    public Color GroundColor { get; set; } = new(0.36f, 0.35f, 0.33f);

    /// <summary>A brightness factor on every colour (1 leaves them as they are).</summary>
    public float Exposure { get; set; } = 1f;

    /// <summary>The sky drawn now: the last one enabled, or null.</summary>
    public static Sky? Current
    {
        get
        {
            var live = Live;
            return live.Count > 0 ? live[live.Count - 1] : null;
        }
    }

    protected override void OnEnable() => Live.Add(this);
    protected override void OnDisable() => Live.Remove(this);
}
