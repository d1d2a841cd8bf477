/*
 * Checks the top bar's reputation widget on its own canvas: the number it loads, the stars and
 * fill it shows, the steps it announces and the JSON it writes back. Tests that need a stored
 * value write the file before calling Start, because the widget reads it during its first frame.
 * They then drive the widget through its public methods and compare its state, the recorded
 * announcements and the file text. The file is what links one widget to the next, which is how the
 * restart test carries a value across Runtime.Reset.
 */
using Engine;
using ReputationContent;
using Velmora.Data;

namespace Game.Tests.Day;

public sealed class ReputationTests : GameFixture
{
    private static string FilePath => SavedValues.Reputation.Path;

    private static void WriteFile(string text) => File.WriteAllText(FilePath, text);

    /// <summary>
    /// The top bar's reputation widget on a canvas, shown and run once (so it has loaded its file), with its changes
    /// recorded.
    /// </summary>
    private (GameObject bar, Reputation reputation, List<int> announced) Start()
    {
        var canvas = GuiStyle.Rect("Canvas", null);
        canvas.GameObject.AddComponent<Canvas>();
        var bar = GuiStyle.Stretch("Bar", canvas).GameObject;
        var reputation = TopUiContainerTemplate.ReputationWidget((RectTransform)bar.Transform);
        // The frame must come before the handler is attached: the list then covers what happens
        // after loading, and a step the test makes is its first entry.
        Host.Frame();
        var announced = new List<int>();
        reputation.NewReputationValueReceived += announced.Add;
        return (bar, reputation, announced);
    }

    /// <summary>
    /// The rows sit on both sides of each star boundary: 0 gives none, and a new star comes at 1,
    /// 6, 16, 51 and 81.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(50, 3)]
    [InlineData(51, 4)]
    [InlineData(80, 4)]
    [InlineData(81, 5)]
    [InlineData(100, 5)]
    public void A_loaded_value_shows_its_stars_and_fill(int value, int stars)
    {
        WriteFile("{\"ReputationValue\":" + value + "}");
        var (_, reputation, announced) = Start();

        Assert.Equal(value, reputation.CurrentReputation);
        Assert.Equal(stars, reputation.StarsRestaurant);
        // The fill is the share of 100, so 16 gives 0.16; five decimals leave room for float
        // rounding.
        Assert.Equal(value / 100f, reputation._reputationSlider!.Value, 5);
        for (int i = 0; i < reputation._stars.Length; i++)
            Assert.Equal(i < stars ? Color.White : Color.Black, reputation._stars[i].Color);
        Assert.Empty(announced);
    }

    /// <summary>
    /// The first two rows push against the ends of 0..100. The file is expected to hold the bounded
    /// value.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(0, -1, 0)]
    [InlineData(40, 1, 41)]
    [InlineData(40, -1, 39)]
    public void A_step_is_kept_within_bounds_but_announced_and_saved_in_full(int start, int step, int after)
    {
        WriteFile("{\"ReputationValue\":" + start + "}");
        var (_, reputation, announced) = Start();

        if (step > 0) reputation.IncreaseReputation();
        else reputation.DecreaseReputation();

        Assert.Equal(after, reputation.CurrentReputation);
        // Listeners get the requested step, not the effect it had: at 100 they still hear +1 while
        // the value stays at 100.
        Assert.Equal(new[] { step }, announced);
        Assert.Equal("{\"ReputationValue\":" + after + "}", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// The verdict is the sum of both ratings: 20 with -1 and -2 gives 17. In the last row 2 - 4
    /// stops at 0, yet the label and the announcement keep the full -4.
    /// </summary>
    [Theory]
    [InlineData(-1, -2, 20, 17, "-3", 1f, 0f)]
    [InlineData(1, 0, 20, 21, "+1", 0f, 1f)]
    [InlineData(-1, -3, 2, 0, "-4", 1f, 0f)]
    public void A_leaving_customer_adds_its_verdict_and_the_label_shows_it(int waiting, int table, int start, int after, string label,
        float red, float green)
    {
        WriteFile("{\"ReputationValue\":" + start + "}");
        var (_, reputation, announced) = Start();

        reputation.ClientView(waiting, table);

        Assert.Equal(after, reputation.CurrentReputation);
        Assert.Equal(new[] { waiting + table }, announced);
        var text = reputation._rateFly!._text!;
        Assert.Equal(label, text.Value);
        Assert.Equal(red, text.Color.R);
        Assert.Equal(green, text.Color.G);
    }

    [Fact]
    public void Overpriced_orders_cost_one_step_in_all_when_the_widget_is_next_shown()
    {
        WriteFile("{\"ReputationValue\":30}");
        var (bar, reputation, announced) = Start();
        bar.SetActive(false);

        // Two calls leave a single step pending, and the frames that follow do not apply it
        // because the bar is inactive.
        reputation.EnableDecrease();
        reputation.EnableDecrease();
        Host.Frames(3);
        Assert.Equal(30, reputation.CurrentReputation);

        // No frame runs before the check, so the pending step is taken during activation itself.
        // The second hide and show finds nothing left to take.
        bar.SetActive(true);
        Assert.Equal(29, reputation.CurrentReputation);
        bar.SetActive(false);
        bar.SetActive(true);
        Assert.Equal(29, reputation.CurrentReputation);
        Assert.Equal(new[] { -1 }, announced);
    }

    [Fact]
    public void The_value_survives_a_restart_through_its_file()
    {
        // With no file written the count starts at 0: seven steps up and a verdict of -1 make 6,
        // the lowest value with two stars.
        var (_, reputation, _) = Start();
        for (int i = 0; i < 7; i++) reputation.IncreaseReputation();
        reputation.ClientView(-1, 0);

        Runtime.Reset();
        var (_, again, _) = Start();

        Assert.Equal(6, again.CurrentReputation);
        Assert.Equal(2, again.StarsRestaurant);
    }

    /// <summary>
    /// The rows are empty text, broken JSON, a value of the wrong type, a JSON null and a bare
    /// number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbled{")]
    [InlineData("{\"ReputationValue\":\"many\"}")]
    [InlineData("null")]
    [InlineData("42")]
    public void An_unreadable_file_loads_zero_with_an_error_line_and_is_replaced_at_the_next_change(string text)
    {
        WriteFile(text);
        var (_, reputation, _) = Start();

        Assert.Equal(0, reputation.CurrentReputation);
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.StartsWith($"Reputation file {FilePath} ") &&
                                          e.Message.Contains($"; kept aside as {FilePath}.corrupt-"));
        // Loading fell back to 0, so one step must leave a well-formed file holding 1.
        reputation.IncreaseReputation();
        Assert.Equal("{\"ReputationValue\":1}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_missing_file_loads_zero_silently()
    {
        var (_, reputation, _) = Start();
        Assert.Equal(0, reputation.CurrentReputation);
        // A missing file is a normal first start, so it logs nothing, and loading alone does not
        // create the file.
        Assert.DoesNotContain(DevLog.Recent, e => e.Level >= LogLevel.Warning);
        Assert.False(File.Exists(FilePath));
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(-5, 0)]
    public void A_value_out_of_bounds_in_the_file_is_brought_within_them(int stored, int loaded)
    {
        WriteFile("{\"ReputationValue\":" + stored + "}");
        var (_, reputation, _) = Start();
        Assert.Equal(loaded, reputation.CurrentReputation);
        // Unlike an unreadable file, this one still yields a number: the nearest bound is used,
        // and the log names both the stored and the used value.
        Assert.Single(DevLog.Recent, e => e.Level == LogLevel.Error &&
            e.Message == $"Reputation file {FilePath}: ReputationValue {stored} is outside 0..100, what play can produce; {loaded} is used");
    }
}
