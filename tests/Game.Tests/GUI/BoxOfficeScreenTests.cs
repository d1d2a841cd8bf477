/*
 * Drives the change keypad through taps and checks which amounts it accepts and what it announces.
 * Open sets the change due, hooks the announcements to the given list and the accept action to the
 * accepted counter, then shows the screen; Give taps bills and coins on it. Most tests judge the
 * keypad by those two records, which is how its caller sees it too. A test that needs a different
 * accept action sets the keypad up by hand.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.GUI;

public sealed class BoxOfficeScreenTests : GameFixture
{
    private ScreenScene? scene;
    /// <summary>
    /// Built on first use, since an instance field initializer runs before the base constructor and
    /// cannot refer to Host.
    /// </summary>
    private ScreenScene Scene => scene ??= new ScreenScene(Host);
    private readonly List<string> given = new();
    private int accepted;

    /// <summary>Opens the keypad for the change due, hearing every announcement of the change given.</summary>
    private BoxOfficeScreen Open(int dollars, int cents)
    {
        var keypad = Scene.Screen<BoxOfficeScreen>();
        // Call Open once per test: a second call on the same keypad would add another handler and
        // record each announcement twice.
        keypad.OnUpdateGivingEvent += value => given.Add(value.ToString());
        keypad.Init(new DollarValue(dollars, cents), () => accepted++);
        Scene.Show<BoxOfficeScreen>();
        // Showing the keypad announces its reset amount, so the list is emptied to leave only what
        // the test's own taps cause.
        given.Clear();
        return keypad;
    }

    /// <summary>Taps the bills ("$20") and coins ("25c") in turn.</summary>
    private void Give(BoxOfficeScreen keypad, string money)
    {
        foreach (var piece in money.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The mark picks the drawer: "$20" drops its first character and looks up bill 20,
            // "25c" drops its last and looks up coin 25.
            var button = piece[0] == '$'
                ? keypad.dollarButtons.Get(int.Parse(piece[1..], CultureInfo.InvariantCulture))
                : keypad.centButtons.Get(int.Parse(piece[..^1], CultureInfo.InvariantCulture));
            Scene.Tap(button);
        }
    }

    /// <summary>
    /// The $49.99 row adds up as 20 + 20 + 5 + 4 dollars and 50 + 25 + 20 + 4 cents. The refused
    /// rows are both short (3.40 for 3.45) and over, down to a single cent (1.01 for 1.00).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", true)]
    [InlineData(1, 0, "50c 50c", true)]
    [InlineData(3, 45, "$1 $1 $1 25c 10c 10c", true)]
    [InlineData(0, 1, "1c", true)]
    [InlineData(49, 99, "$20 $20 $5 $1 $1 $1 $1 50c 25c 10c 10c 1c 1c 1c 1c", true)]
    [InlineData(3, 45, "$5", false)]
    [InlineData(3, 45, "$1 $1 $1 25c 10c 5c", false)]
    [InlineData(1, 0, "$1 1c", false)]
    [InlineData(0, 0, "1c", false)]
    public void Only_the_exact_change_confirms(int dollars, int cents, string money, bool confirms)
    {
        var keypad = Open(dollars, cents);
        Give(keypad, money);
        Scene.Tap(keypad.acceptBtn!);

        Assert.Equal(confirms ? 1 : 0, accepted);
        Assert.Same(keypad, Scene.Gui.CurrentScreen); // the caller's action closes the keypad, not the keypad itself
    }

    [Fact]
    public void The_first_order_taken_completes_the_order_taking_step_before_the_order_is_accepted_and_later_ones_leave_the_tutorial_alone()
    {
        var tutorial = Scene.Project.Data.gameData.tutorialData.completedTutorials;
        var seen = new List<bool>();
        var keypad = Scene.Screen<BoxOfficeScreen>();
        // Nothing is due, so accept works without any money given. The action looks at the
        // tutorial list while it runs, so a step completed only afterwards would be recorded as
        // false.
        keypad.Init(new DollarValue(0, 0), () => seen.Add(tutorial.Contains(TutorialType.AcceptOrder)));
        Scene.Show<BoxOfficeScreen>();
        Scene.Tap(keypad.acceptBtn!);
        Scene.Tap(keypad.acceptBtn!);

        Assert.Equal(new[] { true, true }, seen);
        Assert.Equal(new[] { TutorialType.LookAround, TutorialType.Move, TutorialType.AcceptOrder }, tutorial);
        var saved = Assert.IsType<Velmora.Data.DataController.TutorialData>(
            Velmora.Data.SavedValues.Tutorial.Stored());
        Assert.Equal(new[] { TutorialType.LookAround, TutorialType.Move, TutorialType.AcceptOrder }, saved.completedTutorials);
        // Accept was tapped twice, yet the step may be reported only once.
        Assert.Single(EconomyScope.SentEvents(), e => e == "Tutor:AcceptOrder");
    }

    [Fact]
    public void Every_bill_and_coin_is_announced_and_coins_carry_into_dollars()
    {
        var keypad = Open(2, 0);
        Give(keypad, "$1 50c 25c 50c");
        // The last coin makes 75 + 50 = 125 cents, which becomes one more dollar and 25 cents.
        // Only $2.00 is due, so going over is announced like any other amount.
        Assert.Equal(new[] { "$1,00", "$1,50", "$1,75", "$2,25" }, given);
        Assert.Equal(new DollarValue(2, 25), keypad.CurrentValue);
    }

    [Fact]
    public void Too_much_change_is_refused_until_undo_or_reset_brings_it_back()
    {
        var keypad = Open(1, 25);
        Give(keypad, "$1 25c 10c");
        Scene.Tap(keypad.acceptBtn!);
        Assert.Equal(0, accepted);

        // Undo takes back just the last piece, the 10c, bringing 1.35 down to the 1.25 due.
        Scene.Tap(keypad.deleteLastBtn!);
        Scene.Tap(keypad.acceptBtn!);
        Assert.Equal(1, accepted);

        Scene.Tap(keypad.resetBtn!);
        Scene.Tap(keypad.deleteLastBtn!); // undo after a reset does nothing
        Give(keypad, "$1 25c");
        Scene.Tap(keypad.acceptBtn!);
        Assert.Equal(2, accepted);
        // Seven entries: three pieces, the undo, the reset and two more pieces. Neither the accept
        // taps nor the undo after the reset announce anything.
        Assert.Equal(new[] { "$1,00", "$1,25", "$1,35", "$1,25", "$0,00", "$1,00", "$1,25" }, given);
    }

    [Fact]
    public void The_change_given_is_reset_and_announced_on_every_show_and_hide()
    {
        var keypad = Open(5, 0);
        Give(keypad, "$5");
        Scene.Gui.ShowMainScreen();
        // Open cleared the list after showing the keypad, so this "$0,00" comes from hiding it.
        Assert.Equal(new[] { "$5,00", "$0,00" }, given);
        Assert.False(keypad.GameObject.ActiveSelf);

        Scene.Show<BoxOfficeScreen>();
        Assert.Equal("$0,00", given[^1]);
        Scene.Tap(keypad.deleteLastBtn!);
        Scene.Tap(keypad.acceptBtn!);
        Assert.Equal(0, accepted); // the change due stays until the next set-up; the $5 given before is gone
        Give(keypad, "$5");
        Scene.Tap(keypad.acceptBtn!);
        Assert.Equal(1, accepted);
    }

    [Fact]
    public void Closing_glides_the_camera_back_and_shows_the_main_screen_without_taking_the_order()
    {
        var head = new GameObject("Head");
        head.Transform.Position = new Vector3(0f, 1.7f, 0f);
        Scene.Camera.Transform.SetParent(head.Transform, false);
        var monitor = new GameObject("Monitor");
        monitor.Transform.Position = new Vector3(3f, 1.2f, 2f);
        var keypad = Open(2, 50);
        // The camera is sent to the monitor first and checked to be there, so that its later
        // return to the head can only come from closing the keypad.
        Scene.Camera.TempFocus(new Focus(monitor.Transform), true);
        Host.RunSeconds(0.4f);
        Assert.Equal(monitor.Transform.Position, Scene.Camera.Transform.Position);

        Give(keypad, "$1");
        Scene.Tap(keypad.closeBtn!);
        Host.RunSeconds(0.4f);

        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
        Assert.Equal(0, accepted);
        Assert.Equal(head.Transform.Position, Scene.Camera.Transform.Position);
        Assert.Equal("$0,00", given[^1]);
    }

    [Fact]
    public void The_drawer_holds_bills_of_1_5_10_20_and_50_dollars_and_coins_from_1_to_50_cents()
    {
        var keypad = Scene.Screen<BoxOfficeScreen>();
        // The sequences are compared in order, so the order of the drawer counts as well as its
        // contents.
        Assert.Equal(new[] { 1, 5, 10, 20, 50 }, keypad.dollarButtons.KeyValues.Select(kv => kv.Key));
        Assert.Equal(new[] { 1, 5, 10, 25, 50 }, keypad.centButtons.KeyValues.Select(kv => kv.Key));
        Assert.Equal("$20", Caption(keypad.dollarButtons.Get(20)));
        Assert.Equal("25\u00a2", Caption(keypad.centButtons.Get(25)));
        Assert.False(keypad.Pause); // the camera glides to the monitor in game time
    }

    private static string Caption(Component button) => button.GetComponentInChildren<Text>(true)!.Value;

    private sealed class Focus : ICameraFocusable
    {
        public Focus(Transform transform) => FocusTransform = transform;
        public Transform FocusTransform { get; }
    }
}
