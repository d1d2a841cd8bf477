/*
 * Checks how the day clock moves from 09:00 to 22:00 and what depends on it: the clock text, the
 * lamps, the customer gate, the sky and light, the report button and the counters a new day
 * clears. Tests build a DayScope on the fixture's Host, turn the sign through StartCycle and then
 * run frames or seconds, so an expected time is 09:00 plus one hour per second run. BareClock
 * serves the tests that need a clock with no scene around it. A restart is played by Runtime.Reset
 * and a second DayScope, which must find its state in what was stored.
 */
using DayChangeContent;
using Engine;
using Velmora.Data;

namespace Game.Tests.Day;

/// <summary>
/// The day clock over a short day: 13 game hours in 13 seconds of game time, so one frame of 1/60 s is one game
/// minute.
/// </summary>
public sealed class DayClockTests : GameFixture
{
    /// <summary>
    /// Runs one frame before the sign is turned and none after it, so the caller receives a day
    /// that is started but still stands at 09:00.
    /// </summary>
    private DayScope Open()
    {
        var scope = new DayScope(Host);
        Host.Frame();
        scope.Day.StartCycle();
        return scope;
    }

    /// <summary>Runs to the end of the day, noting per frame the clock text, the customer gate and the lamps.</summary>
    private List<(string text, bool gate, bool lamps)> RunDay(DayScope scope)
    {
        // The lamp state is known only through the event, so it begins as off and each frame
        // records the last value heard. The handler must be attached before the loop, or a switch
        // could be missed.
        bool lamps = false;
        scope.Clock.SetNightLighting += on => lamps = on;
        var frames = new List<(string, bool, bool)>();
        // The day takes 13 * 60 = 780 frames; the 30 extra ones show that text, gate and lamps
        // hold their values after 22:00.
        for (int i = 0; i < 13 * 60 + 30; i++)
        {
            Host.Frame();
            frames.Add((scope.ClockText, scope.Buyers.IsAllowedSpawnNewBuyer, lamps));
        }
        return frames;
    }

    /// <summary>
    /// Compares to four decimal places, because a colour reached by blending can end a rounding
    /// error away from its target. Alpha is not compared.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }

    /// <summary>
    /// Half of the 13 hours is 6.5 hours, which gives 15:30. Fractions outside 0 to 1 are held at
    /// the ends: 1.4 still reads 22:00 and -0.3 still reads 09:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "09:00")]
    [InlineData(0.5f, "15:30")]
    [InlineData(1f, "22:00")]
    [InlineData(1.4f, "22:00")]
    [InlineData(-0.3f, "09:00")]
    public void The_clock_text_shows_the_fraction_of_the_day(float fraction, string text)
    {
        var (clock, label) = BareClock();
        clock.UpdateTimeText(DayNightCycle.START_HOUR, DayNightCycle.END_HOUR, fraction);
        Assert.Equal(text, label.Value);
    }

    [Fact]
    public void The_lamps_come_on_at_18_00_and_no_customer_is_called_from_21_00()
    {
        var frames = RunDay(Open());

        // FindIndex gives the first lit frame, and the frame before it must read 17:59, which pins
        // the switch to the exact minute. If the lamps did not come on, the index would be -1 and
        // the lookup would throw, failing the test.
        int lampsOn = frames.FindIndex(f => f.lamps);
        Assert.Equal("18:00", frames[lampsOn].text);
        Assert.Equal("17:59", frames[lampsOn - 1].text);
        Assert.True(frames.Skip(lampsOn).All(f => f.lamps));
        int gateClosed = frames.FindIndex(f => !f.gate);
        Assert.Equal("21:00", frames[gateClosed].text);
        Assert.Equal("20:59", frames[gateClosed - 1].text);
        // From the closing frame to the end of the run the gate may not open again, not even for
        // one frame.
        Assert.True(frames.Skip(gateClosed).All(f => !f.gate));
        Assert.Equal("22:00", frames[^1].text);
    }

    /// <summary>
    /// Three seconds pass before the sign is touched and add nothing to the clock. After that 5 s
    /// lead to 14:00 and 2 s more to 16:00, although the second StartCycle falls between them.
    /// </summary>
    [Fact]
    public void The_clock_waits_for_the_first_sign_change_of_the_day_and_then_runs_whatever_the_sign_does()
    {
        var scope = new DayScope(Host);
        Host.RunSeconds(3f);
        Assert.Equal("09:00", scope.ClockText);

        scope.Day.StartCycle();
        Host.RunSeconds(5f);
        Assert.Equal("14:00", scope.ClockText);
        scope.Day.StartCycle(); // the sign is closed again: customers stop, the clock does not
        Host.RunSeconds(2f);
        Assert.Equal("16:00", scope.ClockText);
    }

    [Fact]
    public void A_pausing_screen_stops_the_clock()
    {
        var scope = Open();
        Host.RunSeconds(2f);
        // Showing the report this way sets the time scale to 0. Frames continue to run in
        // RunSeconds, but no game time passes, so the text read just after must still stand 3 s
        // later.
        scope.Gui.Show(scope.Report, true, null, false);
        Assert.Equal(0f, Time.TimeScale);
        string paused = scope.ClockText;
        Host.RunSeconds(3f);
        Assert.Equal(paused, scope.ClockText);
    }

    [Fact]
    public void The_look_blends_from_the_day_to_the_night_over_the_day()
    {
        var scope = Open();
        var cycle = scope.Clock;
        // No frame has run since the sign was turned, so the look can be compared with the day
        // values exactly.
        Assert.Equal(cycle.dayColor, scope.Sky.Tint);
        Assert.Equal(cycle._dayAmbientColor, scope.Ambient.Color);
        Assert.Equal(cycle._dayLightColor, scope.Sun.Color);
        Assert.Equal(cycle.maxExposure, scope.Sky.Exposure);

        // 6.5 s is half the day. The expected colour is computed from the clock's own timeOfDay
        // instead of 0.5, so a small frame rounding does not matter; the exposure has only to be
        // clearly away from both limits.
        Host.RunSeconds(6.5f);
        Assert.Equal(Color.Lerp(cycle._dayAmbientColor, cycle._nightAmbientColor, cycle.timeOfDay), scope.Ambient.Color);
        Assert.InRange(scope.Sky.Exposure, cycle.minExposure + 0.1f, cycle.maxExposure - 0.1f);

        // The total is now 13.5 s, past the end of the day, so the blend must have stopped at the
        // night values.
        Host.RunSeconds(7f);
        Near(cycle.nightColor, scope.Sky.Tint);
        Near(cycle._nightEquatorColor, scope.Ambient.EquatorColor!.Value);
        Near(cycle._nightLightColor, scope.Sun.Color);
        Assert.Equal(cycle.minExposure, scope.Sky.Exposure, 5);
    }

    [Fact]
    public void In_a_scene_without_light_or_sky_an_error_is_logged_and_the_clock_still_runs_its_day()
    {
        var (clock, label) = BareClock();
        // A light that is present but is not the one the clock looks for. It must stay white,
        // which shows that the clock does not tint just whatever light it finds.
        var unnamed = new GameObject("Sun").AddComponent<Light>();
        int ends = 0;
        clock.DayOverCompleted += () => ends++;
        Host.Frame();
        // There is no sign here to turn, so the clock is told directly that the restaurant is
        // open.
        clock.SetOpenValue(true);
        Host.RunSeconds(14f);

        Assert.True(DevLog.Contains(LogLevel.Error, "SceneLight not found in the scene."));
        Assert.Equal(Color.White, unnamed.Color);
        Assert.Equal("22:00", label.Value);
        // The run goes a second past 22:00, so a count of 1 also shows that the end is not
        // announced again in the frames that follow.
        Assert.Equal(1, ends);
    }

    /// <summary>A clock alone in an empty scene (no sun, ambient light or sky), with its own label.</summary>
    private static (DayNightCycle clock, Text label) BareClock()
    {
        // The duration and the label are set before a frame runs. No frame is run here, so callers
        // can still add objects or subscribe before the clock's first one.
        var label = GuiStyle.Rect("Time", null).GameObject.AddComponent<Text>();
        var clock = new GameObject("DayNightCycle").AddComponent<DayNightCycle>();
        clock.dayDuration = 13f;
        clock.InitTimeText(label);
        return (clock, label);
    }

    [Fact]
    public void With_nobody_inside_the_report_button_shows_in_the_frame_the_clock_reaches_22_00()
    {
        var scope = Open();
        // The button is checked in each frame before 22:00, and no frame runs between leaving the
        // loop and the checks below. Day end and button must therefore come in the same frame as
        // the text.
        while (scope.ClockText != "22:00")
        {
            Assert.False(scope.ReportButtonShown);
            Host.Frame();
        }
        Assert.True(scope.Day.DayOver);
        Assert.True(scope.ReportButtonShown);
        Assert.False(scope.Buyers.IsAllowedSpawnNewBuyer);
    }

    [Fact]
    public void With_customers_inside_at_22_00_the_button_waits_for_the_last_to_leave()
    {
        var scope = Open();
        var first = scope.Arrive();
        var second = scope.Arrive();
        // One second past the end the day is over, but two customers hold the button back. It then
        // appears inside the second Leave, with no further frame needed.
        Host.RunSeconds(14f);
        Assert.True(scope.Day.DayOver);
        Assert.False(scope.ReportButtonShown);

        scope.Leave(first);
        Assert.False(scope.ReportButtonShown);
        scope.Leave(second);
        Assert.True(scope.ReportButtonShown);
    }

    [Fact]
    public void The_next_day_clears_the_counters_and_stands_at_09_00_with_the_day_look_until_the_sign_is_touched()
    {
        var scope = Open();
        // Gives the day's counters something to clear, and lets the customer leave before the end
        // so that the report button can appear.
        var customer = scope.Arrive();
        scope.Orders.AddOrder();
        scope.Orders.AddCompletedOrder();
        scope.Currency.AddCurrency(new DollarValue(12, 0));
        scope.Xp.AddXp(5);
        scope.Reputation.IncreaseReputation();
        scope.Leave(customer);
        Host.RunSeconds(14f);
        Assert.True(scope.ReportButtonShown);

        scope.Report.StartNewDay();

        Assert.False(scope.Day.DayOver);
        Assert.False(scope.ReportButtonShown);
        Assert.True(scope.Buyers.IsAllowedSpawnNewBuyer);
        Assert.Equal("09:00", scope.ClockText);
        Assert.Equal(scope.Clock.dayColor, scope.Sky.Tint);
        Assert.Equal(scope.Clock._dayLightColor, scope.Sun.Color);
        Assert.Equal((0, 0, 0, 0), (scope.Buyers.CurrentSaveBuyers, scope.Orders.CurrentSaveOrdersAmount,
            scope.Orders.CurrentSaveCompletedOrdersAmount, scope.ReputationCounter.CurrentSaveReputationValue));
        Assert.Equal((default(DollarValue), default(DollarValue), 0), (scope.Income.CurrentIncomeSaveAmount,
            scope.Income.CurrentTipsSaveAmount, scope.Levels.CurrentSaveAddedXP));
        // The default of -1 tells a stored 0 from a missing key: the new day has to write the
        // zeros, not just drop the values.
        foreach (var key in new[] { SavedValues.DayCustomers, SavedValues.DayOrders, SavedValues.DayIncomeDollars, SavedValues.DayXp,
                     SavedValues.DayReputation })
            Assert.Equal(0, Preferences.GetInt(key.Key, -1));

        // The previous day's sign change does not carry over: 3 s pass without effect until
        // StartCycle is called again.
        Host.RunSeconds(3f);
        Assert.Equal("09:00", scope.ClockText);
        scope.Day.StartCycle();
        Host.RunSeconds(1f);
        Assert.Equal("10:00", scope.ClockText);
    }

    [Fact]
    public void A_customer_leaving_the_ended_day_after_the_report_opened_does_not_bring_its_button_into_the_next_day()
    {
        var scope = Open();
        Host.RunSeconds(14f);
        // The order matters: the customer is inside when the report opens and leaves while it is
        // up. That departure empties an ended day, the very condition that shows the button, so
        // the new day must not inherit it.
        var late = scope.Arrive(); // set down by a car called before 21:00
        scope.Gui.Show(scope.Report, true, null, false);
        scope.Leave(late);

        scope.Report.StartNewDay();

        Assert.False(scope.ReportButtonShown);
    }

    [Fact]
    public void A_day_quit_in_the_afternoon_resumes_where_it_was_and_waits_for_the_sign()
    {
        var scope = Open();
        while (scope.ClockText != "16:10") Host.Frame();
        Host.Quit();

        // Two seconds run after the restart without a sign change, so 16:10 must be both restored
        // and held. The sun is checked too, since the look has to follow the restored time.
        Runtime.Reset();
        var again = new DayScope(Host);
        Host.RunSeconds(2f);

        Assert.Equal("16:10", again.ClockText);
        Assert.False(again.Day.DayOver);
        Assert.Equal(Color.Lerp(again.Clock._dayLightColor, again.Clock._nightLightColor, again.Clock.timeOfDay), again.Sun.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_left_after_22_00_comes_back_at_22_00_at_night_with_the_report_button(bool orderlyQuit)
    {
        var scope = Open();
        Host.RunSeconds(14f);
        // In the false case nothing is called on leaving, so the end of the day must already have
        // been stored while the game was running.
        if (orderlyQuit) Host.Quit();

        Runtime.Reset();
        var again = new DayScope(Host);
        Host.Frame();

        Assert.Equal("22:00", again.ClockText);
        Assert.True(again.Day.DayOver);
        Assert.True(again.ReportButtonShown);
        Assert.Equal(again.Clock.nightColor, again.Sky.Tint);
        Assert.False(again.Buyers.IsAllowedSpawnNewBuyer);
    }

    [Fact]
    public void A_game_killed_after_the_next_day_started_comes_back_in_the_new_day()
    {
        var scope = Open();
        Host.RunSeconds(14f);
        scope.Report.StartNewDay();

        // No Quit comes before this, so StartNewDay itself must have stored the fresh day and its
        // number, 2. Otherwise the restart would return to the ended day.
        Runtime.Reset();
        var again = new DayScope(Host);
        Host.Frame();

        Assert.False(again.Day.DayOver);
        Assert.False(again.ReportButtonShown);
        Assert.Equal("09:00", again.ClockText);
        Assert.Equal(2, Preferences.GetInt(Velmora.Data.SavedValues.DayNumber.Key));
    }
}
