namespace Engine;

/// <summary>
/// What the local ads kit answers. Every stage has a default and a queue of one-shot outcomes that tests
/// fill; a queued outcome is used by the next request of its stage, then the default applies again.
/// Delays are real seconds.
/// </summary>
public sealed class AdsKitScript
{
    private readonly Queue<string?> loads = new();
    private readonly Queue<bool> shows = new();
    private readonly Queue<AdVideoOutcome> videos = new();

    /// <summary>Seconds from starting the kit to its started event; the kit never starts when set to null.</summary>
    public float? InitializeDelay { get; set; } = 0.5f;

    /// <summary>Seconds a rewarded load takes before it succeeds or fails.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>Seconds a video plays before the player may finish it (and, outside interactive mode, before it ends).</summary>
    public float VideoDuration { get; set; } = 3f;

    /// <summary>How a video ends when nothing is queued and the kit is not interactive.</summary>
    public AdVideoOutcome DefaultVideoOutcome { get; set; } = AdVideoOutcome.Rewarded;

    /// <summary>The next load fails with the kit's message.</summary>
    public void FailNextLoad(string message = "No fill") => loads.Enqueue(message);

    /// <summary>The next load succeeds (the default).</summary>
    public void SucceedNextLoad() => loads.Enqueue(null);

    /// <summary>The next show of a loaded ad fails to display.</summary>
    public void FailNextShow() => shows.Enqueue(false);

    /// <summary>The next displayed video ends this way, even in interactive mode.</summary>
    public void NextVideo(AdVideoOutcome outcome) => videos.Enqueue(outcome);

    internal string? TakeLoadFailure() => loads.Count > 0 ? loads.Dequeue() : null;

    internal bool TakeShowSucceeds() => shows.Count == 0 || shows.Dequeue();

    internal AdVideoOutcome? TakeVideo() => videos.Count > 0 ? videos.Dequeue() : null;
}
