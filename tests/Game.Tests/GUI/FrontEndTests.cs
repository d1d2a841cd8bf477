/*
 * Boots the game on the fixture's host and drives its front end: loading, menu, settings, rate-us
 * and consent. The tests run frames, tap buttons at their centres, and then check the current
 * screen, the data in memory, the stored values or the log. Boot has to run before anything reads
 * gui, because it resolves the controller from the scene's container; BootToMenu carries on until
 * loading has given way to the menu. Tests that play a restart reset the runtime and boot again,
 * so they must look up screens and controllers anew afterwards.
 */
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests.GUI;

public sealed class FrontEndTests : GameFixture
{
    /// <summary>
    /// Replaced on each Boot, so after a restart it points at the new run's controller.
    /// </summary>
    private GuiController gui = null!;

    /// <summary>Boots the game and runs its first frames: the scene "Game" opens and its game controller shows the loading screen.</summary>
    private void Boot()
    {
        GameEntry.Boot();
        // A frame has to run before the scene's container is read; if there were still none, the
        // next line would fail with a null reference.
        Host.Frame();
        gui = GameScene.Container!.Resolve<GuiController>();
        // The result is asserted here so that a start that never reaches the loading screen fails
        // in the set-up and not later in a test.
        Assert.True(Host.RunUntil(() => gui.CurrentScreen is LoadScreen, 5));
    }

    private void BootToMenu()
    {
        Boot();
        Assert.True(Host.RunUntil(() => gui.CurrentScreen is MenuScreen, 300));
        Host.Frame();
    }

    /// <summary>
    /// A type that is not found comes back as null, so a missing screen fails at the caller's first
    /// use of it.
    /// </summary>
    private T Screen<T>() where T : GuiScreen => gui.FindScreen<T>()!;

    /// <summary>
    /// Resolved again on each read, so after Runtime.Reset and a new boot it gives the new run's
    /// controller and not a stale one.
    /// </summary>
    private DataController Data => GameEntry.ProjectContainer!.Resolve<DataController>();

    /// <summary>
    /// Reads what has been saved, as opposed to the copy in memory that Data gives. IsType also
    /// fails on null, so having nothing stored fails the test too.
    /// </summary>
    private static DataController.SettingsData StoredSettings() =>
        Assert.IsType<DataController.SettingsData>(SavedValues.Settings.Stored());

    private void Tap(Component button) => UiScene.Press(Host, UiScene.Centre(button));

    [Fact]
    public void Every_screen_and_element_of_the_configuration_is_found_by_type_and_an_absent_type_is_reported()
    {
        Boot();
        var config = GameGuiConfig.Create();
        Assert.True(config.CheckOrder());
        // The types are known only at run time, so the generic finders are called by reflection;
        // Type.EmptyTypes picks the overload without parameters.
        var findScreen = typeof(GuiController).GetMethod(nameof(GuiController.FindScreen), Type.EmptyTypes)!;
        var findElement = typeof(GuiController).GetMethod(nameof(GuiController.FindUniversalElement), Type.EmptyTypes)!;

        // IsType wants the exact type, so a null, a base class or a derived screen in its place
        // fails the entry.
        foreach (var entry in config.screenTemplates)
            Assert.IsType(entry.RootType, findScreen.MakeGenericMethod(entry.RootType).Invoke(gui, null));
        foreach (var entry in config.universalElementTemplates)
            Assert.IsType(entry.RootType, findElement.MakeGenericMethod(entry.RootType).Invoke(gui, null));

        Assert.Null(gui.FindScreen<UnlistedScreen>());
        Assert.True(DevLog.Contains(LogLevel.Error, "Not found screen UnlistedScreen"));

        gui.ShowMainScreen(); // the main HUD was recorded at registration
        Assert.IsType<GameScreen>(gui.CurrentScreen);
    }

    [Fact]
    public void The_game_opens_on_the_loading_screen_then_shows_the_menu_over_its_background()
    {
        Boot();
        Assert.IsType<LoadScreen>(gui.CurrentScreen);
        // The element is found although its object is inactive, so finding one does not mean that
        // it is showing.
        Assert.False(gui.FindUniversalElement<MainMenuFon>()!.GameObject.ActiveSelf);

        // The bar takes about a second for each of its two stages, so 2.1 s covers both.
        Host.RunSeconds(2.1f);

        Assert.IsType<MenuScreen>(gui.CurrentScreen);
        Assert.False(Screen<LoadScreen>().GameObject.ActiveSelf);
        Assert.True(gui.FindUniversalElement<MainMenuFon>()!.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_loading_bar_fills_to_80_percent_in_a_second_runs_the_loading_then_fills_up_in_another_and_exits()
    {
        Boot();
        var load = Screen<LoadScreen>();
        var fill = load.loadBarFillImg!;
        var steps = new List<string>();
        // Each callback notes the fill at the moment it runs, so the list proves both the order of
        // the two calls and the bar's state at each.
        load.Init(() => steps.Add($"load at {fill.FillAmount:0.00}"), () => steps.Add($"exit at {fill.FillAmount:0.00}"));
        gui.Show<LoadScreen>();
        Assert.Equal(1f, Time.TimeScale);

        Host.RunSeconds(0.5f);
        // A linear fill would stand at 0.80 × 0.5 = 0.40 here, while a quadratic ease-out gives
        // 0.80 × 0.75 = 0.60, the middle of the range.
        Assert.InRange(fill.FillAmount, 0.55f, 0.65f); // eased out: most of the way after half the time
        Host.RunSeconds(0.45f);
        // Only 0.95 s have passed, so the loading must not have run yet; the next 0.1 s crosses
        // the one-second mark. The exit is probed the same way, at 1.90 s and 2.10 s.
        Assert.Empty(steps);
        Host.RunSeconds(0.1f);
        Assert.Equal(new[] { "load at 0.80" }, steps);
        Host.RunSeconds(0.85f);
        Assert.Single(steps);
        Host.RunSeconds(0.2f);
        Assert.Equal(new[] { "load at 0.80", "exit at 1.00" }, steps);
        // Two more seconds are enough for another full run of the bar, so a callback that repeated
        // would show up as a third entry.
        Host.RunSeconds(2f);
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void A_failing_loading_step_is_logged_and_the_loading_still_ends()
    {
        Boot();
        var load = Screen<LoadScreen>();
        bool exited = false;
        // The exit callback has to run even though the loading callback throws; without it the
        // player would be left on the loading screen.
        load.Init(() => throw new InvalidOperationException("no world"), () => exited = true);
        gui.Show<LoadScreen>();

        Host.RunSeconds(2.2f);

        Assert.True(exited);
        Assert.True(DevLog.Contains(LogLevel.Error, "Loading failed: System.InvalidOperationException: no world"));
    }

    [Fact]
    public void Settings_opened_from_the_menu_return_to_it_on_close_and_the_switches_survive_a_restart()
    {
        BootToMenu();
        Tap(Screen<MenuScreen>().settingsButton!);
        var settings = Screen<SettingsScreen>();
        Assert.Same(settings, gui.CurrentScreen);
        Assert.True(gui.FindUniversalElement<MainMenuFon>()!.GameObject.ActiveSelf);
        Assert.False(settings.cheatsContainer!.ActiveSelf);

        Tap(settings.musicToggle!);
        Tap(settings.soundsToggle!);
        Assert.False(Data.gameData.settingsData.isMusicOn); // at once in memory, stored only when the pop-up closes
        Assert.True(StoredSettings().isMusicOn);
        Tap(settings.closeButton!);

        Assert.IsType<MenuScreen>(gui.CurrentScreen);
        Assert.False(settings.GameObject.ActiveSelf);
        var stored = StoredSettings();
        Assert.False(stored.isMusicOn);
        Assert.False(stored.isSoundsOn);
        // The untouched switch must still be on, so saving the other two may not disturb it.
        Assert.True(stored.isVibrationOn);

        Runtime.Reset(); // the process ends; the data folder stays
        BootToMenu();

        // The screen held from before the reset belongs to the ended run, so it is looked up
        // again.
        settings = Screen<SettingsScreen>();
        Assert.False(Data.gameData.settingsData.isMusicOn);
        Assert.False(Data.gameData.settingsData.isSoundsOn);
        Assert.False(settings.musicToggle!.Value);
        Assert.False(settings.soundsToggle!.Value);
        Assert.True(settings.vibrationsToggle!.Value);
    }

    [Fact]
    public void Switching_music_off_stops_the_track_at_once_and_switching_it_on_starts_a_random_one()
    {
        BootToMenu();
        var sounds = GameEntry.ProjectContainer!.Resolve<SoundController>();
        // The pattern is false both for no track at all and for a stopped one, so the same
        // expression serves for the checks after each tap.
        Assert.True(sounds.CurrentMusic is { IsPlaying: true });
        var settings = Screen<SettingsScreen>();
        settings.GameObject.SetActive(true);
        Host.Frame();

        Tap(settings.musicToggle!);
        Assert.False(sounds.CurrentMusic is { IsPlaying: true });
        Host.RunSeconds(3f); // the sweep clears the stopped track, and the music check refuses a new one
        // Looks at all created tracks and not just the current one, so a track left playing behind
        // it would be caught.
        Assert.DoesNotContain(sounds.CreatedMusics, m => m.IsPlaying);

        Tap(settings.musicToggle!);
        Assert.True(sounds.CurrentMusic is { IsPlaying: true });
        Assert.True(Data.gameData.settingsData.isMusicOn);
    }

    [Fact]
    public void Settings_switched_on_directly_in_play_save_on_close_and_leave_the_current_screen_alone()
    {
        BootToMenu();
        var settings = Screen<SettingsScreen>();
        settings.GameObject.SetActive(true); // as the top bar opens it
        Host.Frame();

        Tap(settings.vibrationsToggle!);
        Tap(settings.closeButton!);

        Assert.False(settings.GameObject.ActiveSelf);
        // The pop-up was not opened through the gui controller, so the menu stayed current all
        // along and closing must not change that.
        Assert.IsType<MenuScreen>(gui.CurrentScreen);
        Assert.False(StoredSettings().isVibrationOn);
    }

    [Fact]
    public void The_look_sensitivity_is_stored_at_once_under_its_key_and_read_back_at_the_next_start()
    {
        BootToMenu();
        var settings = Screen<SettingsScreen>();
        Assert.Equal(1f, settings.SensivityLookAround);
        Assert.Equal(1f, settings._sliderSensivity!.Value);

        settings._sliderSensivity.Value = 2f;

        // No close button is pressed: moving the slider is enough to store the value, unlike the
        // switches, which wait for the pop-up to close.
        Assert.Equal(2f, settings.SensivityLookAround);
        Assert.Equal(2f, Preferences.GetFloat(SavedValues.LookSensitivity.Key));
        Host.Frame();
        Runtime.Reset();
        BootToMenu();
        Assert.Equal(2f, Screen<SettingsScreen>().SensivityLookAround);
        Assert.Equal(2f, Screen<SettingsScreen>()._sliderSensivity!.Value);
    }

    /// <summary>
    /// Infinity is greater than zero, so a check for the sign alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_sensitivity_that_is_not_a_positive_number_is_reported_and_the_normal_speed_used(float stored)
    {
        // Has to be written before the boot, because the start is when the value is read and
        // checked.
        Preferences.SetFloat(SavedValues.LookSensitivity.Key, stored);
        BootToMenu();
        Assert.Equal(1f, Screen<SettingsScreen>().SensivityLookAround);
        Assert.Equal(1f, Screen<SettingsScreen>()._sliderSensivity!.Value);
        Assert.True(DevLog.Contains(LogLevel.Error, $"Saved value '{SavedValues.LookSensitivity.Key}'"));
    }

    [Fact]
    public void The_link_buttons_open_the_configured_pages()
    {
        BootToMenu();
        var links = Assets.Load<LinksConfig>("Configs/LinksConfig")!;
        var settings = Screen<SettingsScreen>();
        settings.GameObject.SetActive(true);
        Host.Frame();
        var opened = OpenedLinks();

        Tap(settings.rateUsButton!);
        Tap(settings.ourOtherGamesButton!);

        Assert.Equal(new[] { links.communityPageUrl, links.makerPageUrl }, opened);
        Assert.All(opened, l => Assert.StartsWith("https://", l));
    }

    /// <summary>The links the game hands to the device from now on, as the desktop's opener would get them.</summary>
    private static List<string> OpenedLinks()
    {
        var opened = new List<string>();
        // The list fills only as links are opened, so callers compare it after their taps.
        // AbsoluteUri is the normalised form, in which a bare host gains a trailing slash, so the
        // configured links must be written that way to compare equal.
        Device.LinkOpener = uri => opened.Add(uri.AbsoluteUri);
        return opened;
    }

    [Fact]
    public void Rate_us_plans_the_next_request_in_three_days_on_no_and_opens_the_store_page_on_yes()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 10, 18, 30, 0));
        var earlier = WallClock.Source;
        WallClock.Source = clock;
        try
        {
            BootToMenu();
            var rateUs = Screen<RateUsScreen>();
            int exits = 0;
            rateUs.Init(() => exits++, true);
            gui.Show<RateUsScreen>();
            Host.Frame();
            var opened = OpenedLinks();
            var common = Data.gameData.commonData;

            Tap(rateUs.noButton!);
            Assert.True(common.rateUsPlanned);
            Assert.Equal(clock.Now.AddDays(3), common.nextRateUsPlan);
            Assert.False(common.gameRated);

            // The exit action given to Init only counts, and the screen still takes a second tap,
            // so one showing covers both answers and the count ends at 2.
            Tap(rateUs.yesButton!);
            Assert.True(common.gameRated);
            Assert.Equal(2, exits);
            var links = Assets.Load<LinksConfig>("Configs/LinksConfig")!;
            // The expected link is the page and the identifier joined with nothing in between. The
            // single entry also shows that No opened no page.
            Assert.Equal(new[] { links.storePageUrl + links.appIdentifier }, opened);
        }
        finally
        {
            // The source is static, so it is put back even when an assertion fails; otherwise
            // later tests would run on this test's clock.
            WallClock.Source = earlier;
        }
    }

    [Fact]
    public void The_consent_screen_runs_its_action_on_accept_and_opens_the_terms_and_the_privacy_policy()
    {
        BootToMenu();
        var consent = Screen<GDPRScreen>();
        bool accepted = false;
        consent.Init(() => accepted = true);
        gui.Show<GDPRScreen>();
        Host.Frame();
        var opened = OpenedLinks();

        // Both documents are opened before accepting, so following a link must leave the accept
        // button within reach.
        Tap(consent.termsButton!);
        Tap(consent.privacyButton!);
        Tap(consent.acceptButton!);

        var links = Assets.Load<LinksConfig>("Configs/LinksConfig")!;
        Assert.Equal(new[] { links.termsUrl, links.privacyPolicyUrl }, opened);
        Assert.True(accepted);
    }
}
