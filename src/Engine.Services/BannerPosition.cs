namespace Engine;

/// <summary>Where the ads kit places a banner on the screen.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
