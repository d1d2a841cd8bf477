/*
 * Checks the order board, the recipe cards and the order note by changing a game scene and reading
 * the texts and active flags the widgets end up with. Each test gets a new scene and resolves
 * OrdersManager from it, so orders passed to Accept or Serve reach the widgets on that scene's
 * HUD; assembly changes go in through scene.Game. Rows, Ticks and Lines reduce a widget to strings
 * or flags and skip inactive elements, so one assertion covers content and visibility together.
 */
using Engine;
using Velmora.GUI;
using World;

namespace Game.Tests.GUI;

/// <summary>
/// The order and recipe widgets of the main HUD, fed by the order hub, the live item registry and the board's
/// changes: the board of accepted orders, the recipe cards and the order note.
/// </summary>
public sealed class OrderWidgetsTests : GameFixture
{
    private readonly ScreenScene scene;
    private readonly OrdersManager hub;
    private readonly List<Buyer> buyers = new();

    public OrderWidgetsTests()
    {
        scene = new ScreenScene(Host);
        hub = scene.Scene.Resolve<OrdersManager>();
    }

    private GameScreen Hud => scene.Screen<GameScreen>();
    /// <summary>
    /// Searches inactive children too, and Single throws unless the HUD holds exactly one board.
    /// </summary>
    private OrdersInProcessMonitor Board => Hud.GetComponentsInChildren<OrdersInProcessMonitor>(true).Single();
    private AssemblyHintContainer Cards => Hud.assemblyHintContainer;

    /// <summary>
    /// The zero-based seat is both the place index and the order's number, the key that Serve and
    /// FindOrder use later. The widgets print it plus one, so seat 4 reads ORDER 5. Without lines
    /// the order gets an empty item array.
    /// </summary>
    private Buyer Accept(int seat, params (ItemType kind, int count)[] lines)
    {
        var buyer = new GameObject($"customer at {seat}").AddComponent<Buyer>();
        var place = new GameObject($"seat {seat}").AddComponent<BuyerPlace>();
        place.index = seat;
        var items = lines.Select(l => new OrderItemData(l.kind, l.count)).ToArray();
        hub.TryAcceptOrder(buyer, place, new OrderData(seat, items));
        buyers.Add(buyer);
        return buyer;
    }

    private void Serve(int seat) => hub.CompleteOrder(seat);

    /// <summary>
    /// Gives a string such as "ORDER 5: x2 x1". The second count is added only while its element is
    /// active, so leftover text in a hidden one is ignored. The first is read without that check,
    /// so the test of an order without lines looks at its row's parts directly.
    /// </summary>
    private static string Row(OrderInProcessElement row)
    {
        var text = row.orderNumberText.Value + " " + row.firstItem.valueText.Value;
        return row.secondItem.GameObject.ActiveSelf ? text + " " + row.secondItem.valueText.Value : text;
    }

    private string[] Rows() => Board.elements.Where(r => r.GameObject.ActiveSelf).Select(Row).ToArray();

    // ---- the board of accepted orders --------------------------------------------------------------

    [Fact]
    public void The_board_lists_accepted_orders_by_seat_number_with_wanted_counts_and_closes_the_gap_when_one_is_served()
    {
        Accept(4, (ItemType.FinalBurger_Small, 2), (ItemType.FinalCola, 1));
        Assert.Equal(new[] { "ORDER 5: x2 x1" }, Rows());
        Assert.False(Board.emptyObject.ActiveSelf);

        // Rows follow the order of acceptance and the seat is only a label: seats 4, 0 and 2 are
        // listed as ORDER 5, ORDER 1, ORDER 3.
        Accept(0, (ItemType.FinalCoffee, 3));
        Accept(2, (ItemType.FinalBurger_Small, 1));
        Assert.Equal(new[] { "ORDER 5: x2 x1", "ORDER 1: x3", "ORDER 3: x1" }, Rows());

        Serve(0);
        Assert.Equal(new[] { "ORDER 5: x2 x1", "ORDER 3: x1" }, Rows());

        Serve(4);
        Serve(2);
        Assert.Empty(Rows());
        Assert.True(Board.emptyObject.ActiveSelf);
    }

    [Fact]
    public void A_given_item_does_not_change_the_wanted_count_and_orders_beyond_the_rows_are_not_shown()
    {
        Accept(1, (ItemType.FinalCola, 2));
        // Puts one cola into an order that wants two. The row must still read x2, the count wanted
        // and not the count left to give.
        hub.ActiveOrders[0].OrderData.AddItem(ItemType.FinalCola);
        // Adds one order per row on top of the one for seat 1, so there is one too many: with 4
        // rows, seats 2 to 5 would make 5 orders.
        for (int seat = 2; seat < 2 + Board.elements.Length; seat++) Accept(seat, (ItemType.FinalCoffee, 1));

        Assert.Equal(Board.elements.Length, Rows().Length);
        Assert.Equal("ORDER 2: x2", Rows()[0]);
    }

    /// <summary>
    /// The empty order takes the first row and hides both of its item elements. The second row is
    /// checked to show that this hiding does not carry over to the next order drawn.
    /// </summary>
    [Fact]
    public void An_order_without_lines_shows_its_number_only_and_the_next_row_is_drawn_in_full()
    {
        Accept(3);
        Accept(1, (ItemType.FinalCola, 2));

        var rows = Board.elements;
        Assert.Equal("ORDER 4:", rows[0].orderNumberText.Value);
        Assert.False(rows[0].firstItem.GameObject.ActiveSelf);
        Assert.False(rows[0].secondItem.GameObject.ActiveSelf);
        Assert.True(rows[1].firstItem.GameObject.ActiveSelf);
        Assert.Equal("ORDER 2: x2", Row(rows[1]));
    }

    // ---- recipe cards ------------------------------------------------------------------------------

    private static readonly ItemType Small = ItemType.FinalBurger_Small;

    private IReadOnlyList<ItemType> Recipe(ItemType burger) => scene.Scene.Resolve<ItemsController>().GetItemData(burger).Recipe.RecipeItems;

    /// <summary>
    /// One flag per active recipe element, true where its tick shows, so the array's length is the
    /// number of layers displayed and can be compared with the recipe's Count.
    /// </summary>
    private static bool[] Ticks(AssemblyHintUI card) =>
        card.recipeItems.Where(r => r.GameObject.ActiveSelf).Select(r => r.checkObject.ActiveSelf).ToArray();

    private static int ShownCards(AssemblyHintContainer cards) => cards.hints.Count(h => h.GameObject.ActiveSelf);

    /// <summary>
    /// Cards go by order line, not by burger: three small burgers in one line need one card, and
    /// the cola line gets none. With a single card there is nothing to expand, so a tap must leave
    /// Open false.
    /// </summary>
    [Fact]
    public void One_burger_line_shows_one_card_without_badge_or_buttons_and_tapping_it_changes_nothing()
    {
        Accept(0, (Small, 3), (ItemType.FinalCola, 1));

        Assert.Equal(1, ShownCards(Cards));
        Assert.False(Cards.numberHandler.ActiveSelf);
        Assert.False(Cards.moreBtn.GameObject.ActiveSelf);
        Assert.False(Cards.lessBtn.GameObject.ActiveSelf);
        Assert.Equal(Recipe(Small).Count, Ticks(Cards.hints[0]).Length);

        scene.Tap(Cards.hints[0].button);
        Assert.False(Cards.Open);
        Assert.Equal(1, ShownCards(Cards));
    }

    /// <summary>
    /// The first order has one burger line and the second has two, which makes the badge 3; the
    /// count of 2 on the cheeseburger line does not raise it to 4.
    /// </summary>
    [Fact]
    public void Three_burger_lines_collapse_to_one_card_with_a_badge_of_three_and_expand_to_three()
    {
        Accept(0, (Small, 1), (ItemType.FinalCola, 1));
        Accept(1, (ItemType.FinalBurger_Cheeseburger, 2), (Small, 1));
        Assert.Equal(1, ShownCards(Cards));
        Assert.True(Cards.numberHandler.ActiveSelf);
        Assert.Equal("3", Cards.numberText.Value);
        Assert.True(Cards.moreBtn.GameObject.ActiveSelf);

        scene.Tap(Cards.moreBtn);
        Assert.True(Cards.Open);
        Assert.Equal(3, ShownCards(Cards));
        Assert.False(Cards.numberHandler.ActiveSelf);
        Assert.True(Cards.lessBtn.GameObject.ActiveSelf);

        scene.Tap(Cards.hints[2].button);
        Assert.Equal(1, ShownCards(Cards));

        // Removes two of the three burger lines, so the one card left has nothing more to announce
        // and the badge hides.
        Serve(1);
        Assert.Equal(1, ShownCards(Cards));
        Assert.False(Cards.numberHandler.ActiveSelf);
    }

    [Fact]
    public void Ticks_follow_the_board_layer_by_layer_and_a_wrong_layer_leaves_only_its_own_tick_off()
    {
        Accept(0, (ItemType.FinalBurger_Cheeseburger, 1));
        var recipe = Recipe(ItemType.FinalBurger_Cheeseburger);
        var card = Cards.hints[0];
        Assert.All(Ticks(card), Assert.False);

        // Only layer 1 is swapped, so a card that stopped ticking at the first mismatch would
        // fail. The recipe must have a second layer other than TomatoPiece for this to work.
        var wrongSecond = new List<ItemType>(recipe);
        wrongSecond[1] = ItemType.TomatoPiece;
        scene.Game.OnChangeAssembly(wrongSecond);
        var expected = Enumerable.Range(0, recipe.Count).Select(i => i != 1).ToArray();
        Assert.Equal(expected, Ticks(card));

        // A shorter stack must also clear the ticks set by the longer one: only index 0 stays on.
        scene.Game.OnChangeAssembly(new List<ItemType> { recipe[0] });
        Assert.Equal(Enumerable.Range(0, recipe.Count).Select(i => i == 0).ToArray(), Ticks(card));
        Assert.False(card.checkTotalObject.ActiveSelf);
    }

    /// <summary>
    /// No order is accepted here, so the small burger on this card comes from the tutorial call
    /// alone. The card then follows assembly changes until the break call hides it.
    /// </summary>
    [Fact]
    public void The_first_burger_card_shows_the_small_burger_until_a_step_ends()
    {
        var tutorialCard = Cards.tutorialHint;
        Assert.False(tutorialCard.GameObject.ActiveSelf);

        Cards.OnStartMakingFirstBurgerTutorial();
        Assert.True(tutorialCard.GameObject.ActiveSelf);
        Assert.Equal(Recipe(Small).Count, Ticks(tutorialCard).Length);
        scene.Game.OnChangeAssembly(new List<ItemType> { Recipe(Small)[0] });
        Assert.True(Ticks(tutorialCard)[0]);

        Cards.OnBreakMakingFirstBurgerTutorial();
        Assert.False(tutorialCard.GameObject.ActiveSelf);
    }

    // ---- the order note ----------------------------------------------------------------------------

    /// <summary>An order note on the HUD (no screen of the game carries one), built and injected as a template would be.</summary>
    private OrdersNote Note()
    {
        var root = GuiStyle.Place("OrdersNote", Hud.Transform, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(600f, 400f));
        // Kept inactive until the fields are filled and the hierarchy is injected, so the
        // components do not start up half wired; Init comes after that.
        root.GameObject.SetActive(false);
        var note = root.GameObject.AddComponent<OrdersNote>();
        var have = GuiStyle.Stretch("HaveOrder", root);
        note.haveOrderContainer = have.GameObject;
        note.emptyContainer = GuiStyle.Stretch("Empty", root).GameObject;
        note.orderNumberText = GuiStyle.Label(GuiStyle.Place("Number", have, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(300f, 60f)), "", 30f, GuiStyle.Ink);
        note.elements = new OrderItemElement[3];
        for (int i = 0; i < note.elements.Length; i++)
        {
            var line = GuiStyle.Place("Line" + i, have, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0f, 80f + i * 60f),
                new System.Numerics.Vector2(200f, 50f));
            var element = line.GameObject.AddComponent<OrderItemElement>();
            element.iconImg = GuiStyle.Paint(line, GuiStyle.White);
            element.valueText = GuiStyle.Label(GuiStyle.Stretch("Value", line), "", 30f, GuiStyle.Ink);
            note.elements[i] = element;
        }
        note.previousOrderButton = GuiStyle.Button("Previous", root, new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(150f, 80f), "<", GuiStyle.Plain);
        note.nextOrderButton = GuiStyle.Button("Next", root, new System.Numerics.Vector2(1f, 1f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(150f, 80f), ">", GuiStyle.Plain);
        scene.Scene.InjectHierarchy(root.GameObject);
        root.GameObject.SetActive(true);
        note.Init();
        return note;
    }

    private static string[] Lines(OrdersNote note) =>
        note.elements.Where(e => e.GameObject.ActiveSelf).Select(e => e.valueText.Value).ToArray();

    [Fact]
    public void The_order_note_lists_each_line_with_its_wanted_count_and_keeps_its_order_unless_forced()
    {
        var note = Note();
        note.Set(null, false);
        Assert.True(note.emptyContainer.ActiveSelf);
        Assert.False(note.haveOrderContainer.ActiveSelf);

        Accept(2, (Small, 2), (ItemType.FinalCola, 1));
        Accept(6, (ItemType.FinalCoffee, 4));
        var first = hub.ActiveOrders[0];
        var second = hub.ActiveOrders[1];
        note.Set(first, false);
        Assert.Equal("ORDER 3:", note.orderNumberText.Value);
        Assert.Equal(new[] { "x2", "x1" }, Lines(note));
        Assert.True(note.haveOrderContainer.ActiveSelf);
        Assert.False(note.emptyContainer.ActiveSelf);

        // An unforced Set fills an empty note, as above, but does not replace an order already
        // held. The forced one below does, and the former second line must vanish, leaving x4
        // alone.
        note.Set(second, false);
        Assert.Same(first, note.CurrentOrderData);

        note.Set(second, true);
        Assert.Equal("ORDER 7:", note.orderNumberText.Value);
        Assert.Equal(new[] { "x4" }, Lines(note));
    }

    /// <summary>
    /// Seats are accepted as 5, 1, 3 so that acceptance order and seat order differ. From seat 3,
    /// next must reach seat 5 (ORDER 6); by acceptance, seat 3 would already be the last. A further
    /// tap at either end neither moves nor wraps round.
    /// </summary>
    [Fact]
    public void The_note_steps_through_the_orders_by_seat_number_and_stays_at_either_end()
    {
        var note = Note();
        Accept(5, (Small, 1));
        Accept(1, (ItemType.FinalCola, 2));
        Accept(3, (ItemType.FinalCoffee, 3));
        note.Set(hub.FindOrder(3), true);

        scene.Tap(note.nextOrderButton);
        Assert.Equal("ORDER 6:", note.orderNumberText.Value);
        scene.Tap(note.nextOrderButton);
        Assert.Equal("ORDER 6:", note.orderNumberText.Value);

        scene.Tap(note.previousOrderButton);
        Assert.Equal("ORDER 4:", note.orderNumberText.Value);
        scene.Tap(note.previousOrderButton);
        Assert.Equal("ORDER 2:", note.orderNumberText.Value);
        scene.Tap(note.previousOrderButton);
        Assert.Equal("ORDER 2:", note.orderNumberText.Value);
    }
}
