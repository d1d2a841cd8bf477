namespace Engine;

/// <summary>
/// The local ads kit: what the game sees of an advertising platform. It starts asynchronously, loads one
/// rewarded ad per unit, shows it as a video that ends with the hidden event (the reward, when granted,
/// comes just before), and keeps banners. Every event is delivered from the frame loop on a later frame,
/// never inside the call that caused it. The <see cref="Platform"/> hears of each request and says how long each
/// stage takes and how it ends; in the window <see cref="Interactive"/> is set and a shown video waits until
/// the player finishes or closes it.
/// </summary>
public static class AdsKit
{
    private enum LoadState { None, Loading, Loaded }

    /// <summary>The kit of the current engine: its queue of events to deliver and everything it knows.</summary>
    private static Kit K => EngineContext.Current.Slot<Kit>();

    public static event Action? Initialized { add => K.Initialized += value; remove => K.Initialized -= value; }
    public static event Action<string>? RewardedLoaded { add => K.RewardedLoaded += value; remove => K.RewardedLoaded -= value; }
    public static event Action<string, string>? RewardedLoadFailed { add => K.RewardedLoadFailed += value; remove => K.RewardedLoadFailed -= value; }
    public static event Action<string>? RewardedDisplayed { add => K.RewardedDisplayed += value; remove => K.RewardedDisplayed -= value; }
    public static event Action<string>? RewardedDisplayFailed { add => K.RewardedDisplayFailed += value; remove => K.RewardedDisplayFailed -= value; }
    public static event Action<string>? RewardedClicked { add => K.RewardedClicked += value; remove => K.RewardedClicked -= value; }
    public static event Action<string>? RewardedHidden { add => K.RewardedHidden += value; remove => K.RewardedHidden -= value; }
    public static event Action<string>? RewardedReceivedReward { add => K.RewardedReceivedReward += value; remove => K.RewardedReceivedReward -= value; }
    public static event Action<string>? RewardedRevenuePaid { add => K.RewardedRevenuePaid += value; remove => K.RewardedRevenuePaid -= value; }

    /// <summary>The platform behind the kit in this engine run (tests put one of their own in).</summary>
    public static AdsKitPlatform Platform
    {
        get => K.Platform;
        set => K.Platform = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// When set, a video without a scripted outcome waits for the player, who finishes or closes it on the
    /// kit's on-screen overlay (<see cref="AdsVideoOverlay"/>), or through <see cref="FinishVideo"/> and <see cref="CloseVideo"/>.
    /// </summary>
    public static bool Interactive
    {
        get => K.Interactive;
        set => K.Interactive = value;
    }

    public static bool IsInitialized => K.IsInitialized;
    public static string? UserId => K.UserId;

    /// <summary>A video is on screen (from the show request until its hidden event).</summary>
    public static bool VideoShowing => K.VideoUnit != null;

    /// <summary>The video on screen waits for the player to finish or close it.</summary>
    public static bool VideoWaitsForPlayer => K.VideoWaitsForPlayer;

    /// <summary>Real seconds until the video on screen may be finished; 0 when none is waiting.</summary>
    public static float VideoSecondsLeft => K.VideoSecondsLeft;

    // ---- start -------------------------------------------------------------------------------------

    public static void SetUserId(string userId) => K.UserId = userId;

    /// <summary>Starts the kit; the started event follows after the scripted delay (or never).</summary>
    public static void Initialize()
    {
        var k = K;
        k.Platform.Requested(AdsKitRequest.Initialize);
        if (k.IsInitialized || k.Starting) return;
        var delay = k.Platform.InitializeDelay;
        if (delay == null) return;
        k.Starting = true;
        k.Enqueue(delay.Value, () =>
        {
            k.Starting = false;
            k.IsInitialized = true;
            k.Initialized?.Invoke();
        });
    }

    // ---- rewarded ----------------------------------------------------------------------------------

    public static void LoadRewarded(string adUnitId)
    {
        var k = K;
        k.Platform.Requested(AdsKitRequest.LoadRewarded);
        if (!k.IsInitialized)
        {
            k.Enqueue(0f, () => k.RewardedLoadFailed?.Invoke(adUnitId, "Ads kit is not initialized"));
            return;
        }
        var state = k.StateOf(adUnitId);
        if (state == LoadState.Loading) return;
        if (state == LoadState.Loaded)
        {
            k.Enqueue(0f, () => k.RewardedLoaded?.Invoke(adUnitId));
            return;
        }
        k.Units[adUnitId] = LoadState.Loading;
        var failure = k.Platform.NextLoadFailure();
        k.Enqueue(k.Platform.LoadDelay, () =>
        {
            if (failure == null)
            {
                k.Units[adUnitId] = LoadState.Loaded;
                k.RewardedLoaded?.Invoke(adUnitId);
            }
            else
            {
                k.Units[adUnitId] = LoadState.None;
                k.RewardedLoadFailed?.Invoke(adUnitId, failure);
            }
        });
    }

    public static bool IsRewardedLoaded(string adUnitId) => K.StateOf(adUnitId) == LoadState.Loaded;

    /// <summary>Shows the loaded ad of the unit; without one, or while another video runs, the display fails.</summary>
    public static void ShowRewarded(string adUnitId)
    {
        var k = K;
        k.Platform.Requested(AdsKitRequest.ShowRewarded);
        if (k.VideoUnit != null || k.StateOf(adUnitId) != LoadState.Loaded || !k.Platform.NextShowSucceeds())
        {
            k.Enqueue(0f, () => k.RewardedDisplayFailed?.Invoke(adUnitId));
            return;
        }
        k.Units[adUnitId] = LoadState.None; // a shown ad is used up
        k.VideoUnit = adUnitId;
        var scripted = k.Platform.NextVideo();
        k.Enqueue(0f, () =>
        {
            k.VideoStart = Time.UnscaledTime;
            k.RewardedDisplayed?.Invoke(adUnitId);
            k.RewardedRevenuePaid?.Invoke(adUnitId);
            if (scripted == null && k.Interactive)
            {
                k.VideoWaitsForPlayer = true;
                if (k.Overlay == null || k.Overlay.IsDestroyed) k.Overlay = AdsVideoOverlay.Create();
            }
            else k.Enqueue(k.Platform.VideoDuration, () => k.EndVideo(scripted ?? k.Platform.DefaultVideoOutcome));
        });
    }

    /// <summary>The player watched to the end: allowed once the video's time has run out.</summary>
    public static bool FinishVideo()
    {
        var k = K;
        if (!k.VideoWaitsForPlayer || k.VideoSecondsLeft > 0f) return false;
        k.VideoWaitsForPlayer = false;
        k.EndVideo(AdVideoOutcome.Rewarded);
        return true;
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public static bool CloseVideo()
    {
        var k = K;
        if (!k.VideoWaitsForPlayer) return false;
        k.VideoWaitsForPlayer = false;
        k.EndVideo(AdVideoOutcome.ClosedEarly);
        return true;
    }

    /// <summary>The player tapped the video (the clicked event).</summary>
    public static void ClickVideo()
    {
        var k = K;
        if (k.VideoUnit is { } unit) k.Enqueue(0f, () => k.RewardedClicked?.Invoke(unit));
    }

    // ---- banners -----------------------------------------------------------------------------------

    public static void CreateBanner(string adUnitId, BannerPosition position)
    {
        var banners = K.Banners;
        if (banners.TryGetValue(adUnitId, out var banner)) banner.Position = position;
        else banners[adUnitId] = new AdBanner(adUnitId, position);
    }

    public static void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (K.Banners.TryGetValue(adUnitId, out var banner)) banner.BackgroundColor = color;
    }

    public static void ShowBanner(string adUnitId)
    {
        if (K.Banners.TryGetValue(adUnitId, out var banner)) banner.Visible = true;
    }

    public static void HideBanner(string adUnitId)
    {
        if (K.Banners.TryGetValue(adUnitId, out var banner)) banner.Visible = false;
    }

    /// <summary>The banner of the unit, or null when none was created.</summary>
    public static AdBanner? GetBanner(string adUnitId) => K.Banners.TryGetValue(adUnitId, out var b) ? b : null;

    /// <summary>Events queued and not yet delivered.</summary>
    public static int PendingEvents => K.Count;

    /// <summary>What the kit of one engine run knows, and its events waiting to be delivered.</summary>
    private sealed class Kit : KitEventQueue
    {
        internal readonly Dictionary<string, LoadState> Units = new(StringComparer.Ordinal);
        internal readonly Dictionary<string, AdBanner> Banners = new(StringComparer.Ordinal);
        internal AdsKitPlatform Platform = new();
        internal bool Starting;
        internal string? VideoUnit;
        internal bool VideoWaitsForPlayer;
        internal double VideoStart;
        internal AdsVideoOverlay? Overlay;
        internal bool Interactive;
        internal bool IsInitialized;
        internal string? UserId;

        internal Action? Initialized;
        internal Action<string>? RewardedLoaded;
        internal Action<string, string>? RewardedLoadFailed;
        internal Action<string>? RewardedDisplayed;
        internal Action<string>? RewardedDisplayFailed;
        internal Action<string>? RewardedClicked;
        internal Action<string>? RewardedHidden;
        internal Action<string>? RewardedReceivedReward;
        internal Action<string>? RewardedRevenuePaid;

        internal float VideoSecondsLeft =>
            VideoWaitsForPlayer ? MathF.Max(0f, Platform.VideoDuration - (float)(Time.UnscaledTime - VideoStart)) : 0f;

        internal LoadState StateOf(string adUnitId) => Units.TryGetValue(adUnitId, out var s) ? s : LoadState.None;

        internal void EndVideo(AdVideoOutcome outcome)
        {
            var unit = VideoUnit;
            if (unit == null) return;
            if (outcome == AdVideoOutcome.Rewarded) Enqueue(0f, () => RewardedReceivedReward?.Invoke(unit));
            Enqueue(0f, () =>
            {
                VideoUnit = null;
                RewardedHidden?.Invoke(unit);
            });
        }
    }
}
