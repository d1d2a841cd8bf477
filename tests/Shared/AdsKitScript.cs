using Engine;

namespace Engine.Testing;

/// <summary>
/// The ads kit's platform as tests steer it: every stage has a default and a queue of one-shot outcomes; a
/// queued outcome is used by the next request of its stage, then the default applies again. It counts the
/// load and show requests it hears of. Delays are real seconds.
/// </summary>
public sealed class AdsKitScript : AdsKitPlatform
{
    private readonly Queue<string?> loads = new();
    private readonly Queue<bool> shows = new();
    private readonly Queue<AdVideoOutcome> videos = new();

    /// <summary>The script of the current engine's kit, put in place if the kit has another platform.</summary>
    public static AdsKitScript Current => AdsKit.Platform as AdsKitScript ?? Install();

    /// <summary>Puts a fresh script behind the current engine's kit.</summary>
    public static AdsKitScript Install()
    {
        var script = new AdsKitScript();
        AdsKit.Platform = script;
        return script;
    }

    public int LoadCalls { get; private set; }
    public int ShowCalls { get; private set; }

    /// <summary>The next load fails with the kit's message.</summary>
    public void FailNextLoad(string message = "No fill") => loads.Enqueue(message);

    /// <summary>The next show of a loaded ad fails to display.</summary>
    public void FailNextShow() => shows.Enqueue(false);

    /// <summary>The next displayed video ends this way, even in interactive mode.</summary>
    public void NextVideo(AdVideoOutcome outcome) => videos.Enqueue(outcome);

    public override void Requested(AdsKitRequest request)
    {
        switch (request)
        {
            case AdsKitRequest.LoadRewarded: LoadCalls++; break;
            case AdsKitRequest.ShowRewarded: ShowCalls++; break;
        }
    }

    public override string? NextLoadFailure() => loads.Count > 0 ? loads.Dequeue() : null;

    public override bool NextShowSucceeds() => shows.Count == 0 || shows.Dequeue();

    public override AdVideoOutcome? NextVideo() => videos.Count > 0 ? videos.Dequeue() : null;
}
