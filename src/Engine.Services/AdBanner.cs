namespace Engine;

/// <summary>The state of one banner the ads kit has created: its unit, place, background and visibility.</summary>
public sealed class AdBanner
{
    internal AdBanner(string adUnitId, BannerPosition position)
    {
        AdUnitId = adUnitId;
        Position = position;
    }

    public string AdUnitId { get; }
    public BannerPosition Position { get; internal set; }
    public Color BackgroundColor { get; internal set; } = Color.Clear;
    public bool Visible { get; internal set; }
}
