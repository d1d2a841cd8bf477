/*
 * Checks the screen that sets an item's sale price and the one that names the restaurant. Both
 * follow the same path: Init hands over a callback, Show opens the screen, and the accept button
 * passes the result to that callback, which here fills the lists stored and names. Prices rest on
 * a catalogue registered before the screens are built, with one item's costs replaced by known
 * amounts. An empty list therefore means that nothing was accepted.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>The price and name entry screens.</summary>
public sealed class EntryScreenTests : GameFixture
{
    private const ItemType Priced = ItemType.FinalBurger_Small;
    private ScreenScene? scene;
    /// <summary>
    /// Created on first use, so a test can register another catalogue before the screens are built.
    /// </summary>
    private ScreenScene Scene => scene ??= new ScreenScene(Host);
    private readonly List<(ItemType Type, DollarValue Price)> stored = new();

    /// <summary>The game's catalogue with the small burger costing $1,20 and sold between $1,00 and $5,00, $2,50 recommended.</summary>
    public EntryScreenTests() => Catalogue(maxDollars: 5);

    private static void Catalogue(int maxDollars)
    {
        var doc = JObject.Parse(File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "ItemsConfig.json")));
        // The enum's number serves as the index into _items, so the entries must stand in the
        // enum's order.
        doc["_items"]![(int)Priced]!["itemData"]!["costData"] = JObject.FromObject(new
        {
            buyCost = new { dollars = 1, cents = 20 },
            saleCostMin = new { dollars = 1, cents = 0 },
            saleCostMax = new { dollars = maxDollars, cents = 0 },
            saleCostRec = new { dollars = 2, cents = 50 },
        });
        Assets.Register("Configs/ItemsConfig", JsonConvert.DeserializeObject<ItemsConfig>(doc.ToString(), Assets.Settings())!);
    }

    /// <summary>
    /// Init comes before Show, so the screen opens with its item, price and callback in place.
    /// </summary>
    private EnterPriceScreen OpenPrice(int dollars, int cents)
    {
        var screen = Scene.Screen<EnterPriceScreen>();
        screen.Init(Priced, new DollarValue(dollars, cents), (type, price) => stored.Add((type, price)));
        Scene.Show<EnterPriceScreen>();
        return screen;
    }

    private static string Text(Text? label) => label!.Value;

    [Fact]
    public void Opening_shows_the_item_and_its_stored_price_and_stores_nothing()
    {
        var screen = OpenPrice(2, 0);
        Assert.Equal("Small burger", Text(screen.nameText));
        Assert.Equal("Cost: $1,20", Text(screen.costText));
        Assert.Equal("Recommended: $2,50", Text(screen.marketPriceText));
        Assert.Equal("Price: $2,00", Text(screen.priceText));
        Assert.Equal("Profit: $0,80", Text(screen.profitText));
        // $2,00 lies a quarter of the way from $1,00 to $5,00: (2 - 1) / (5 - 1) = 0.25.
        Assert.Equal(0.25f, screen.scrollbar!.Value, 5);
        Assert.Equal(new DollarValue(2, 0), screen.CurrentPrice); // placing the slider did not move the price
        Assert.Empty(stored);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0f, "$1,00")]
    [InlineData(1f, "$5,00")]
    [InlineData(0.5f, "$3,00")]
    [InlineData(0.3333f, "$2,33")] // 1 + 4 x 0.3333 = 2,3332 dollars, truncated to whole cents
    [InlineData(0.99999f, "$4,99")]
    public void The_slider_runs_from_the_lowest_to_the_highest_price_truncated_to_cents(float position, string price)
    {
        var screen = OpenPrice(2, 0);
        screen.scrollbar!.Value = position;
        Assert.Equal("Price: " + price, Text(screen.priceText));
    }

    [Fact]
    public void Dragging_the_slider_to_its_ends_gives_exactly_the_lowest_and_highest_price()
    {
        var screen = OpenPrice(2, 0);
        var bar = ((RectTransform)screen.scrollbar!.Transform).ScreenRect;
        // The drag goes 200 units past the bar's edge, so the position has to be held at the end
        // of the range.
        UiScene.Press(Host, bar.Center, new System.Numerics.Vector2(bar.XMax + 200f, bar.Center.Y));
        Assert.Equal(new DollarValue(5, 0), screen.CurrentPrice);
        UiScene.Press(Host, bar.Center, new System.Numerics.Vector2(bar.X - 200f, bar.Center.Y));
        Assert.Equal(new DollarValue(1, 0), screen.CurrentPrice);
    }

    [Theory]
    [InlineData(2, 87, false)] // the limit: $2,50 x 1.15 = $2,875, truncated
    [InlineData(2, 88, true)]
    [InlineData(2, 50, false)]
    [InlineData(5, 0, true)]
    public void The_price_turns_red_only_above_the_overpricing_limit(int dollars, int cents, bool red)
    {
        var screen = OpenPrice(dollars, cents);
        // Up to the limit the text has the recommendation colour, even when the price is above the
        // recommended one.
        Assert.Equal(red ? screen.redColor : screen._recomendationColor, screen.priceText!.Color);
    }

    /// <summary>
    /// Profit is the price less the buy cost of $1,20. Exactly zero still counts as green, and 3,05
    /// - 1,20 gives 1,85.
    /// </summary>
    [Theory]
    [InlineData(1, 20, "Profit: $0,00", true)]
    [InlineData(1, 0, "Profit: -$0,20", false)]
    [InlineData(3, 5, "Profit: $1,85", true)]
    public void The_profit_is_green_from_the_buy_cost_up_and_red_below_it(int dollars, int cents, string text, bool green)
    {
        var screen = OpenPrice(dollars, cents);
        Assert.Equal(text, Text(screen.profitText));
        Assert.Equal(green ? screen.greenColor : screen.redColor, screen.profitText!.Color);
    }

    [Fact]
    public void A_stored_price_above_the_range_stays_shown_with_the_slider_at_its_end_until_the_slider_moves()
    {
        // $7,10 is above the highest price of $5,00, and accepting it untouched must hand it on
        // without cutting it down.
        var screen = OpenPrice(7, 10);
        Assert.Equal(1f, screen.scrollbar!.Value);
        Assert.Equal("Price: $7,10", Text(screen.priceText));
        Scene.Tap(screen.acceptButton!);
        Assert.Equal((Priced, new DollarValue(7, 10)), stored.Single());

        // Accepting closed the screen, so it is opened again to try the slider from the same
        // stored price.
        OpenPrice(7, 10);
        screen.scrollbar.Value = 0.5f;
        Assert.Equal("Price: $3,00", Text(screen.priceText));
    }

    [Fact]
    public void An_item_without_a_price_range_keeps_its_one_price_on_the_slider_and_is_reported()
    {
        // Lowest and highest price are now both $1,00, so the slider has no span in which to place
        // a price and rests at 0.
        Catalogue(maxDollars: 1);
        var screen = OpenPrice(1, 0);
        Assert.Equal(0f, screen.scrollbar!.Value);
        // With no span, 1 + 0 x 0.7 is still $1,00.
        screen.scrollbar.Value = 0.7f;
        Assert.Equal("Price: $1,00", Text(screen.priceText));
        Assert.True(DevLog.Contains(LogLevel.Warning, "has no sale price range"));
    }

    [Fact]
    public void Accepting_hands_the_shown_price_to_the_caller_and_returns_to_the_main_screen()
    {
        var screen = OpenPrice(2, 0);
        screen.scrollbar!.Value = 0.5f;
        Scene.Tap(screen.acceptButton!);

        // The callback gets the price chosen on the slider, 1 + 4 x 0.5 = 3 dollars, and not the
        // $2,00 the screen opened with.
        Assert.Equal((Priced, new DollarValue(3, 0)), stored.Single());
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
    }

    // ---- name ----------------------------------------------------------------------------------------

    private readonly List<string> names = new();

    private EnterNameScreen OpenName()
    {
        var screen = Scene.Screen<EnterNameScreen>();
        screen.Init(names.Add);
        Scene.Show<EnterNameScreen>();
        return screen;
    }

    private void TypeName(EnterNameScreen screen, string text)
    {
        // The tap gives the field the keyboard before the text is typed, and the frame afterwards
        // lets the field take it in.
        Scene.Tap(screen.inputField!);
        Host.Type(text);
        Host.Frame();
    }

    [Fact]
    public void Markup_in_a_name_is_shown_and_stored_as_typed()
    {
        var screen = OpenName();
        TypeName(screen, "<color=red>Bo</color>");

        var label = screen.inputField!.TextComponent!;
        // With rich text on, the tags would colour the name instead of being shown as characters.
        Assert.False(label.RichText);
        Assert.Equal("<color=red>Bo</color>", label.Value);
        Scene.Tap(screen.acceptButton!);
        Assert.Equal(new[] { "<color=red>Bo</color>" }, names);
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
    }

    [Fact]
    public void The_field_takes_at_most_26_characters_and_a_longer_name_is_refused()
    {
        var screen = OpenName();
        TypeName(screen, new string('a', 30));
        // The last four of the 30 typed characters are dropped by the field, so the name that is
        // accepted fits.
        Assert.Equal(26, screen.inputField!.Value.Length);
        Scene.Tap(screen.acceptButton!);
        Assert.Equal(new[] { new string('a', 26) }, names);

        OpenName();
        screen.inputField.CharacterLimit = 0; // a longer name can only come from elsewhere than the keyboard
        screen.inputField.Value = new string('b', 27);
        Scene.Tap(screen.acceptButton!);
        // The list still holds just the first name, and the screen stays open, so the player can
        // correct the refused one.
        Assert.Single(names);
        Assert.Same(screen, Scene.Gui.CurrentScreen);
        Assert.True(DevLog.Contains(LogLevel.Warning, "Restaurant name refused"));
    }

    /// <summary>
    /// Spaces are kept at both ends, and a blank or empty name is accepted. Tabs and line breaks
    /// are removed without a space in their place.
    /// </summary>
    [Theory]
    [InlineData("  Joe's Diner  ", "  Joe's Diner  ")]
    [InlineData("   ", "   ")]
    [InlineData("", "")]
    [InlineData("Two\nLines", "TwoLines")]
    [InlineData("Tab\tand\r\nbreak", "Tabandbreak")]
    [InlineData("a\u0007bcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwxyz")] // 26 once the bell is gone
    public void A_name_is_stored_as_typed_less_its_control_characters(string typed, string name)
    {
        var screen = OpenName();
        // Lifts the limit so that the last row's 27 characters arrive whole. The length must then
        // be judged after the control character is removed, or that name would be refused.
        screen.inputField!.CharacterLimit = 0;
        screen.inputField.Value = typed;
        Scene.Tap(screen.acceptButton!);
        Assert.Equal(new[] { name }, names);
    }

    [Fact]
    public void Closing_the_name_screen_stores_nothing()
    {
        var screen = OpenName();
        TypeName(screen, "Bob");
        Scene.Tap(screen.closeButton!);
        Assert.Empty(names);
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
    }
}
