/*
 * Checks the timer that makes a press expire after 24 hours, on a manual clock that starts at the
 * moment of the press. StartButtonClick stores the time and a marker in the preferences,
 * UpdateInfo answers when asked, and the check made on each frame reports only an expired press.
 * The timers built by Timer write their answers to one shared list, so tests clear it before the
 * step they measure. The stored time must also survive a change of culture and a new timer object.
 */
using System.Globalization;
using DailyTimerContent;
using Engine;
using Velmora.Data;

namespace Game.Tests.Rewards;

public sealed class DailyTimerTests : GameFixture
{
    private static readonly DateTime Pressed = new(2027, 3, 10, 10, 0, 0);
    private readonly ManualClock clock = new(Pressed);
    /// <summary>
    /// Shared by the timers a test creates, in the order the answers arrive.
    /// </summary>
    private readonly List<string> answers = new();

    public DailyTimerTests() => WallClock.Source = clock;

    public override void Dispose()
    {
        // The clock source is static and would otherwise stay frozen for later tests.
        WallClock.Source = new SystemClock();
        base.Dispose();
    }

    private DailyTimerFortune Timer(bool active = true)
    {
        var go = new GameObject("Timer");
        // The object is inactive while the component is added, so the keys and handlers are in
        // place before the timer first runs. A timer running earlier would look up its press
        // without its key.
        go.SetActive(false);
        var timer = go.AddComponent<DailyTimerFortune>();
        timer.LastPressTime = SavedValues.FreeSpinTime.Key;
        timer._lastTimeSave = SavedValues.FreeSpinMarker.Key;
        timer._descriptionSave = "spun";
        timer.TimeOverCompleted += () => answers.Add("over");
        timer.TimeNotOverCompleted += () => answers.Add("not over");
        go.SetActive(active);
        return timer;
    }

    /// <summary>
    /// The limit belongs to the expired side: 1439 minutes is not over, 1440 is.
    /// </summary>
    [Theory]
    [InlineData(0, "not over")]
    [InlineData(23 * 60 + 59, "not over")] // 09:59 the next day
    [InlineData(24 * 60, "over")]          // 10:00 the next day
    [InlineData(30 * 24 * 60, "over")]
    public void A_press_expires_24_hours_later(int minutesLater, string expected)
    {
        var timer = Timer();
        timer.StartButtonClick();
        clock.Now = Pressed.AddMinutes(minutesLater);
        // Drops anything answered so far, so the list holds only the reply to UpdateInfo.
        answers.Clear();

        timer.UpdateInfo();

        Assert.Equal(new[] { expected }, answers);
    }

    [Fact]
    public void A_timer_never_pressed_answers_expired_when_asked_but_its_per_frame_check_stays_silent()
    {
        var timer = Timer();
        // No press is stored, and the frames stay silent even though a direct question is answered
        // with "over".
        Host.Frames(5);
        Assert.Empty(answers);
        timer.UpdateInfo();
        Assert.Equal(new[] { "over" }, answers);
    }

    [Fact]
    public void The_press_is_written_to_disk_at_once_and_an_expired_press_is_answered_every_frame_until_the_next()
    {
        var timer = Timer();
        Host.Frame();
        timer.StartButtonClick();
        // Flushed at once, not at the end of the frame.
        var onDisk = File.ReadAllText(Path.Combine(DataDir, Preferences.FileName));
        Assert.Contains($"\"{SavedValues.FreeSpinTime.Key}\": \"2027-03-10T10:00:00.0000000\"", onDisk);
        Assert.Contains($"\"{SavedValues.FreeSpinMarker.Key}\": \"spun\"", onDisk);

        clock.Now = Pressed.AddHours(23);
        // A press that is still running gives no answer per frame; "not over" comes only from a
        // first run or a direct question.
        Host.Frames(3);
        Assert.Empty(answers);
        clock.Now = Pressed.AddHours(24);
        // The answer repeats on each of the three frames, so a listener must cope with hearing it
        // many times.
        Host.Frames(3);
        Assert.Equal(new[] { "over", "over", "over" }, answers);

        // The new press counts from the current clock, 24 hours after the first, and so silences
        // the check again.
        timer.StartButtonClick();
        answers.Clear();
        Host.Frames(3);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_stored_press_is_answered_when_the_timer_first_runs()
    {
        // Kept inactive, this timer only stores the press. The single answer below comes from the
        // second timer, which knows the press from the store alone.
        Timer(active: false).StartButtonClick();
        clock.Now = Pressed.AddHours(2);

        Timer();
        Host.Frame();

        Assert.Equal(new[] { "not over" }, answers);
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("ja-JP", "")]
    public void The_press_reads_back_the_same_after_the_language_changes(string pressedIn, string readIn)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(pressedIn);
        Timer().StartButtonClick();
        Assert.Equal("2027-03-10T10:00:00.0000000", Preferences.GetString(SavedValues.FreeSpinTime.Key));

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(readIn);
        var timer = Timer();
        // The new timer is already active and may have answered, so its replies are dropped before
        // the two sides of the limit are tried.
        answers.Clear();
        clock.Now = Pressed.AddHours(23).AddMinutes(59).AddSeconds(59);
        timer.UpdateInfo();
        clock.Now = Pressed.AddHours(24);
        timer.UpdateInfo();

        Assert.Equal(new[] { "not over", "over" }, answers);
    }

    [Theory]
    [InlineData("de-DE", "10.03.2027 10:00:00")]
    [InlineData("en-US", "3/10/2027 10:00:00 AM")]
    [InlineData("", "03/10/2027 10:00:00")]
    public void A_press_written_in_the_devices_culture_by_an_older_version_still_reads(string culture, string stored)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // A real press writes both the marker and the time, so both are set here.
        Preferences.SetString(SavedValues.FreeSpinMarker.Key, "spun");
        Preferences.SetString(SavedValues.FreeSpinTime.Key, stored);
        var timer = Timer();
        answers.Clear();
        clock.Now = Pressed.AddHours(23);
        timer.UpdateInfo();
        clock.Now = Pressed.AddHours(24);
        timer.UpdateInfo();

        Assert.Equal(new[] { "not over", "over" }, answers);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("31/12/2026 10:00:00")] // written by a day-first culture, read under the pinned one
    public void An_unreadable_press_counts_as_none_and_is_reported_once(string stored)
    {
        Preferences.SetString(SavedValues.FreeSpinMarker.Key, "spun");
        Preferences.SetString(SavedValues.FreeSpinTime.Key, stored);
        clock.Now = Pressed;

        var timer = Timer();
        Host.Frames(10);
        timer.UpdateInfo();

        // Read at the first run and asked once more: available both times; the per-frame check does nothing.
        Assert.Equal(new[] { "over", "over" }, answers);
        // The timer answers twice but reports the bad text once, so asking again must not log it
        // again.
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message == "Не удалось преобразовать строку в DateTime: " + stored);
    }

    [Fact]
    public void The_base_timer_makes_its_buttons_clickable_exactly_while_the_press_is_expired()
    {
        var go = new GameObject("Timer");
        go.SetActive(false);
        var timer = go.AddComponent<DailyTimer>();
        timer.LastPressTime = SavedValues.AdSpinTime.Key;
        timer._lastTimeSave = SavedValues.AdSpinMarker.Key;
        var button = GuiStyle.Rect("Button", null).GameObject.AddComponent<Button>();
        // Set before activation, like the keys, so the timer has its button from its first run.
        timer.buttonSpin = new[] { button };
        go.SetActive(true);

        timer.CheckButtonAvailability(SavedValues.AdSpinTime.Key);
        Assert.True(button.Interactable);
        timer.StartButtonClick();
        timer.CheckButtonAvailability(SavedValues.AdSpinTime.Key);
        Assert.False(button.Interactable);
        clock.Now = Pressed.AddDays(1);
        // No direct check this time: the frame alone has to switch the button back on once the
        // press expires.
        Host.Frame();
        Assert.True(button.Interactable);
    }
}
