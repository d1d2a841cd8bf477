namespace Engine;

/// <summary>
/// The platform behind the local ads kit: it hears of every start, load and show request, and answers how
/// long each stage takes and how it ends. This one is the desktop's stand-in: the kit starts in half a
/// second, every load succeeds in half a second, every show of a loaded ad displays, and a video lasts
/// three seconds and, unless the player is asked (see <see cref="AdsKit.Interactive"/>), is watched to its end.
/// Delays are real seconds.
/// </summary>
public class AdsKitPlatform
{
    /// <summary>Seconds from starting the kit to its started event; the kit never starts when it is null.</summary>
    public float? InitializeDelay { get; set; } = 0.5f;

    /// <summary>Seconds a rewarded load takes before it succeeds or fails.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>Seconds a video plays before the player may finish it (and, when the player is not asked, before it ends).</summary>
    public float VideoDuration { get; set; } = 3f;

    /// <summary>How a video ends when <see cref="NextVideo"/> says nothing and the player is not asked.</summary>
    public AdVideoOutcome DefaultVideoOutcome { get; set; } = AdVideoOutcome.Rewarded;

    /// <summary>Hears of a request as it comes, before the kit acts on it.</summary>
    public virtual void Requested(AdsKitRequest request) { }

    /// <summary>Asked when a rewarded load starts: the kit's failure message, or null for a load that succeeds.</summary>
    public virtual string? NextLoadFailure() => null;

    /// <summary>Asked when a loaded ad is to be shown: false when it fails to display.</summary>
    public virtual bool NextShowSucceeds() => true;

    /// <summary>Asked when a video starts: how it ends whatever the player does, or null for the usual end.</summary>
    public virtual AdVideoOutcome? NextVideo() => null;
}
