/*
 * Checks the computer's management page (seats, zones, machines, staff) and its money page against
 * purchase data small enough to work out each card by hand. The constructor registers that data
 * before the lazily built Scene is first used, and the cards are made from it. Tests set level,
 * zones and balance, open a page, tap, and read the cards back as short texts through State, Seats
 * and Shown. Levels are stored from 0 but shown from 1, so a needed level of 3 reads "Level 4 is
 * required"; zone counts are shown as they are.
 */
using Engine;
using Newtonsoft.Json;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.GUI;

/// <summary>The computer's management and money pages over a small purchase configuration.</summary>
public sealed class ComputerPagesTests : GameFixture
{
    private ScreenScene? scene;
    /// <summary>
    /// Must not be touched before the constructor has registered its configuration, since the cards
    /// are built once from what is registered.
    /// </summary>
    private ScreenScene Scene => scene ??= new ScreenScene(Host);

    public ComputerPagesTests()
    {
        // The game's own file supplies the settings these tests do not care about; only the seat,
        // zone and machine data are replaced.
        var config = JsonConvert.DeserializeObject<GameConfig>(
            File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "GameConfig.json")), Assets.Settings())!;
        config.buyerPlaceCostData = new SerialDictionary<BuyerPlaceType, PlaceData[]>();
        // Listed out of page order: the page shows single chairs, double chairs, sofas, then sofas with a chair.
        config.buyerPlaceCostData.Add(BuyerPlaceType.Sofa, new[] { Seat("Sofa", 140, 3, 2, 1) });
        // The chairs climb through the kinds of lock: two free ones, one at $30 open from the
        // start, one that needs a level only, and one that needs both a level and a zone.
        config.buyerPlaceCostData.Add(BuyerPlaceType.SingleChair, new[]
        {
            Seat("Chair", 0, 0, 1, 0), Seat("Chair", 0, 0, 1, 0), Seat("Chair", 30, 0, 1, 0), Seat("Chair", 45, 1, 1, 0), Seat("Chair", 80, 3, 1, 1),
        });
        config.buyerPlaceCostData.Add(BuyerPlaceType.SofaChair, new[] { Seat("Sofa with chair", 220, 4, 3, 2) });
        config.buyerPlaceCostData.Add(BuyerPlaceType.DobbleChair, new[] { Seat("Double chair", 90, 2, 2, 0) });
        // Each zone needs as many zones bought before it as its place in the list (0, 1, 2), so
        // they can only be bought in order.
        config.expandData = new[] { Zone("Side hall", 3, 0, 100), Zone("Terrace", 5, 1, 400), Zone("Back room", 7, 2, 900) };
        config.coffeeMachineData = Machine("Coffee machine", 4, 250);
        config.deepFryerMachineData = Machine("Deep fryer", 2, 600);
        config.sodaMachineData = Machine("Soda machine", 1, 300);
        Assets.Register("Configs/GameConfig", config);
    }

    /// <summary>
    /// Mind the argument order: all four numbers are plain ints, so a swap compiles. Here the price
    /// comes first, while in Zone and Machine it comes last.
    /// </summary>
    private static PlaceData Seat(string name, int dollars, int level, int places, int zones) =>
        new() { displayName = name, cost = new DollarValue(dollars, 0), neededLevel = level, placesCount = places, neededExpandsCount = zones };

    private static ExpandZoneData Zone(string name, int level, int zones, int dollars) =>
        new() { displayName = name, neededLevel = level, neededExpandCount = zones, cost = new DollarValue(dollars, 0) };

    private static ApparatData Machine(string name, int level, int dollars) =>
        new() { displayName = name, neededLevel = level, cost = new DollarValue(dollars, 0) };

    /// <summary>
    /// The live data, not the stored copy: a change made here shows when the page is next opened,
    /// with no save needed.
    /// </summary>
    private DataController.LevelData Level => Scene.Project.Data.gameData.levelData;

    /// <summary>The player's level (from 0), saved and taken up by the XP service as at start-up.</summary>
    private void SetLevel(int level)
    {
        // Counted from 0, so SetLevel(3) is what a card calls Level 4 and meets a neededLevel of
        // 3.
        Level.currentPlayerLevel = level;
        Scene.Project.Xp.Load();
    }

    private ComputerManageScreen OpenManage()
    {
        var page = Scene.Show<ComputerManageScreen>();
        return page;
    }

    /// <summary>What a card shows at its foot: "owned", or the missing requirements and the buy button with its price.</summary>
    private static string State(Component card, GameObject? owned, PointerButton? buy, Text? cost, params Text?[] notices)
    {
        // Owned ends the text at once, so price and notices are read only for cards not yet
        // bought.
        if (Shown(card, owned)) return "owned";
        var parts = new List<string>();
        // Visible notices are joined in the order passed, level before zone, as in "Level 4 is
        // required + Zone 1 is required". A missing one is skipped.
        foreach (var notice in notices)
            if (Shown(card, notice?.GameObject)) parts.Add(notice!.Value);
        if (Shown(card, buy?.GameObject)) parts.Add("buy " + cost!.Value);
        return string.Join(" + ", parts);
    }

    /// <summary>Whether the part of the card is drawn when the card is (its own list may be on another tab).</summary>
    private static bool Shown(Component card, GameObject? part)
    {
        // Climbs from the part up to the card, and each object on the way, the card included, must
        // be active. Stopping at the card leaves out a hidden tab above it. A null part, or one
        // that is not under the card, runs out of parents and counts as not shown.
        for (var t = part?.Transform; t != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf) return false;
            if (t == card.Transform) return true;
        }
        return false;
    }

    private static string State(BuyerPlaceSlot s) => State(s, s.ownedGroup, s.buyButton, s.costText, s.neededLevelText, s.neededExpandText);
    private static string State(ZoneSlot s) => State(s, s.ownedGroup, s.buyButton, s.costText, s.neededLevelText, s.neededExpandText);
    /// <summary>
    /// Machines are locked by level alone, so there is no zone notice to pass.
    /// </summary>
    private static string State(ApparatSlot s) => State(s, s.ownedGroup, s.buyButton, s.costText, s.neededLevelText);

    private string Seats(ComputerManageScreen page, BuyerPlaceType type) => string.Join(" | ", page.SeatSlots(type).Select(State));

    [Fact]
    public void The_cards_are_built_once_in_page_order_from_the_configuration()
    {
        // The page has not been shown yet: the cards must be there as soon as the screen exists.
        var page = Scene.Screen<ComputerManageScreen>();
        var seats = page.buyerPlaceSlotsParent!.Children.Select(c => c.GameObject.GetComponent<BuyerPlaceSlot>()!).ToList();
        Assert.Equal("SingleChair SingleChair SingleChair SingleChair SingleChair DobbleChair Sofa SofaChair",
            string.Join(" ", seats.Select(s => s.BuyerPlaceType)));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, page.SeatSlots(BuyerPlaceType.SingleChair).Select(s => s.Index));
        var sofa = page.SeatSlots(BuyerPlaceType.SofaChair).Single();
        Assert.Equal(("Sofa with chair", "$220,00", "3"), (sofa.nameText!.Value, sofa.costText!.Value, sofa.placesText!.Value));
        Assert.Equal("Side hall Terrace Back room", string.Join(" ", page.ZoneSlots.Select(z => z.nameText!.Value)));
        Assert.Equal("0 Coffee machine $250,00, 1 Deep fryer $600,00, 2 Soda machine $300,00",
            string.Join(", ", page.ApparatSlots.Select(m => $"{m.Index} {m.nameText!.Value} {m.costText!.Value}")));

        OpenManage();
        Scene.Gui.ShowMainScreen();
        OpenManage();
        // Two showings must not add a second set: 5 single chairs, 1 double chair, 1 sofa and 1
        // sofa with a chair make 8.
        Assert.Equal(8, page.buyerPlaceSlotsParent.Children.Count);
    }

    [Fact]
    public void A_new_player_owns_the_gift_chairs_and_sees_what_each_level_and_zone_still_locks()
    {
        Level.activeBuyerPlaces = new Dictionary<BuyerPlaceType, bool[]> { [BuyerPlaceType.SingleChair] = new[] { true, true, false, false, false } };
        var page = OpenManage();

        // At level 0 with no zones, the third chair needs nothing and shows its price. The fourth
        // needs level 1, shown as 2, and the fifth lacks both its level and its zone.
        Assert.Equal("owned | owned | buy $30,00 | Level 2 is required | Level 4 is required + Zone 1 is required",
            Seats(page, BuyerPlaceType.SingleChair));
        Assert.Equal("Level 3 is required", Seats(page, BuyerPlaceType.DobbleChair));
        Assert.Equal("Level 4 is required + Zone 1 is required", Seats(page, BuyerPlaceType.Sofa));
        Assert.Equal("Level 5 is required + Zone 2 is required", Seats(page, BuyerPlaceType.SofaChair));
        Assert.Equal("Level 4 is required | Level 6 is required + Zone 1 is required | Level 8 is required + Zone 2 is required",
            string.Join(" | ", page.ZoneSlots.Select(State)));
        Assert.Equal("Level 5 is required | Level 3 is required | Level 2 is required", string.Join(" | ", page.ApparatSlots.Select(State)));
    }

    /// <summary>
    /// In the first row level 3 satisfies the last chair and the sofa, so only their zone notice is
    /// left. In the second, one zone lifts that notice and owns the first zone card, while Terrace
    /// still waits for level 5, shown as 6. The third row drops the level to 2: the seats lock
    /// again, but the bought zone stays owned.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "Zone 1 is required", "Zone 1 is required", "buy $100,00 | Level 6 is required + Zone 1 is required | Level 8 is required + Zone 2 is required")]
    [InlineData(3, 1, "buy $80,00", "buy $140,00", "owned | Level 6 is required | Level 8 is required + Zone 2 is required")]
    [InlineData(2, 1, "Level 4 is required", "Level 4 is required", "owned | Level 6 is required | Level 8 is required + Zone 2 is required")]
    [InlineData(7, 2, "buy $80,00", "buy $140,00", "owned | owned | buy $900,00")]
    [InlineData(9, 3, "buy $80,00", "buy $140,00", "owned | owned | owned")]
    public void Bought_zones_own_their_cards_and_lift_the_zone_requirements_they_meet(int level, int zones, string lastChair, string sofa,
        string zoneCards)
    {
        SetLevel(level);
        Level.purchasedExpandsCount = zones;
        var page = OpenManage();
        Assert.Equal(lastChair, State(page.SeatSlots(BuyerPlaceType.SingleChair)[4]));
        Assert.Equal(sofa, State(page.SeatSlots(BuyerPlaceType.Sofa)[0]));
        Assert.Equal(zoneCards, string.Join(" | ", page.ZoneSlots.Select(State)));
    }

    private void Fund(int dollars) => Scene.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(dollars, 0), true);

    private string Balance => Scene.Wallet.Coins.ToString();

    [Fact]
    public void Buying_a_chair_pays_once_shows_it_owned_saves_it_and_ends_the_chair_step_of_the_tutorial()
    {
        // With the tables cleared and no chair bought, the hand points at the third chair. It is
        // checked before the tap, so its absence afterwards is the purchase's doing.
        Scene.Project.Data.gameData.tutorialData.completedTutorials.Add(TutorialType.ClearTables);
        Fund(50);
        var page = OpenManage();
        var chair = page.SeatSlots(BuyerPlaceType.SingleChair)[2];
        Assert.True(Shown(chair, chair._hand));

        Scene.Tap(chair.buyButton!);

        Assert.Equal("$20,00", Balance);
        Assert.Equal("owned", State(chair));
        Assert.False(Shown(chair, chair._hand));
        Assert.Contains(TutorialType.BuyChair, Scene.Project.Data.gameData.tutorialData.completedTutorials);
        // Read from the store and not from the live Level, so a purchase kept only in memory would
        // fail here.
        var saved = Assert.IsType<DataController.LevelData>(SavedValues.Level.Stored());
        Assert.True(saved.activeBuyerPlaces![BuyerPlaceType.SingleChair][2]);
    }

    [Fact]
    public void A_purchase_the_balance_cannot_cover_changes_nothing()
    {
        // One dollar short of the $30 chair.
        Fund(29);
        var page = OpenManage();
        var chair = page.SeatSlots(BuyerPlaceType.SingleChair)[2];
        Scene.Tap(chair.buyButton!);
        Assert.Equal("$29,00", Balance);
        Assert.Equal("buy $30,00", State(chair));
    }

    [Fact]
    public void Buying_a_zone_owns_its_card_and_lifts_the_zone_notices_the_new_count_meets()
    {
        SetLevel(3);
        Fund(150);
        var page = OpenManage();
        Assert.Equal("Zone 1 is required", State(page.SeatSlots(BuyerPlaceType.SingleChair)[4]));
        Scene.Tap(page.zonesButton_Inactive!);
        Scene.Tap(page.ZoneSlots[0].buyButton!);

        Assert.Equal("$50,00", Balance);
        Assert.Equal(1, Level.purchasedExpandsCount);
        // The new count of 1 meets Terrace's zone requirement but not its level, so only the level
        // notice stays.
        Assert.Equal("owned | Level 6 is required | Level 8 is required + Zone 2 is required", string.Join(" | ", page.ZoneSlots.Select(State)));
        // The page has stayed open since the tap, so the purchase itself must refresh the seat
        // cards. Their tab is hidden by now, which Shown leaves out of account.
        Assert.Equal("buy $80,00", State(page.SeatSlots(BuyerPlaceType.SingleChair)[4]));
        Assert.Equal("buy $140,00", State(page.SeatSlots(BuyerPlaceType.Sofa)[0]));
    }

    [Fact]
    public void Buying_machines_owns_their_cards_and_the_covered_deep_fryer_cannot_be_bought()
    {
        // Level 4 meets the needs of all three machines (4, 2 and 1), so no level lock explains
        // the fryer staying unsold.
        SetLevel(4);
        Fund(1000);
        var page = OpenManage();
        Scene.Tap(page.equipmentButton_Inactive!);
        foreach (var machine in page.ApparatSlots) Scene.Tap(machine.buyButton!);

        // 1000 - 250 - 300 = 450: the fryer's 600 is not taken.
        Assert.Equal("$450,00", Balance);
        Assert.Equal((true, false, true), (Level.coffeeMachinePurchased, Level.deepFryerPurchased, Level.sodaMachinePurchased));
        Assert.Equal("owned | buy $600,00 | owned", string.Join(" | ", page.ApparatSlots.Select(State)));
    }

    [Fact]
    public void The_buy_button_of_a_locked_card_is_hidden_and_takes_no_tap()
    {
        // Far more than the $45 the chair costs, so only the lock can stop the purchase.
        Fund(500);
        var page = OpenManage();
        var chair = page.SeatSlots(BuyerPlaceType.SingleChair)[3];
        Assert.Equal("Level 2 is required", State(chair));
        // Presses the spot on the screen where the button would be, so the hidden button has to
        // let the press go by.
        UiScene.Press(Host, ((RectTransform)chair.buyButton!.Transform).ScreenRect.Center);
        Assert.Equal("$500,00", Balance);
        // The seat map may be missing, lack this type or hold a shorter list; each of these counts
        // as not owned.
        Assert.False(Level.activeBuyerPlaces?.GetValueOrDefault(BuyerPlaceType.SingleChair)?.ElementAtOrDefault(3) ?? false);
    }

    [Fact]
    public void The_cards_are_refreshed_on_every_showing()
    {
        var page = OpenManage();
        Assert.Equal("Level 4 is required", State(page.ZoneSlots[0]));
        // Level and machine change while the page is hidden, so only the next showing can bring
        // the cards up to date.
        Scene.Gui.ShowMainScreen();
        SetLevel(3);
        Level.coffeeMachinePurchased = true;
        OpenManage();
        Assert.Equal("buy $100,00", State(page.ZoneSlots[0]));
        Assert.Equal("owned", State(page.ApparatSlots[0]));
    }

    [Fact]
    public void The_deep_fryer_stays_covered_as_coming_soon_whatever_the_level()
    {
        SetLevel(9);
        var page = OpenManage();
        Assert.Equal(new[] { false, true, false }, page.ApparatSlots.Select(m => Shown(m, m._soonPanel)));
        Assert.Equal("buy $600,00", State(page.ApparatSlots[1])); // under the cover, which catches the pointer
    }

    /// <summary>
    /// The three saves hold no seat map at all, one chair for five cards, and eight chairs for five
    /// cards.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new[] { true })]
    [InlineData(new[] { true, true, true, true, true, true, true, true })]
    public void A_save_that_knows_fewer_or_more_seats_than_the_configuration_counts_the_missing_ones_as_not_owned(bool[]? chairs)
    {
        Level.activeBuyerPlaces = chairs == null ? null : new Dictionary<BuyerPlaceType, bool[]> { [BuyerPlaceType.SingleChair] = chairs };
        var page = OpenManage();
        var owned = page.SeatSlots(BuyerPlaceType.SingleChair).Select(s => State(s) == "owned").ToArray();
        // A card is owned when its index lies within the saved list: none for null, only the first
        // for one entry, and all five for eight entries, where the last three have no card.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => chairs != null && i < chairs.Length), owned);
        // No case saves double chairs, so a type missing from the map must show its lock and not
        // break the page.
        Assert.Equal("Level 3 is required", Seats(page, BuyerPlaceType.DobbleChair));
    }

    [Fact]
    public void Each_tab_shows_its_own_list_and_the_seat_zone_and_machine_tabs_hide_the_coming_soon_notice()
    {
        var page = OpenManage();
        // One digit per list in the order seats, zones, machines, staff, so "0 1 0 0" means that
        // the zones alone are visible. Tabs uses the same order for the highlighted buttons.
        string Lists() => string.Join(" ", new[] { page.buyerPlaceScrollRect, page.zoneScrollRect, page.apparatScrollRect, page.workersScrollRect }
            .Select(l => ScreenScene.Shown(l) ? "1" : "0"));
        string Tabs() => string.Join(" ", new[] { page.placesButton_Active, page.zonesButton_Active, page.equipmentButton_Active, page.workersButton_Active }
            .Select(t => ScreenScene.Shown(t) ? "1" : "0"));
        Assert.Equal(("1 0 0 0", "1 0 0 0"), (Lists(), Tabs()));

        Scene.Tap(page.zonesButton_Inactive!);
        Assert.Equal(("0 1 0 0", "0 1 0 0"), (Lists(), Tabs()));
        Assert.False(ScreenScene.Shown(page.zonesButton_Inactive));
        Assert.True(ScreenScene.Shown(page.placesButton_Inactive));

        // Switched on by hand to see who hides it: the staff tab must leave it alone, while the
        // machine tab must turn it off.
        page.comingSoonObject!.SetActive(true);
        Scene.Tap(page.workersButton_Inactive!);
        Assert.Equal(("0 0 0 1", "0 0 0 1"), (Lists(), Tabs()));
        Assert.True(page.comingSoonObject.ActiveSelf);
        Scene.Tap(page.equipmentButton_Inactive!);
        Assert.Equal(("0 0 1 0", "0 0 1 0"), (Lists(), Tabs()));
        Assert.False(page.comingSoonObject.ActiveSelf);

        Scene.Gui.ShowMainScreen();
        OpenManage();
        Assert.Equal("0 0 1 0", Lists()); // the tab survives between showings
    }

    [Fact]
    public void The_staff_tab_hires_and_dismisses_the_cleaner_and_the_page_announces_both_with_its_saved_name()
    {
        Fund(200);
        var page = OpenManage();
        var heard = new List<string>();
        page.WorkerAdded += name => heard.Add("+" + name);
        page.WorkerDismessed += name => heard.Add("-" + name);
        Scene.Tap(page.workersButton_Inactive!);
        var cards = page.workersScrollRect!.GetComponentsInChildren<WorkersContent.WorkerUI>();
        // The first card, the cleaner, can be hired; the other two are still covered.
        Assert.Equal(new[] { false, true, true }, cards.Select(c => c._soonButton!.ActiveSelf));

        Scene.Tap(cards[0]._buyButton.Transform);
        Scene.Tap(cards[0]._dismissButton.Transform);

        Assert.Equal(new[] { "+Cleaner", "-Cleaner" }, heard);
        // 200 - 150 = 50 after both taps, so dismissing gives back nothing of what hiring cost.
        Assert.Equal("$50,00", Balance);
    }

    [Fact]
    public void The_page_buttons_move_between_the_three_computer_pages_and_close_returns_to_play()
    {
        var manage = OpenManage();
        var pay = Scene.Screen<ComputerPayShopScreen>();
        var store = Scene.Screen<ComputerStoreScreen>();
        var route = new List<string>();
        // The six buttons cover each move between two of the three pages in both directions. Each
        // one sits on the page the tap before it opened, so they cannot be reordered freely.
        foreach (var button in new[] { manage.shopBtn!, pay.storeButton!, store.manageBtn!, manage.storeButton!, store.shopBtn!, pay.manageBtn! })
        {
            Scene.Tap(button);
            route.Add(Scene.Gui.CurrentScreen!.GetType().Name);
            // Game time must stay stopped across the switch, although one page hides as the next
            // one shows.
            Assert.Equal(0f, Time.TimeScale);
        }
        Assert.Equal("ComputerPayShopScreen ComputerStoreScreen ComputerManageScreen ComputerStoreScreen ComputerPayShopScreen ComputerManageScreen",
            string.Join(" ", route));
        Assert.False(pay.GameObject.ActiveSelf);
        Assert.False(store.GameObject.ActiveSelf);

        Scene.Tap(manage.closeButton!);
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
        Scene.Show<ComputerPayShopScreen>();
        Scene.Tap(pay.closeButton!);
        Assert.IsType<GameScreen>(Scene.Gui.CurrentScreen);
    }

    /// <summary>
    /// The hand needs ClearTables done and BuyChair not done; the last row shows that BuyChair
    /// without ClearTables does not bring it up either.
    /// </summary>
    [Theory]
    [InlineData(new TutorialType[0], false)]
    [InlineData(new[] { TutorialType.ClearTables }, true)]
    [InlineData(new[] { TutorialType.ClearTables, TutorialType.BuyChair }, false)]
    [InlineData(new[] { TutorialType.BuyChair }, false)]
    public void The_tutorial_hand_points_at_the_third_chair_only_between_cleaning_the_tables_and_buying_the_chair(TutorialType[] done,
        bool hand)
    {
        Scene.Project.Data.gameData.tutorialData.completedTutorials.AddRange(done);
        var page = OpenManage();
        var hands = page.buyerPlaceSlotsParent!.Children.Select(c => Shown(c.GameObject.GetComponent<BuyerPlaceSlot>()!,
            c.GameObject.GetComponent<BuyerPlaceSlot>()!._hand)).ToArray();
        // Compares all eight cards, so a hand on any card other than the tutorial chair fails too.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => hand && i == ComputerManageScreen.TutorialChairIndex), hands);
    }

    // ---- money page ----------------------------------------------------------------------------------

    private void StartAds()
    {
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0.1f;
        AdsKitScript.Current.VideoDuration = 0.5f;
        Scene.Project.Ads.InitAds();
        // Half a second is longer than the 0.1 second load, so a video is ready before a test taps
        // the button.
        Host.RunSeconds(0.5f);
    }

    private void WatchAd()
    {
        var button = Scene.Screen<ComputerPayShopScreen>().GetComponentInChildren<UI.Buttons.FreeMoneyAdsButton>()!;
        Scene.Tap(button);
        Host.RunSeconds(1.5f); // the video plays and closes
    }

    [Fact]
    public void The_ad_button_credits_ten_dollars_for_every_rewarded_video_and_saves_the_wallet()
    {
        StartAds();
        Scene.Show<ComputerPayShopScreen>();
        WatchAd();
        Assert.Equal("$10,00", Scene.Wallet.Coins.ToString());
        // The second video runs without calling StartAds again, so one start has to serve for more
        // than one reward.
        WatchAd();
        Assert.Equal("$20,00", Scene.Wallet.Coins.ToString());
        // Looks in the stored text, so a reward credited only in memory would fail.
        Assert.Contains("\"dollars\": 20", EconomyScope.Stored(DataSectionType.Currency));
        Assert.Contains("ShowRewardedAd:" + ComputerPayShopScreen.AdPlacement, EconomyScope.SentEvents());
    }

    [Theory]
    [InlineData(AdVideoOutcome.ClosedEarly)]
    [InlineData(null)]
    public void A_video_closed_before_its_reward_or_ads_not_started_credit_nothing(AdVideoOutcome? outcome)
    {
        // A null outcome stands for ads that were never started, so the tap finds no video.
        // Otherwise ads are started and the next video is set, before the tap, to end with the
        // given outcome.
        if (outcome is { } closed)
        {
            StartAds();
            AdsKitScript.Current.NextVideo(closed);
        }
        Scene.Show<ComputerPayShopScreen>();
        WatchAd();
        Assert.Equal("$0,00", Scene.Wallet.Coins.ToString());
        Assert.Same(Scene.Screen<ComputerPayShopScreen>(), Scene.Gui.CurrentScreen);
    }
}
