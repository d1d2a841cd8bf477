/*
 * Checks small display widgets on their own, with no screens or controllers around them. The
 * constructor makes one canvas, and each test adds a widget component to it or to a child object,
 * fills in by hand the fields the widget needs, and then calls its setters. Effects that take time
 * are sampled by running the headless host for part of a second, so the times chosen must fall
 * inside or after the animation being checked.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.GUI;

public sealed class SmallWidgetTests : GameFixture
{
    private readonly RectTransform canvas;

    /// <summary>
    /// The canvas is built in the constructor body because field initialisers here would run before
    /// the base class has created its engine session.
    /// </summary>
    public SmallWidgetTests() => canvas = UiScene.Canvas();

    /// <summary>
    /// Starts with an empty text, so a later "" means that the widget wrote nothing visible.
    /// </summary>
    private Text NewText(string name) => GuiStyle.Label(GuiStyle.Stretch(name, canvas), "", GuiStyle.BodySize, GuiStyle.Ink);

    [Fact]
    public void A_currency_counter_shows_its_first_value_at_once_then_counts_over_a_second_and_announces_growth()
    {
        var counter = canvas.GameObject.AddComponent<CurrencyCounter>();
        counter.valueText = NewText("Value");
        counter.anim = canvas.GameObject.AddComponent<Animator>();
        counter.message = canvas.GameObject.AddComponent<CounterMessage>();
        counter.message.messageText = NewText("Message");

        // The first value appears without a frame being run, and it is not announced as growth
        // from zero.
        counter.SetValue(900, true, true);
        Assert.Equal("900", counter.valueText.Value);
        Assert.Equal("", counter.message.messageText.Value);

        // Growth is 2500 - 900 = 1600, announced as "+1.6K". At 0.5 s the number is between both
        // ends; at 1.1 s the count is over.
        counter.SetValue(2500, true, true);
        Host.RunSeconds(0.5f);
        Assert.NotEqual("900", counter.valueText.Value);
        Assert.NotEqual("2.5K", counter.valueText.Value);
        Assert.Equal("+1.6K", counter.message.messageText.Value);
        Host.RunSeconds(0.6f);
        Assert.Equal("2.5K", counter.valueText.Value);

        counter.SetValue(100, true, true); // a fall counts down without a note
        Host.RunSeconds(1.1f);
        Assert.Equal("100", counter.valueText.Value);
        Assert.Equal("+1.6K", counter.message.messageText.Value);
    }

    [Fact]
    public void An_item_counter_hides_at_zero_and_pops_its_number_when_the_count_grows()
    {
        var badge = GuiStyle.Rect("Badge", canvas);
        var counter = badge.GameObject.AddComponent<ItemCounter>();
        counter.counterText = GuiStyle.Label(GuiStyle.Stretch("Count", badge), "", GuiStyle.BodySize, GuiStyle.Ink);
        counter.Init(null, ItemType.Bun);
        var text = counter.counterText.Transform;

        counter.SetValue(0);
        Assert.False(badge.GameObject.ActiveSelf);

        // Growing from 0 to 3 both shows the badge again and starts the pop: the text is above
        // 1.15 scale at 0.1 s and back to 1 at 0.4 s.
        counter.SetValue(3);
        Assert.True(badge.GameObject.ActiveSelf);
        Assert.Equal("3", counter.counterText.Value);
        Host.RunSeconds(0.1f);
        Assert.True(text.LocalScale.X > 1.15f);
        Host.RunSeconds(0.3f);
        Assert.Equal(1f, text.LocalScale.X, 3);

        counter.SetValue(2);
        Host.RunSeconds(0.05f);
        Assert.Equal(1f, text.LocalScale.X, 3); // a fall does not pop
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(-5, false, "")]
    [InlineData(12, true, "+12")]
    public void An_income_message_shows_only_a_gain_at_its_point(int value, bool shown, string text)
    {
        var go = GuiStyle.Rect("Income", canvas).GameObject;
        var message = go.AddComponent<IncomeMessage>();
        message.valueText = NewText("IncomeValue");
        // Hidden beforehand, so an active object afterwards proves that ShowMessage itself turned
        // it on.
        go.SetActive(false);

        message.ShowMessage(new Vector3(1f, 2f, 3f), value);

        Assert.Equal(shown, go.ActiveSelf);
        Assert.Equal(text, message.valueText.Value);
    }

    [Fact]
    public void A_recipe_entry_reports_its_index_only_while_available_and_a_calendar_tile_fades_when_not_reached()
    {
        var entryObject = GuiStyle.Place("Entry", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f));
        // The entry needs a graphic that catches the pointer, or the presses below would not reach
        // its button.
        GuiStyle.Paint(entryObject, Color.White, 0f, catchesPointer: true);
        var entry = entryObject.GameObject.AddComponent<RecipeBookItem>();
        entry.button = entryObject.GameObject.AddComponent<Button>();
        entry.lockFrameObject = new GameObject("Lock");
        var clicked = new List<int>();
        entry.Init(4, "Cheeseburger", null, null, clicked.Add);
        entry.SetAvailable(false);
        Host.Frame();

        UiScene.Press(Host, UiScene.Centre(entry));
        Assert.Empty(clicked);
        Assert.True(entry.lockFrameObject.ActiveSelf);
        entry.SetAvailable(true);
        UiScene.Press(Host, UiScene.Centre(entry));
        Assert.Equal(new[] { 4 }, clicked);
        Assert.False(entry.lockFrameObject.ActiveSelf);

        var tile = canvas.GameObject.AddComponent<DailyUIElement>();
        tile.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();
        tile.dayTitle = NewText("Day");
        tile.rewardValueTitle = NewText("Reward");
        // The day index counts from zero, so 2 reads "DAY 3"; the false argument gives the faded
        // alpha of 0.7.
        tile.Init(2, false, null, 250);
        Assert.Equal("DAY 3", tile.dayTitle.Value);
        Assert.Equal("250", tile.rewardValueTitle.Value);
        Assert.Equal(0.7f, tile.canvasGroup.Alpha);
    }
}
