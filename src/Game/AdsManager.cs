using Engine;
using Velmora.Data;

/// <summary>
/// The game's one door to the ads kit: starts it, keeps the bottom banner, and shows rewarded videos whose
/// outcome reaches the caller through one completion callback. The callback of an accepted request is
/// called exactly once, when the video closes: true only if the reward was granted before the close. Before
/// the kit has started it is called at once with false. A request made while another is in progress is
/// dropped and never called back, and so is one whose ad fails to load or to show.
/// </summary>
public partial class AdsManager
{
    private readonly ResourceHelper<AdsConfig> adsConfig;
    private DataController data = null!;
    private AnalyticsManager analytics = null!;
    private RewardedAd? rewardedAd;
    private bool initialized;

    public AdsManager() => adsConfig = new ResourceHelper<AdsConfig>("Configs/AdsConfig");

    [Inject]
    public void Consruct(DataController data, AnalyticsManager analytics)
    {
        this.data = data;
        this.analytics = analytics;
    }

    /// <summary>True when the device reports any network.</summary>
    public static bool Connection => Device.NetworkReachable;

    private AdsConfig Config => adsConfig.Get ?? new AdsConfig();

    /// <summary>Starts the kit; the first video is preloaded once it reports that it has started.</summary>
    public void InitAds()
    {
        if (rewardedAd != null)
        {
            DevLog.Warning("Ads: the kit is already started");
            return;
        }
        var config = Config;
        rewardedAd = new RewardedAd(config.rewardedAdUnitID, analytics);
        rewardedAd.Init();
        AdsKit.Initialized += OnAdsInitialized;
        if (config.testAd) AdsKit.SetUserId("TEST_USER");
        AdsKit.Initialize();
    }

    public void OnAdsInitialized()
    {
        initialized = true;
        DevLog.Info("Ads: kit initialized");
        UpdateBanner("bottom");
        rewardedAd?.LoadRewarded();
    }

    /// <summary>
    /// A rewarded video was asked for and has not ended yet: it is loading, showing, or about to be dropped for a
    /// failure. Its callback, if any, has run by the time this turns false.
    /// </summary>
    public bool RewardedInProgress => rewardedAd?.InProgress == true;

    /// <summary>Asks for one rewarded video; see the class comment for when the callback comes.</summary>
    public void ShowRewarded(string placement, Action<bool>? completeAction)
    {
        if (!initialized || rewardedAd == null)
        {
            DevLog.Info("Break Ad: AdsManager not initialized");
            completeAction?.Invoke(false);
            return;
        }
        rewardedAd.TryShowRewarded(placement, completeAction);
    }

    /// <summary>Shows the banner at the bottom when the kit has started and the banner is wanted; hides it otherwise.</summary>
    public void UpdateBanner(string placement)
    {
        var config = Config;
        if (!initialized || !config.useBanner)
        {
            AdsKit.HideBanner(config.bannerAdUnitID);
            return;
        }
        AdsKit.CreateBanner(config.bannerAdUnitID, BannerPosition.BottomCenter);
        AdsKit.SetBannerBackgroundColor(config.bannerAdUnitID, new Color(0f, 0f, 0f, 1f));
        AdsKit.ShowBanner(config.bannerAdUnitID);
        DevLog.Info($"Ads: banner {config.bannerAdUnitID} shown");
        analytics.Log(RepeatingEventType.ShowBannerAd, placement);
    }
}
