/*
 * Drives AdsKit through Host frames and compares the sequence of events it raises with an expected
 * list. The constructor scripts zero delays and a one-second video, then subscribes handlers that
 * append a word to the shared log. Tests start the kit, load, show and advance frames in that
 * order, because an event arrives on a frame after the call that causes it. The log is often
 * cleared after the setup steps, so that an assertion lists only what the step under test raised.
 */
namespace Engine.Tests.Services;

public sealed class AdsKitTests : EngineFixture
{
    private const string Unit = "unit";
    private readonly List<string> log = new();

    public AdsKitTests()
    {
        // A zero delay still needs one frame: Initialize raises nothing itself, and "started"
        // appears after the next Host.Frame.
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0f;
        AdsKitScript.Current.VideoDuration = 1f;
        AdsKit.Initialized += () => log.Add("started");
        AdsKit.RewardedLoaded += u => log.Add("loaded");
        AdsKit.RewardedLoadFailed += (u, m) => log.Add("loadfail:" + m);
        AdsKit.RewardedDisplayed += u => log.Add("displayed");
        AdsKit.RewardedDisplayFailed += u => log.Add("displayfail");
        AdsKit.RewardedReceivedReward += u => log.Add("reward");
        AdsKit.RewardedHidden += u => log.Add("hidden");
    }

    /// <summary>
    /// Gives each step its own frame, since a load asked of a kit that has not started fails.
    /// Clearing the log drops "started" and "loaded", leaving a ready ad and an empty list.
    /// </summary>
    private void StartAndLoad()
    {
        AdsKit.Initialize();
        Host.Frame();
        AdsKit.LoadRewarded(Unit);
        Host.Frame();
        log.Clear();
    }

    [Fact]
    public void Events_never_come_inside_the_call_and_arrive_on_a_later_frame()
    {
        AdsKit.Initialize();
        Assert.Empty(log);
        Assert.False(AdsKit.IsInitialized);
        Host.Frame();
        Assert.Equal(new[] { "started" }, log);
    }

    [Fact]
    public void A_kit_scripted_never_to_start_fails_every_load()
    {
        // Null means the start never completes, unlike 0, which completes on the next frame.
        AdsKitScript.Current.InitializeDelay = null;
        AdsKit.Initialize();
        Host.Frames(5);
        AdsKit.LoadRewarded(Unit);
        Host.Frame();
        Assert.Equal(new[] { "loadfail:Ads kit is not initialized" }, log);
    }

    [Theory]
    [InlineData(AdVideoOutcome.Rewarded, new[] { "displayed", "reward", "hidden" })]
    [InlineData(AdVideoOutcome.ClosedEarly, new[] { "displayed", "hidden" })]
    public void A_shown_video_ends_with_hidden_and_the_reward_comes_before_it(AdVideoOutcome outcome, string[] expected)
    {
        StartAndLoad();
        // The outcome is queued before the show that uses it.
        AdsKitScript.Current.NextVideo(outcome);
        AdsKit.ShowRewarded(Unit);
        Assert.True(AdsKit.VideoShowing);
        // The video lasts 1 second; the extra 0.2 leaves frames for the closing events.
        Host.RunSeconds(1.2f);
        Assert.Equal(expected, log);
        Assert.False(AdsKit.VideoShowing);
        // A completed show uses up the loaded ad, so another show needs another load.
        Assert.False(AdsKit.IsRewardedLoaded(Unit));
    }

    [Fact]
    public void Scripted_load_and_display_failures_raise_only_their_event()
    {
        AdsKit.Initialize();
        Host.Frame();
        log.Clear();
        AdsKitScript.Current.FailNextLoad("no fill");
        AdsKit.LoadRewarded(Unit);
        Host.Frame();
        Assert.Equal(new[] { "loadfail:no fill" }, log);
        Assert.False(AdsKit.IsRewardedLoaded(Unit));

        // This load succeeds, so the scripted failure was spent on the one before it.
        AdsKit.LoadRewarded(Unit);
        Host.Frame();
        log.Clear();
        AdsKitScript.Current.FailNextShow();
        AdsKit.ShowRewarded(Unit);
        Host.Frames(3);
        Assert.Equal(new[] { "displayfail" }, log);
        // A failed display does not use up the ad.
        Assert.True(AdsKit.IsRewardedLoaded(Unit));
    }

    [Fact]
    public void Showing_without_a_loaded_ad_fails_to_display()
    {
        AdsKit.Initialize();
        Host.Frame();
        log.Clear();
        AdsKit.ShowRewarded(Unit);
        Host.Frame();
        Assert.Equal(new[] { "displayfail" }, log);
    }

    [Fact]
    public void Interactive_video_waits_for_the_player_and_can_be_finished_only_after_its_time()
    {
        AdsKit.Interactive = true;
        StartAndLoad();
        AdsKit.ShowRewarded(Unit);
        Host.Frame();
        Assert.True(AdsKit.VideoWaitsForPlayer);
        Assert.False(AdsKit.FinishVideo());
        // Five seconds is well past the one-second video, yet no "hidden" comes without the
        // player. The time left stops at 0 instead of reaching -4.
        Host.RunSeconds(5f);
        Assert.Equal(new[] { "displayed" }, log);
        Assert.Equal(0f, AdsKit.VideoSecondsLeft);
        Assert.True(AdsKit.FinishVideo());
        Host.Frame();
        Assert.Equal(new[] { "displayed", "reward", "hidden" }, log);
    }

    [Fact]
    public void Interactive_video_closed_early_grants_nothing_and_delays_run_in_real_time()
    {
        AdsKit.Interactive = true;
        StartAndLoad();
        // With scaled time stopped, "displayed" and "hidden" can arrive only if the kit counts
        // real time.
        Time.TimeScale = 0f;
        AdsKit.ShowRewarded(Unit);
        Host.Frame();
        // Closing is accepted at once, while FinishVideo is refused until the time has run out.
        Assert.True(AdsKit.CloseVideo());
        Host.Frame();
        Assert.Equal(new[] { "displayed", "hidden" }, log);
    }

    [Fact]
    public void Banner_state_is_recorded()
    {
        AdsKit.CreateBanner("b", BannerPosition.BottomCenter);
        AdsKit.SetBannerBackgroundColor("b", Color.Black);
        AdsKit.ShowBanner("b");
        // The banner is fetched once and read again after HideBanner, so it must be the live
        // record and not a snapshot.
        var banner = AdsKit.GetBanner("b")!;
        Assert.True(banner.Visible);
        Assert.Equal(Color.Black, banner.BackgroundColor);
        AdsKit.HideBanner("b");
        Assert.False(banner.Visible);
    }

    /// <summary>
    /// Finds a button by its object's name. Single throws if the name is missing or appears twice.
    /// </summary>
    private static RectTransform OverlayButton(string caption)
    {
        var overlay = Runtime.FindFirst<AdsVideoOverlay>()!;
        return overlay.GetComponentsInChildren<Button>(true).Select(b => (RectTransform)b.Transform).Single(r => r.GameObject.Name == caption);
    }

    [Fact]
    public void The_overlay_covers_the_screen_while_a_video_waits_and_its_buttons_end_it()
    {
        AdsKit.Interactive = true;
        StartAndLoad();
        AdsKit.ShowRewarded(Unit);
        Host.Frames(2);
        var claim = OverlayButton("Claim reward");
        Assert.True(claim.GameObject.ActiveInHierarchy);
        // Tapped a few frames into the one-second video, so the claim is refused and the video
        // goes on waiting.
        Host.Tap(claim.ScreenPosition);
        Host.Frame();
        Assert.True(AdsKit.VideoWaitsForPlayer);

        Host.RunSeconds(1.1f);
        Host.Tap(claim.ScreenPosition);
        Host.Frame();
        Assert.Equal(new[] { "displayed", "reward", "hidden" }, log);
        Assert.False(claim.GameObject.ActiveInHierarchy);

        log.Clear();
        AdsKit.LoadRewarded(Unit);
        Host.Frame();
        AdsKit.ShowRewarded(Unit);
        Host.Frames(2);
        // Close works without waiting out the second. "loaded" heads the list below because the
        // log was cleared before this load.
        Host.Tap(OverlayButton("Close").ScreenPosition);
        Host.Frame();
        Assert.Equal(new[] { "loaded", "displayed", "hidden" }, log);
    }
}
