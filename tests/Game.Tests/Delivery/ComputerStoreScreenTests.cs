/*
 * Plays the computer store page with real taps on the screen and checks its cards, cart, purchase,
 * sections and tutorial hints. The constructor registers the delivery waits, builds the scene and
 * takes the item catalogue, from which the tests work out expected names and prices. A test
 * usually marks tutorial steps as done, opens the page, clicks its widgets, then reads the cart
 * through Cart and the visible lines through Lines. The first-delivery step has to be completed
 * before opening unless the test is about the tutorial, because the page otherwise covers cards
 * and they take no taps.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;
using Velmora.Sound;

namespace Game.Tests.Delivery;

public sealed class ComputerStoreScreenTests : GameFixture
{
    private readonly DeliveryScope scope;
    private readonly ItemsConfig catalogue;

    /// <summary>
    /// The waits are registered before the scope is built, because the delivery made inside it must
    /// find this configuration and not the stock one.
    /// </summary>
    public ComputerStoreScreenTests()
    {
        DeliveryScope.Durations(first: 40, beginnerMin: 20, beginnerMax: 25, defaultMin: 60, defaultMax: 60);
        scope = new DeliveryScope();
        catalogue = Assets.Load<ItemsConfig>("Configs/ItemsConfig")!;
    }

    private ComputerStoreScreen Store => scope.Store;
    /// <summary>
    /// Cards are made in this order, so Card(0), Card(1) and Card(2) are the first three products
    /// here: buns, raw cutlets and burger paper.
    /// </summary>
    private IReadOnlyList<ItemType> Products => catalogue.ProductItemTypes;

    /// <summary>
    /// Writes to the save data directly, without telling an open page. Call Open afterwards to see
    /// the effect.
    /// </summary>
    private void CompleteTutorial(params TutorialType[] steps)
    {
        foreach (var step in steps) scope.Economy.Data.gameData.tutorialData.CompleteTutorial(step);
    }

    /// <summary>
    /// Shows the page, also when it is already the current screen, which counts as a new showing.
    /// The two frames let it lay itself out before a tap is aimed at its rectangles.
    /// </summary>
    private ComputerStoreScreen Open()
    {
        scope.Gui.Show<ComputerStoreScreen>(true, null);
        Host.Frames(2);
        return Store;
    }

    /// <summary>Taps the middle of the element, as a finger would.</summary>
    private void Click(Component element)
    {
        // A frame runs first so that the rectangle read next reflects changes made by the previous
        // action, such as a cart line that has just appeared.
        Host.Frame();
        Host.Tap(((RectTransform)element.Transform).ScreenRect.Center);
    }

    /// <summary>
    /// Repeats a tap on a button that stays in place, without the extra frame that Click spends
    /// before a tap. Use Click first if the layout may have just changed.
    /// </summary>
    private void Press(Component button, int times)
    {
        for (int i = 0; i < times; i++) Host.Tap(((RectTransform)button.Transform).ScreenRect.Center);
    }

    private ComputerProductUI Card(int i) => Store.CreatedItemSlots[i];

    /// <summary>
    /// Copied to a list of pairs so that comparisons also check the order of the kinds, which
    /// comparing dictionaries would ignore.
    /// </summary>
    private List<(ItemType, int)> Cart() => Store.ShoppingCart.Select(e => (e.Key, e.Value)).ToList();

    /// <summary>
    /// Reads what the cart shows, as opposed to Cart, which reads what it holds. Inactive lines are
    /// left out because clearing the cart hides its lines and may leave the objects in the list.
    /// </summary>
    private List<(string name, string price, string boxes)> Lines() =>
        Store.CreatedCartItems.Where(l => l.GameObject.ActiveSelf)
            .Select(l => (l.nameText!.Value, l.priceText!.Value, l.valueSwitcher!.valueText!.Value)).ToList();

    // ---- cards ---------------------------------------------------------------------------------------

    [Fact]
    public void The_close_button_goes_back_to_the_main_screen_and_the_page_pauses_the_game_with_the_top_bar_up()
    {
        Open();
        // Opening the page stops game time; the close button must set it going again, which the
        // last assertion checks.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Store.UseTopUiContainer);
        Click(Store.closeButton!);
        Assert.Same(scope.Main, scope.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_page_shows_a_card_per_product_with_its_name_unit_price_box_size_and_the_price_of_one_box()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();

        Assert.Equal(Products.Count, Store.CreatedItemSlots.Count);
        for (int i = 0; i < Products.Count; i++)
        {
            var data = catalogue.Item(Products[i]);
            var card = Card(i);
            Assert.Equal(Products[i], card.ItemType);
            Assert.Equal(data.MainData.ItemName, card.titleText!.Value);
            Assert.Equal(data.CostData.BuyCost.ToString(), card.costPerUnitText!.Value);
            Assert.Equal(data.OtherData.BoxValue.ToString(), card.boxValueText!.Value);
            // One box costs the unit price times the units in it, and a fresh card has its counter
            // at one box.
            Assert.Equal((data.CostData.BuyCost * data.OtherData.BoxValue).ToString(), card.costTotalText!.Value);
            Assert.Equal("1", card.valueSwitcher!.valueText!.Value);
            // The card shows the icon drawn from the item's model; the name tile is only for a kind without one.
            Assert.Same(Assets.Get<Sprite>(ItemIcons.NameOf(Products[i])), data.MainData.IconSprite);
            Assert.True(card.productIcon!.GameObject.ActiveSelf);
            Assert.Same(data.MainData.IconSprite, card.productIcon.Sprite);
            Assert.False(card.iconTile!.GameObject.ActiveSelf);
        }
        Assert.False(Store.comingSoonObject!.ActiveSelf);

        var bare = Card(0);
        var bun = catalogue.Item(Products[0]);
        // The same card is given no icon, which must swap the picture for a tile bearing the name.
        // Both objects are checked, since leaving the two active would draw one over the other.
        bare.SetVisual("Bun", bun.CostData.BuyCost, bun.OtherData.BoxValue, null);
        Assert.False(bare.productIcon!.GameObject.ActiveSelf);
        Assert.True(bare.iconTile!.GameObject.ActiveSelf);
        Assert.Equal("Bun", bare.iconTileText!.Value);
    }

    [Fact]
    public void Fries_and_nuggets_and_their_packing_are_coming_soon_and_nothing_else_is()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();

        // Kinds are compared as sorted numbers, so the order of the cards on the page plays no
        // part.
        var soon = Store.CreatedItemSlots.Where(c => c._soonPanel!.ActiveSelf).Select(c => (int)c.ItemType).Order();
        Assert.Equal(new[] { 8, 9, 11, 12 }, soon);
    }

    /// <summary>
    /// Stored levels count from zero while the texts count from one. The lemon cistern needs stored
    /// level 3, so its card says "Level 4 is required" at stored levels 0 and 1 and opens at 3. The
    /// solid cheese needs 1, so it says "Level 2" at 0 and is open from 1. A null text means the
    /// card can be bought from.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 4 is required", "Level 2 is required")]
    [InlineData(1, "Level 4 is required", null)]
    [InlineData(3, null, null)]
    public void A_card_above_the_players_level_hides_its_buying_controls_behind_the_level_it_needs(int level, string? lemon, string? cheese)
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        scope.Economy.Data.gameData.levelData.currentPlayerLevel = level;
        scope.Economy.Xp.Load();
        Open();

        // Pins the catalogue's levels that the texts above are built on, so that a change of
        // balance fails here with a clear reason.
        Assert.Equal(3, catalogue.Item(ItemType.LemonCistern).XpData.NeededLevelForBuy);
        Assert.Equal(1, catalogue.Item(ItemType.CheeseSolid).XpData.NeededLevelForBuy);
        foreach (var (kind, text) in new[] { (ItemType.LemonCistern, lemon), (ItemType.CheeseSolid, cheese) })
        {
            var card = Store.CreatedItemSlots.First(c => c.ItemType == kind);
            // The buying controls and the level text exclude each other: exactly one of them is
            // active on a card.
            Assert.Equal(text == null, card.buyItemContainer!.ActiveSelf);
            Assert.Equal(text != null, card.neededLevelText!.GameObject.ActiveSelf);
            if (text != null) Assert.Equal(text, card.neededLevelText.Value);
        }
    }

    // ---- the cart ------------------------------------------------------------------------------------

    [Fact]
    public void Cards_fill_the_cart_up_to_99_boxes_while_its_own_counters_may_go_beyond()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();
        var bun = Card(0);
        Click(bun.valueSwitcher!.plusButton!);
        // The counter starts at 1, the click above makes it 2, and 58 more taps bring it to 60.
        Press(bun.valueSwitcher.plusButton!, 58);
        Assert.Equal("60", bun.valueSwitcher.valueText!.Value);
        Assert.Equal(scope.PriceOf((ItemType.Bun, 60)).ToString(), bun.costTotalText!.Value);

        // Two additions of 60 would make 120. The second is cut to the 39 boxes that still fit,
        // not refused as a whole, so the cart stops at 99.
        Click(bun.getButton!);
        Click(bun.getButton!);
        Assert.Equal(new[] { (ItemType.Bun, 99) }, Cart());
        // With 99 boxes in the cart a card of another kind adds nothing, and no empty line is made
        // for it.
        Click(Card(1).getButton!);
        Assert.Equal(new[] { (ItemType.Bun, 99) }, Cart());

        // The cart's lines are bounded only by their counters, so together they may pass 99.
        Click(Store.CreatedCartItems[0].valueSwitcher!.minusButton!);
        // The bun line has gone down to 98, which leaves room for exactly one box from a card.
        Click(Card(1).getButton!);
        Assert.Equal(new[] { (ItemType.Bun, 98), (ItemType.CutletRaw, 1) }, Cart());
        // The line's own plus button isn't held by the shared limit: 98 and 2 make 100.
        Click(Store.CreatedCartItems[1].valueSwitcher!.plusButton!);
        Assert.Equal(new[] { (ItemType.Bun, 98), (ItemType.CutletRaw, 2) }, Cart());
        Assert.Equal(100, Store.TotalItemsInCart);
        // Past the limit the room left is negative (99 less 100). A card must then add nothing,
        // and must not take boxes away.
        Click(Card(2).getButton!);
        Assert.Equal(100, Store.TotalItemsInCart);
    }

    [Fact]
    public void The_cart_lists_its_kinds_in_the_order_they_came_with_the_price_of_their_boxes_and_the_total()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();
        var (bun, cutlet, paper) = (Card(0), Card(1), Card(2));
        // The cutlets go in first although their card is second, which tells the order of adding
        // from the order of the cards.
        Click(cutlet.getButton!);
        Click(bun.valueSwitcher!.plusButton!);
        Click(bun.getButton!);
        Click(paper.getButton!);
        // Adding a kind that is already there raises its count to 2 and leaves its line in first
        // place.
        Click(cutlet.getButton!);

        Assert.Equal(new[] { (ItemType.CutletRaw, 2), (ItemType.Bun, 2), (ItemType.BurgerPackingPaper, 1) }, Cart());
        Assert.Contains(SoundType.ButtonClick, scope.Played); // the cards' buttons click audibly
        // The expected lines are built from the catalogue, so the test follows changes of names
        // and prices. A line shows the price of its boxes together, not of one box.
        var expected = new[] { (ItemType.CutletRaw, 2), (ItemType.Bun, 2), (ItemType.BurgerPackingPaper, 1) }
            .Select(e => (catalogue.Item(e.Item1).MainData.ItemName, scope.PriceOf(e).ToString(), e.Item2.ToString())).ToList();
        Assert.Equal(expected, Lines());
        var total = scope.PriceOf((ItemType.CutletRaw, 2), (ItemType.Bun, 2), (ItemType.BurgerPackingPaper, 1));
        Assert.Equal(total, Store.TotalItemsCost);
        Assert.Equal(total.ToString(), Store.totalItemsCostText!.Value);
        Assert.Equal(5, Store.TotalItemsInCart);

        // A line's counter changes its kind's boxes; clearing empties the cart and hides the lines.
        Click(Store.CreatedCartItems[0].valueSwitcher!.minusButton!);
        Assert.Equal(new[] { (ItemType.CutletRaw, 1), (ItemType.Bun, 2), (ItemType.BurgerPackingPaper, 1) }, Cart());
        Click(Store.clearButton!);
        Assert.Empty(Cart());
        Assert.Empty(Lines());
        Assert.Equal("$0,00", Store.totalItemsCostText.Value);
    }

    // ---- buying --------------------------------------------------------------------------------------

    [Fact]
    public void Buying_pays_for_the_cart_starts_its_delivery_and_goes_back_to_the_main_screen()
    {
        // Removes the tutorial covers, without which the first card would take no tap.
        CompleteTutorial(TutorialType.FirstDelivery);
        scope.Pay(100);
        Open();
        Click(Card(0).getButton!);
        Click(Card(1).getButton!);
        // Taken after the cart is filled and before buying, so the difference is what the purchase
        // alone costs.
        var before = scope.Wallet.Coins;

        Click(Store.buyButton!);

        Assert.Same(scope.Main, scope.Gui.CurrentScreen);
        Assert.Contains(SoundType.Oplata_korsini, scope.Played);
        Assert.Equal(before - scope.PriceOf((ItemType.Bun, 1), (ItemType.CutletRaw, 1)), scope.Wallet.Coins);
        // The delivery takes over the cart in its order, with counts in boxes and not in units.
        Assert.Equal(new[] { (ItemType.Bun, 1), (ItemType.CutletRaw, 1) }, scope.Delivery.CurrentDeliveryItems.Select(e => (e.Key, e.Value)));
        Assert.True(scope.Delivery.DeliveryInProcess);

        // Buying again while the first box is on its way adds to that delivery.
        Open();
        // The bought boxes must not still be in the cart when the page is shown again, or they
        // would be paid for twice.
        Assert.Empty(Cart());
        Click(Card(0).getButton!);
        Click(Store.buyButton!);
        // The new box is added to the bun entry, which goes from 1 to 2 and keeps its place before
        // the cutlets.
        Assert.Equal(new[] { (ItemType.Bun, 2), (ItemType.CutletRaw, 1) }, scope.Delivery.CurrentDeliveryItems.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void A_cart_the_balance_cannot_cover_stays_on_the_page_with_the_error_sound_and_a_new_showing_starts_empty()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();
        Click(Card(0).getButton!);
        // Nothing has been paid into the wallet in this test, so even a single box of buns is
        // beyond the balance.
        Click(Store.buyButton!);

        Assert.Contains(SoundType.Oshibka, scope.Played);
        Assert.Same(Store, scope.Gui.CurrentScreen);
        // A refused purchase keeps the cart, so the player can take something out and try again.
        Assert.Equal(new[] { (ItemType.Bun, 1) }, Cart());
        Assert.False(scope.Delivery.DeliveryInProcess);

        // The page is still the current screen here. Showing it once more is what empties the
        // cart, not leaving it.
        Open();
        Assert.Empty(Cart());
        Assert.Empty(Lines());
    }

    // ---- sections ------------------------------------------------------------------------------------

    [Fact]
    public void The_empty_decorations_section_shows_only_the_coming_soon_notice_and_the_section_is_kept()
    {
        CompleteTutorial(TutorialType.FirstDelivery);
        Open();
        // A section has two buttons, one drawn for the selected state and one for the other. The
        // tap goes to the inactive one, which is the one on screen while another section is open.
        Click(Store.decorationsBtn_Inactive!);

        Assert.Equal(ComputerStoreSectionType.Decorations, Store.CurrentSectionType);
        Assert.True(Store.comingSoonObject!.ActiveSelf);
        // The cards are hidden, not removed, and the same objects come back when the products
        // section is chosen again.
        Assert.All(Store.CreatedItemSlots, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(Store.decorationsBtn_Active!.GameObject.ActiveSelf);
        Assert.False(Store.productsBtn_Active!.GameObject.ActiveSelf);

        // Unlike the cart, the chosen section outlives a new showing of the page.
        Open();
        Assert.Equal(ComputerStoreSectionType.Decorations, Store.CurrentSectionType);
        Assert.True(Store.comingSoonObject.ActiveSelf);

        Click(Store.productsBtn_Inactive!);
        Assert.False(Store.comingSoonObject.ActiveSelf);
        Assert.All(Store.CreatedItemSlots, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.True(Store.productsBtn_Active.GameObject.ActiveSelf);
    }

    // ---- the tutorial --------------------------------------------------------------------------------

    [Fact]
    public void During_the_first_delivery_step_the_page_points_at_the_second_card_and_covers_its_neighbours()
    {
        // No step has been completed, so the page opens in the first-delivery state.
        Open();

        // The pairs read as cover first, pointing hand second. The neighbours have the cover and
        // no hand; the second card has the hand and no cover.
        Assert.Equal((true, false), (Card(0)._closeTutorPanel!.ActiveSelf, Card(0)._hand!.ActiveSelf));
        Assert.Equal((false, true), (Card(1)._closeTutorPanel!.ActiveSelf, Card(1)._hand!.ActiveSelf));
        Assert.Equal((true, false), (Card(2)._closeTutorPanel!.ActiveSelf, Card(2)._hand!.ActiveSelf));
        Assert.True(Card(1).tutorPointObject!.ActiveSelf);
        Assert.False(Store._manageHandTutor!.ActiveSelf);

        // The covered cards take no taps; the pointed one does, and its hand goes.
        Click(Card(0).getButton!);
        Assert.Empty(Cart());
        Click(Card(1).getButton!);
        Assert.Equal(new[] { (ItemType.CutletRaw, 1) }, Cart());
        Assert.False(Card(1)._hand!.ActiveSelf);

        // With these two steps done and the chair not yet bought, the card hints are gone and the
        // management hand shows instead. Completing BuyChair then ends that hint as well.
        CompleteTutorial(TutorialType.FirstDelivery, TutorialType.ClearTables);
        Open();
        for (int i = 0; i < 3; i++) Assert.Equal((false, false), (Card(i)._closeTutorPanel!.ActiveSelf, Card(i)._hand!.ActiveSelf));
        Assert.False(Card(1).tutorPointObject!.ActiveSelf);
        Assert.True(Store._manageHandTutor.ActiveSelf);
        CompleteTutorial(TutorialType.BuyChair);
        Open();
        Assert.False(Store._manageHandTutor.ActiveSelf);
    }
}
