/*
 * Drives the rewarded-ad flow and the banner on simulated time, with the kit's delays and outcomes
 * scripted through AdsKitScript.Current. The constructor sets the delays before anything starts,
 * Started runs the kit's initialisation to its end, and Request asks for a video and records the
 * answer in calls. Host.RunSeconds then moves time forward between the checks. One cycle is 0.1 s
 * of start-up, 0.5 s of loading and 1 s of video, and the waits in the tests are chosen around
 * those steps, so changing a delay means checking the waits too.
 */
using Engine;

namespace Game.Tests;

/// <summary>Every path of the rewarded-ad contract, over the local ads kit with scripted outcomes.</summary>
public sealed class AdsManagerTests : GameFixture
{
    private readonly EconomyScope scope;
    private readonly List<bool> calls = new();

    public AdsManagerTests()
    {
        // C# runs field initialisers before the base constructor, so creating the scope here puts
        // it after GameFixture's own constructor.
        scope = new();
        AdsKitScript.Current.InitializeDelay = 0.1f;
        AdsKitScript.Current.LoadDelay = 0.5f;
        AdsKitScript.Current.VideoDuration = 1f;
    }

    /// <summary>
    /// The 0.2 s wait passes the 0.1 s start-up but not the 0.5 s load, so callers get a running
    /// manager whose preload has begun and still needs about 0.4 s.
    /// </summary>
    private AdsManager Started()
    {
        var ads = scope.Ads;
        ads.InitAds();
        Host.RunSeconds(0.2f);
        return ads;
    }

    private void Request(AdsManager ads, string placement = "Fortune") => ads.ShowRewarded(placement, calls.Add);

    [Fact]
    public void Before_the_kit_has_started_the_callback_is_false_at_once_and_nothing_loads()
    {
        // No time runs between InitAds and the request, so the 0.1 s start-up is still pending
        // when the request arrives.
        var ads = scope.Ads;
        ads.InitAds();
        Request(ads);
        Assert.Equal(new[] { false }, calls);
        Assert.Equal(0, AdsKitScript.Current.LoadCalls);
        Assert.True(DevLog.Contains(LogLevel.Info, "Break Ad: AdsManager not initialized"));
    }

    [Theory]
    [InlineData(AdVideoOutcome.Rewarded, true)]
    [InlineData(AdVideoOutcome.ClosedEarly, false)]
    public void The_callback_comes_once_when_the_video_closes_with_whether_the_reward_came(AdVideoOutcome outcome, bool expected)
    {
        var ads = Started();
        Host.RunSeconds(1f); // the preload finishes
        AdsKitScript.Current.NextVideo(outcome);
        Request(ads, "Income x2");
        // The request comes about 1.2 s in, with the preload done, so the 1 s video is half over
        // here and the callback must not have come yet.
        Host.RunSeconds(0.5f);
        Assert.Empty(calls);
        Host.RunSeconds(2f);
        Assert.Equal(new[] { expected }, calls);
        Assert.Contains("ShowRewardedAd:Income x2", EconomyScope.SentEvents());
        // The next video is preloaded after the close.
        Assert.Equal(2, AdsKitScript.Current.LoadCalls);
        // A further 5 s would expose a late or repeated callback.
        Host.RunSeconds(5f);
        Assert.Single(calls);
    }

    [Fact]
    public void A_request_while_the_preload_is_loading_sends_no_second_load_and_shows_when_it_has_loaded()
    {
        var ads = Started();
        Request(ads);
        Assert.Equal(1, AdsKitScript.Current.LoadCalls);
        Assert.Equal(0, AdsKitScript.Current.ShowCalls);
        // Longer than the 0.4 s the load still needs but shorter than load plus video, so the ad
        // is on screen and not yet closed.
        Host.RunSeconds(0.6f);
        Assert.Equal(1, AdsKitScript.Current.ShowCalls);
        Host.RunSeconds(1.5f);
        Assert.Equal(new[] { true }, calls);
    }

    [Fact]
    public void A_second_request_while_one_is_in_progress_is_dropped_and_never_called_back()
    {
        var ads = Started();
        // The second request gets a list of its own, so an answer meant for it cannot be mistaken
        // for the first one's.
        var second = new List<bool>();
        Request(ads);
        ads.ShowRewarded("x2DayEnd", second.Add);
        Host.RunSeconds(3f);
        Assert.Equal(new[] { true }, calls);
        Assert.Empty(second);
        Assert.True(DevLog.Contains(LogLevel.Info, "Break, already in loading process"));
    }

    [Fact]
    public void The_callback_may_start_a_new_request()
    {
        var ads = Started();
        ads.ShowRewarded("Fortune", ok =>
        {
            calls.Add(ok);
            // The nested request reports through calls.Add and not through this lambda, so the
            // chain ends at two. It is made inside the callback, so the manager must already count
            // the first request as finished, or the second would be dropped.
            if (calls.Count == 1) Request(ads);
        });
        Host.RunSeconds(6f);
        Assert.Equal(new[] { true, true }, calls);
    }

    [Fact]
    public void A_load_failure_calls_nothing_back_and_the_next_request_loads_again()
    {
        var ads = scope.Ads;
        // Scripted before InitAds so that the failure hits the preload; by 1 s that load has
        // failed and the request has to start load number two.
        AdsKitScript.Current.FailNextLoad("no fill");
        ads.InitAds();
        Host.RunSeconds(1f);
        Request(ads);
        Assert.Equal(2, AdsKitScript.Current.LoadCalls);
        Host.RunSeconds(3f);
        Assert.Equal(new[] { true }, calls);
        // The failure, then the kit's own reason on a line of its own.
        var lines = DevLog.Recent.Select(e => (e.Level, e.Message)).ToList();
        int failed = lines.IndexOf((LogLevel.Error, "Rewarded load fail"));
        // Without this check a missing line would give -1, and the next assertion would compare
        // the first log entry instead.
        Assert.True(failed >= 0);
        Assert.Equal((LogLevel.Error, "no fill"), lines[failed + 1]);

        calls.Clear();
        AdsKitScript.Current.FailNextLoad();
        Host.RunSeconds(1f); // the preload after the close fails
        Request(ads);
        Host.RunSeconds(0.6f);
        Assert.Empty(calls);
        Assert.Equal(3, AdsKitScript.Current.LoadCalls);
    }

    [Fact]
    public void A_display_failure_frees_the_request_without_a_callback_and_keeps_the_ad()
    {
        var ads = Started();
        Host.RunSeconds(1f);
        AdsKitScript.Current.FailNextShow();
        Request(ads);
        Host.RunSeconds(3f);
        Assert.Empty(calls);
        Assert.True(DevLog.Contains(LogLevel.Error, "Rewarded display fail"));
        // The ad stays loaded, so the next request shows it without loading.
        int loads = AdsKitScript.Current.LoadCalls;
        Request(ads);
        Host.RunSeconds(2f);
        Assert.Equal(new[] { true }, calls);
        Assert.Equal(loads + 1, AdsKitScript.Current.LoadCalls); // only the preload after the close
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_shows_at_the_bottom_in_black_only_when_wanted(bool useBanner)
    {
        // Registered before Started, so the configuration is in place when InitAds runs.
        Assets.Register("Configs/AdsConfig", new AdsConfig { useBanner = useBanner, testAd = true, bannerAdUnitID = "banner" });
        Started();
        var banner = AdsKit.GetBanner("banner");
        Assert.Equal("TEST_USER", AdsKit.UserId);
        if (useBanner)
        {
            Assert.True(banner!.Visible);
            Assert.Equal(BannerPosition.BottomCenter, banner.Position);
            Assert.Equal(new Color(0, 0, 0, 1), banner.BackgroundColor);
            Assert.Contains("ShowBannerAd:bottom", EconomyScope.SentEvents());
        }
        else
        {
            // An unwanted banner is not created at all, rather than created and hidden.
            Assert.Null(banner);
            Assert.DoesNotContain(EconomyScope.SentEvents(), e => e.StartsWith("ShowBannerAd", StringComparison.Ordinal));
        }
    }
}
