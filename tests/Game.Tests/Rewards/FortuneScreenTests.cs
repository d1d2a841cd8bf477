/*
 * Checks the fortune wheel pop-up: its free, stored and ad spins, the prize each sector pays, and
 * what is kept between runs. A spin starts the wheel, and when the wheel stops the prize of its
 * sector is paid into the balance, the XP or the count of stored spins. That count lives in a
 * small JSON file, while the times of free and ad presses live in the preferences. Tests fix the
 * result with Rig before spinning and use WaitForTheWheel before looking at the prize; SetPrize
 * skips the wheel and pays a sector directly.
 */
using Engine;
using Velmora.GUI;
using Velmora.Data;

namespace Game.Tests.Rewards;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters for
/// the allocation counts taken in the last test.
/// </summary>
[Collection(AllocationMeasuring.Name)]
public sealed class FortuneScreenTests : RewardFixture
{
    private FortuneScreen Screen => Scene.Fortune;
    private static string SpinFile => SavedValues.Spins.Path;

    private FortuneScreen Opened()
    {
        Scene.Open(Screen);
        return Screen;
    }

    /// <summary>Makes the wheel always stop on one sector.</summary>
    private void Rig(int sector)
    {
        // One weight per sector, all zero but one. It has to be called before the spin whose
        // result it should fix: sector 0 pays $10, 1 gives ten spins and 2 pays $50.
        var weights = new float[10];
        weights[sector] = 1f;
        Screen._spinWheelController.rewardProbabilities = weights;
    }

    /// <summary>
    /// The limit turns a wheel that never stops into a failure instead of an endless wait. The
    /// prize has been paid by the time IsStarted is false, so callers check balances right after
    /// this.
    /// </summary>
    private void WaitForTheWheel() => Assert.True(Host.RunUntil(() => !Screen._spinWheelController.IsStarted, 1000), "the wheel never stopped");

    /// <summary>Which of the free, stored and ad buttons show, as "free stored ad" with a dash for a hidden one.</summary>
    private string Buttons() => string.Join(" ",
        Screen._spinFreeButton!.ActiveSelf ? "free" : "-",
        Screen._spinValueButton!.ActiveSelf ? "stored" : "-",
        Screen._spinADSButton!.ActiveSelf ? "ad" : "-");

    [Fact]
    public void A_new_player_sees_the_free_spin_and_one_stored_spin()
    {
        // The button's state has to be known without the pop-up having run, so this check must
        // stay ahead of Opened.
        Assert.True(Screen.GetActiveFreeButton()); // before the pop-up first runs, for the top bar
        Opened();
        // A stored spin exists, but its button stays hidden while the free spin is on offer. The
        // starting count of 1 is a default and creates no file.
        Assert.Equal("free - ad", Buttons());
        Assert.Equal("1", Screen._spinValueText!.Value);
        Assert.False(File.Exists(SpinFile));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_free_spin_then_the_last_stored_spin_leave_only_the_ad_spin_and_the_file_holds_none()
    {
        Opened();
        Rig(0);
        int usedToday = 0;
        Screen.FreeSpinDayCompleted += () => usedToday++;

        Scene.Tap(Screen._spinFreeButton!);
        Assert.True(Screen._spinWheelController.IsStarted);
        Assert.Equal(1, usedToday);
        // Using the free spin brings out the stored-spin button; the count itself is still 1.
        Assert.Equal("- stored ad", Buttons());
        Assert.True(Preferences.HasKey(SavedValues.FreeSpinMarker.Key));
        WaitForTheWheel();
        Assert.Equal("$10,00", Scene.Balance);

        Scene.Tap(Screen._spinValueButton!);
        // The stored spin is taken and written to the file when the wheel starts, before its prize
        // is known.
        Assert.Equal("- - ad", Buttons());
        Assert.Equal("0", Screen._spinValueText!.Value);
        Assert.Equal("{\"currentValueSpin\":0}", File.ReadAllText(SpinFile));
        WaitForTheWheel();
        Assert.Equal("$20,00", Scene.Balance);

        Screen.SpinWheel(); // none stored
        Assert.False(Screen._spinWheelController.IsStarted);
    }

    [Theory]
    [InlineData(23 * 60 + 59, "- stored ad")]
    [InlineData(24 * 60, "free - ad")]
    public void The_free_spin_returns_24_hours_after_it_was_used(int minutesLater, string shown)
    {
        Opened();
        // The wheel is not rigged here. Whatever it pays, the count stays at 1 or more, so the
        // stored button shows in both cases.
        Screen.SpinFree();
        WaitForTheWheel();
        Scene.Clock.Now = RewardScene.Start.AddMinutes(minutesLater);
        // The button comes back through the timer's check on each frame, so frames have to run
        // after the clock moves.
        Host.Frames(2);
        Assert.Equal(shown, Buttons());
    }

    [Fact]
    public void Spins_won_are_written_at_once_and_survive_a_restart()
    {
        Opened();
        Rig(1); // ten spins
        Screen.SpinFree();
        WaitForTheWheel();
        // The one spin a new player has plus the ten won. The free spin took nothing from the
        // count.
        Assert.Equal("{\"currentValueSpin\":11}", File.ReadAllText(SpinFile));
        Assert.Equal("11", Screen._spinValueText!.Value);
        Assert.Equal("- stored ad", Buttons());

        // A second screen made from the template stands for the restart. It shares no fields with
        // the first, so its 11 must come from the file and its hidden free button from the
        // preferences.
        var restarted = Scene.Scene.Instantiate<FortuneScreen>(FortuneScreenTemplate.Template.Template);
        Host.Frame();
        Assert.Equal(11, restarted.CurrentValueSpin);
        Assert.Equal("11", restarted._spinValueText!.Value);
        Assert.Equal("- stored ad", string.Join(" ", restarted._spinFreeButton!.ActiveSelf ? "free" : "-",
            restarted._spinValueButton!.ActiveSelf ? "stored" : "-", restarted._spinADSButton!.ActiveSelf ? "ad" : "-"));
    }

    [Fact]
    public void After_a_restart_with_the_free_spin_used_and_no_spin_stored_no_spin_button_of_the_set_shows()
    {
        Opened();
        Rig(0);
        Screen.SpinFree();
        WaitForTheWheel();
        Screen.SpinWheel();
        WaitForTheWheel();
        Assert.Equal("{\"currentValueSpin\":0}", File.ReadAllText(SpinFile));

        var restarted = Scene.Scene.Instantiate<FortuneScreen>(FortuneScreenTemplate.Template.Template);
        Host.Frame();
        Assert.Equal(0, restarted.CurrentValueSpin);
        // The used free spin is read from the preferences and the 0 from the file, so a stored 0
        // must not be replaced by the default of 1.
        Assert.False(restarted._spinFreeButton!.ActiveSelf);
        Assert.False(restarted._spinValueButton!.ActiveSelf);
    }

    /// <summary>
    /// The last column is the stored count afterwards, with the starting spin included: sector 4
    /// wins 3 and gives 4. The columns for balance and XP show that a prize touches only its own
    /// kind.
    /// </summary>
    [Theory]
    [InlineData(0, "You Win: + 10  Money", "$10,00", 0, 1)]
    [InlineData(1, "You Win: + 10  Spin", "$0,00", 0, 11)]
    [InlineData(2, "You Win: + 50  Money", "$50,00", 0, 1)]
    [InlineData(3, "You Win: + 20  XP", "$0,00", 20, 1)]
    [InlineData(4, "You Win: + 3  Spin", "$0,00", 0, 4)]
    [InlineData(5, "You Win: + 600  XP", "$0,00", 600, 1)]
    [InlineData(6, "You Win: + 1000  Money", "$1000,00", 0, 1)]
    [InlineData(7, "You Win: + 75  XP", "$0,00", 75, 1)]
    [InlineData(8, "You Win: + 2  Spin", "$0,00", 0, 3)]
    [InlineData(9, "You Win: + 1500  XP", "$0,00", 1500, 1)]
    public void Each_sector_pays_its_prize_and_shows_the_win_banner(int sector, string banner, string balance, int xp, int spins)
    {
        Opened();
        int xpGained = 0;
        Scene.Xp.OnProfitXpValue += v => xpGained += v;

        Screen.SetPrize(sector);

        Assert.True(Screen._backWinText!.ActiveSelf);
        Assert.Equal(banner, Screen._prizeText!.Value);
        Assert.Equal(balance, Scene.Balance);
        Assert.Equal(xp, xpGained);
        Assert.Equal(spins, Screen.CurrentValueSpin);
        // The file is written only when the count changes, so money and XP prizes leave none
        // behind.
        Assert.Equal(spins != 1, File.Exists(SpinFile));
    }

    [Fact]
    public void The_wheel_face_shows_the_prize_table_in_sector_order()
    {
        var views = Screen._spinWheelController.rewardItemComponents;
        Assert.Equal(Screen.PrizeMap.Count, views.Length);
        for (int k = 0; k < views.Length; k++)
        {
            // SetPrize pays by index, so a face in another order would promise one prize and pay
            // another.
            Assert.Equal(Screen.PrizeMap[k].Value.ToString(), views[k].CountText!.Value);
            Assert.Same(RewardIcons.For(Screen.PrizeMap[k].Type), views[k].Icon!.Sprite);
        }
        // The weights are compared to four decimals, which leaves room for rounding in their sum.
        Assert.Equal(1.0, FortuneScreenTemplate.Weights.Sum(w => (double)w), 4);
    }

    /// <summary>
    /// The table runs from 0 to 9, so these are the nearest indexes on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_sector_outside_the_table_pays_nothing_and_shows_no_banner(int index)
    {
        Opened();
        Screen.SetPrize(index);
        Assert.False(Screen._backWinText!.ActiveSelf);
        Assert.Equal("$0,00", Scene.Balance);
        Assert.Equal(1, Screen.CurrentValueSpin);
    }

    [Fact]
    public void Spin_buttons_do_nothing_while_the_wheel_turns()
    {
        Opened();
        // Ads are made ready first; otherwise no ad would show anyway and the zero ShowCalls below
        // would prove nothing.
        StartAds();
        Scene.Tap(Screen._spinFreeButton!);
        var freeTime = Preferences.GetString(SavedValues.FreeSpinTime.Key);
        // With the clock an hour on, a press wrongly recorded again would store a different time
        // and be noticed.
        Scene.Clock.Now = RewardScene.Start.AddHours(1);
        int prizes = 0;
        Screen._spinWheelController.PrizeCompleted += _ => prizes++;

        Scene.Tap(Screen._spinValueButton!);
        Scene.Tap(Screen._spinADSButton!);
        Screen.SpinFree();

        Assert.Equal(1, Screen.CurrentValueSpin);
        Assert.Equal(freeTime, Preferences.GetString(SavedValues.FreeSpinTime.Key));
        Assert.False(Preferences.HasKey(SavedValues.AdSpinTime.Key));
        Assert.Equal(0, AdsKitScript.Current.ShowCalls);
        WaitForTheWheel();
        Assert.Equal(1, prizes);
    }

    private void StartAds()
    {
        // The delays are set before InitAds so that they apply to it. Half a second then covers
        // the 0.1 second load, and the 0.5 second video fits in the 1.5 seconds the tests wait
        // after a tap.
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0.1f;
        AdsKitScript.Current.VideoDuration = 0.5f;
        Scene.Project.Ads.InitAds();
        Host.RunSeconds(0.5f);
    }

    [Fact]
    public void Ad_spins_are_not_limited_in_a_day_and_an_ad_not_watched_to_the_end_gives_no_spin()
    {
        Opened();
        Rig(2);
        StartAds();
        int spins = 0;
        Screen._spinWheelController.PrizeCompleted += _ => spins++;

        for (int i = 0; i < 3; i++)
        {
            Scene.Tap(Screen._spinADSButton!);
            Host.RunSeconds(1.5f); // the video plays and closes
            Assert.True(Screen._spinWheelController.IsStarted);
            WaitForTheWheel();
        }
        // Three ads give three spins of $50 each, with no wait between them, and the free spin is
        // still unused.
        Assert.Equal(3, spins);
        Assert.Equal("$150,00", Scene.Balance);
        Assert.Equal("free - ad", Buttons());

        AdsKitScript.Current.NextVideo(AdVideoOutcome.ClosedEarly);
        // The earlier taps left this key behind. Deleting it makes the later check prove that the
        // abandoned ad's press was recorded.
        Preferences.DeleteKey(SavedValues.AdSpinTime.Key);
        Scene.Tap(Screen._spinADSButton!);
        Host.RunSeconds(1.5f);
        Assert.False(Screen._spinWheelController.IsStarted);
        Assert.True(Preferences.HasKey(SavedValues.AdSpinTime.Key)); // the press is recorded before the ad
        Assert.Equal(1, Screen.CurrentValueSpin);
    }

    /// <summary>
    /// The last two texts are valid JSON but hold no object with a count, so they are treated like
    /// broken text: the default of 1 stays, the file is set aside and one error is logged.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void An_unreadable_spin_file_keeps_the_count_and_is_replaced_at_the_next_change(string content)
    {
        File.WriteAllText(SpinFile, content);
        Opened();
        Assert.Equal(1, Screen.CurrentValueSpin);
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Stored spins file {SpinFile} ") &&
                                          e.Message.Contains($"; kept aside as {SpinFile}.corrupt-"));

        // Sector 8 wins two spins, so the new file holds 1 + 2 = 3.
        Screen.SetPrize(8);
        Assert.Equal("{\"currentValueSpin\":3}", File.ReadAllText(SpinFile));
    }

    [Fact]
    public void A_negative_count_in_the_file_counts_as_no_stored_spin()
    {
        File.WriteAllText(SpinFile, "{\"currentValueSpin\":-4}");
        Opened();
        // The free button hides the stored one, so the free spin is used up first to let the
        // button row show how the count is treated.
        Screen.SpinFree();
        WaitForTheWheel();
        Assert.Equal(0, Screen.CurrentValueSpin);
        Assert.Equal("- - ad", Buttons());
    }

    [Fact]
    public void An_open_pop_up_allocates_nothing_per_frame_while_the_wheel_turns_or_the_free_spin_waits()
    {
        Scene.Sounds.GetData(Velmora.Sound.SoundType.WheelTick)!.canMultiply = false; // as in the game: a tick restarts the last one
        Opened();
        Screen.SpinFree();
        Host.RunSeconds(1f); // the warm-up: the first tick makes the tick's sound, later ticks restart it
        Assert.Equal(1, Scene.Played(Velmora.Sound.SoundType.WheelTick));
        long turning = Host.AllocatedOver(120); // turning, the needle ticking
        // Confirms that the wheel was still turning after the 120 measured frames, so the figure
        // covers a moving wheel and not one at rest.
        Assert.True(Screen._spinWheelController.IsStarted);
        WaitForTheWheel();

        Scene.Clock.Advance(TimeSpan.FromDays(1)); // the free timer answers every frame from now on
        Host.Frames(5); // the warm-up: the free-spin button comes back on the first answer
        long waiting = Host.AllocatedOver(120);

        Assert.Equal(0, waiting);
        Assert.Equal(0, turning);
    }
}
