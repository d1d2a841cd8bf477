/*
 * Drives the payment terminal through the headless pointer, as a player would. Open hands the
 * screen a cost and a callback and then shows it, Keys taps the amount in, and the tests read the
 * display text, the count of payments and the error animation. The scene is built on first use and
 * shared by the helpers within a test.
 */
using Velmora.GUI;

namespace Game.Tests.GUI;

public sealed class TerminalScreenTests : GameFixture
{
    private ScreenScene? scene;
    private ScreenScene Scene => scene ??= new ScreenScene(Host);
    /// <summary>
    /// Raised by the callback given to Init, so it counts accepted payments, not taps on the accept
    /// button.
    /// </summary>
    private int paid;

    private TerminalScreen Open(int dollars, int cents)
    {
        var terminal = Scene.Screen<TerminalScreen>();
        // Init comes before showing: it sets the cost and callback, while showing clears the typed
        // amount.
        terminal.Init(new DollarValue(dollars, cents), () => paid++);
        Scene.Show<TerminalScreen>();
        return terminal;
    }

    /// <summary>Taps the keys: digits, "." for the point, "<" for delete.</summary>
    private void Keys(TerminalScreen terminal, string keys)
    {
        foreach (char key in keys)
        {
            // Digit buttons are indexed by their own digit: '7' - '0' gives 7. Characters other
            // than digits, '.' and '<' have no key here.
            var button = key switch
            {
                '.' => terminal.dotButton!,
                '<' => terminal.deleteLastButton!,
                _ => terminal.numberButtons[key - '0']!.Button!,
            };
            Scene.Tap(button);
        }
    }

    /// <summary>
    /// The state must be current and unfinished, so an error that has played out does not count.
    /// </summary>
    private bool ErrorPlays(TerminalScreen terminal) => terminal.anim!.CurrentState == TerminalScreen.ErrorTrigger && !terminal.anim.IsStateFinished;

    /// <summary>
    /// A fourth digit starts the decimals by itself: "12345" gives 123, then .45. Deleting goes
    /// back through 123.4 and 123. to 123, so the point takes a delete of its own.
    /// </summary>
    [Theory]
    [InlineData("12345", "$123.45")]
    [InlineData("1234567", "$123.45")] // both decimals typed: further digits are ignored
    [InlineData("5.5", "$5.5")]
    [InlineData("007", "$7")]
    [InlineData("12345<", "$123.4")]
    [InlineData("12345<<", "$123.")]
    [InlineData("12345<<<", "$123")]
    [InlineData("12345<<<<", "$12")]
    [InlineData("<", "$0")]
    [InlineData("..1", "$0.1")]
    public void The_display_shows_the_whole_dollars_then_the_point_and_the_decimals_typed(string keys, string shown)
    {
        var terminal = Open(0, 0);
        Keys(terminal, keys);
        Assert.Equal(shown, terminal.ValueText);
    }

    /// <summary>
    /// A single decimal means tens of cents: "5.5" is 5 dollars 50, and 5 cents must be typed as
    /// "5.05".
    /// </summary>
    [Theory]
    [InlineData("12345", 123, 45, true)]
    [InlineData("12345", 123, 40, false)]
    [InlineData("5.5", 5, 50, true)]
    [InlineData("5", 5, 0, true)]
    [InlineData("5.05", 5, 5, true)]
    [InlineData("5.5", 5, 5, false)]
    [InlineData("12", 120, 0, false)]
    public void Confirming_pays_only_the_needed_cost_and_plays_the_error_otherwise(string keys, int dollars, int cents, bool pays)
    {
        var terminal = Open(dollars, cents);
        Keys(terminal, keys);
        Scene.Tap(terminal.acceptBtn!);

        Assert.Equal(pays ? 1 : 0, paid);
        Assert.Equal(!pays, ErrorPlays(terminal));
    }

    [Fact]
    public void The_error_shake_ends_and_the_amount_is_cleared_by_the_clear_key_and_by_every_showing()
    {
        var terminal = Open(1, 0);
        Keys(terminal, "9");
        Scene.Tap(terminal.acceptBtn!);
        Assert.True(ErrorPlays(terminal));
        Host.RunSeconds(0.6f);
        Assert.False(ErrorPlays(terminal));

        Scene.Tap(terminal.clearAllButton!);
        Assert.Equal("$0", terminal.ValueText);
        Keys(terminal, "4.2");
        // Shown again without Init: the typed 4.2 is gone, but the cost of 1 dollar and the
        // callback remain, so typing 1 pays.
        Scene.Show<TerminalScreen>();
        Assert.Equal("$0", terminal.ValueText);
        Keys(terminal, "1");
        Scene.Tap(terminal.acceptBtn!);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Closing_returns_to_the_main_screen()
    {
        var terminal = Open(1, 0);
        Scene.Tap(terminal.closeBtn!);
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
        Assert.Equal(0, paid);
    }
}
