namespace Engine;

/// <summary>
/// The local ads kit: what the game sees of an advertising platform. It starts asynchronously, loads one
/// rewarded ad per unit, shows it as a video that ends with the hidden event (the reward, when granted,
/// comes just before), and keeps banners. Every event is delivered from the frame loop on a later frame,
/// never inside the call that caused it. Tests steer the outcomes through <see cref="Script"/>; in the
/// window <see cref="Interactive"/> is set and a shown video waits until the player finishes or closes it.
/// </summary>
public static class AdsKit
{
    private enum LoadState { None, Loading, Loaded }

    private static readonly KitEventQueue queue = new(ResetState);
    private static readonly Dictionary<string, LoadState> units = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AdBanner> banners = new(StringComparer.Ordinal);
    private static bool starting;
    private static string? videoUnit;
    private static bool videoWaitsForPlayer;
    private static double videoStart;

    public static event Action? Initialized;
    public static event Action<string>? RewardedLoaded;
    public static event Action<string, string>? RewardedLoadFailed;
    public static event Action<string>? RewardedDisplayed;
    public static event Action<string>? RewardedDisplayFailed;
    public static event Action<string>? RewardedClicked;
    public static event Action<string>? RewardedHidden;
    public static event Action<string>? RewardedReceivedReward;
    public static event Action<string>? RewardedRevenuePaid;

    public static AdsKitScript Script { get; private set; } = new();

    private static AdsVideoOverlay? overlay;

    /// <summary>
    /// When set, a video without a scripted outcome waits for the player, who finishes or closes it on the
    /// kit's on-screen overlay (<see cref="AdsVideoOverlay"/>), or through <see cref="FinishVideo"/> and <see cref="CloseVideo"/>.
    /// </summary>
    public static bool Interactive { get; set; }

    public static bool IsInitialized { get; private set; }
    public static string? UserId { get; private set; }
    public static int InitializeCalls { get; private set; }
    public static int LoadCalls { get; private set; }
    public static int ShowCalls { get; private set; }

    /// <summary>A video is on screen (from the show request until its hidden event).</summary>
    public static bool VideoShowing => videoUnit != null;

    /// <summary>The video on screen waits for the player to finish or close it.</summary>
    public static bool VideoWaitsForPlayer => videoWaitsForPlayer;

    /// <summary>Real seconds until the video on screen may be finished; 0 when none is waiting.</summary>
    public static float VideoSecondsLeft =>
        videoWaitsForPlayer ? MathF.Max(0f, Script.VideoDuration - (float)(Time.UnscaledTime - videoStart)) : 0f;

    static AdsKit() => Runtime.AddSystem(queue);

    // ---- start -------------------------------------------------------------------------------------

    public static void SetUserId(string userId) => UserId = userId;

    /// <summary>Starts the kit; the started event follows after the scripted delay (or never).</summary>
    public static void Initialize()
    {
        InitializeCalls++;
        if (IsInitialized || starting) return;
        var delay = Script.InitializeDelay;
        if (delay == null) return;
        starting = true;
        queue.Enqueue(delay.Value, () =>
        {
            starting = false;
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    // ---- rewarded ----------------------------------------------------------------------------------

    public static void LoadRewarded(string adUnitId)
    {
        LoadCalls++;
        if (!IsInitialized)
        {
            queue.Enqueue(0f, () => RewardedLoadFailed?.Invoke(adUnitId, "Ads kit is not initialized"));
            return;
        }
        var state = StateOf(adUnitId);
        if (state == LoadState.Loading) return;
        if (state == LoadState.Loaded)
        {
            queue.Enqueue(0f, () => RewardedLoaded?.Invoke(adUnitId));
            return;
        }
        units[adUnitId] = LoadState.Loading;
        var failure = Script.TakeLoadFailure();
        queue.Enqueue(Script.LoadDelay, () =>
        {
            if (failure == null)
            {
                units[adUnitId] = LoadState.Loaded;
                RewardedLoaded?.Invoke(adUnitId);
            }
            else
            {
                units[adUnitId] = LoadState.None;
                RewardedLoadFailed?.Invoke(adUnitId, failure);
            }
        });
    }

    public static bool IsRewardedLoaded(string adUnitId) => StateOf(adUnitId) == LoadState.Loaded;

    /// <summary>Shows the loaded ad of the unit; without one, or while another video runs, the display fails.</summary>
    public static void ShowRewarded(string adUnitId)
    {
        ShowCalls++;
        if (VideoShowing || StateOf(adUnitId) != LoadState.Loaded || !Script.TakeShowSucceeds())
        {
            queue.Enqueue(0f, () => RewardedDisplayFailed?.Invoke(adUnitId));
            return;
        }
        units[adUnitId] = LoadState.None; // a shown ad is used up
        videoUnit = adUnitId;
        var scripted = Script.TakeVideo();
        queue.Enqueue(0f, () =>
        {
            videoStart = Time.UnscaledTime;
            RewardedDisplayed?.Invoke(adUnitId);
            RewardedRevenuePaid?.Invoke(adUnitId);
            if (scripted == null && Interactive)
            {
                videoWaitsForPlayer = true;
                if (overlay == null || overlay.IsDestroyed) overlay = AdsVideoOverlay.Create();
            }
            else queue.Enqueue(Script.VideoDuration, () => EndVideo(scripted ?? Script.DefaultVideoOutcome));
        });
    }

    /// <summary>The player watched to the end: allowed once the video's time has run out.</summary>
    public static bool FinishVideo()
    {
        if (!videoWaitsForPlayer || VideoSecondsLeft > 0f) return false;
        videoWaitsForPlayer = false;
        EndVideo(AdVideoOutcome.Rewarded);
        return true;
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public static bool CloseVideo()
    {
        if (!videoWaitsForPlayer) return false;
        videoWaitsForPlayer = false;
        EndVideo(AdVideoOutcome.ClosedEarly);
        return true;
    }

    /// <summary>The player tapped the video (the clicked event).</summary>
    public static void ClickVideo()
    {
        if (videoUnit is { } unit) queue.Enqueue(0f, () => RewardedClicked?.Invoke(unit));
    }

    private static void EndVideo(AdVideoOutcome outcome)
    {
        var unit = videoUnit;
        if (unit == null) return;
        if (outcome == AdVideoOutcome.Rewarded) queue.Enqueue(0f, () => RewardedReceivedReward?.Invoke(unit));
        queue.Enqueue(0f, () =>
        {
            videoUnit = null;
            RewardedHidden?.Invoke(unit);
        });
    }

    private static LoadState StateOf(string adUnitId) => units.TryGetValue(adUnitId, out var s) ? s : LoadState.None;

    // ---- banners -----------------------------------------------------------------------------------

    public static void CreateBanner(string adUnitId, BannerPosition position)
    {
        if (banners.TryGetValue(adUnitId, out var banner)) banner.Position = position;
        else banners[adUnitId] = new AdBanner(adUnitId, position);
    }

    public static void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (banners.TryGetValue(adUnitId, out var banner)) banner.BackgroundColor = color;
    }

    public static void ShowBanner(string adUnitId)
    {
        if (banners.TryGetValue(adUnitId, out var banner)) banner.Visible = true;
    }

    public static void HideBanner(string adUnitId)
    {
        if (banners.TryGetValue(adUnitId, out var banner)) banner.Visible = false;
    }

    /// <summary>The banner of the unit, or null when none was created.</summary>
    public static AdBanner? GetBanner(string adUnitId) => banners.TryGetValue(adUnitId, out var b) ? b : null;

    /// <summary>Events queued and not yet delivered.</summary>
    public static int PendingEvents => queue.Count;

    private static void ResetState()
    {
        units.Clear();
        banners.Clear();
        starting = false;
        videoUnit = null;
        videoWaitsForPlayer = false;
        videoStart = 0;
        overlay = null;
        IsInitialized = false;
        UserId = null;
        InitializeCalls = 0;
        LoadCalls = 0;
        ShowCalls = 0;
        Interactive = false;
        Script = new AdsKitScript();
        Initialized = null;
        RewardedLoaded = null;
        RewardedLoadFailed = null;
        RewardedDisplayed = null;
        RewardedDisplayFailed = null;
        RewardedClicked = null;
        RewardedHidden = null;
        RewardedReceivedReward = null;
        RewardedRevenuePaid = null;
    }
}
