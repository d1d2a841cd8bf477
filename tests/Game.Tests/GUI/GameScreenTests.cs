/*
 * Runs the game up to its main HUD and compares what the HUD shows with the rules, delivery,
 * wallet and tutorial behind it. The context button tests use RulesScope: Take fills the player's
 * hand, Target makes something to look at, and the buttons are then read back as one string. The
 * others use PlayScope, which goes straight to the HUD, or stops at the menu when saved data has
 * to be changed before play is pressed. Timed behaviour is checked by running seconds on the host,
 * so each wait depends on the delays set or configured for that test.
 */
using System.Numerics;
using Engine;
using Game.Tests.Rules;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Utility;

namespace Game.Tests.GUI;

/// <summary>The main HUD in the booted game: its context buttons, first-run hints, delivery banner, income offer and journal.</summary>
public sealed class GameScreenTests : GameFixture
{
    // ---- context buttons ---------------------------------------------------------------------------

    public enum Hold { Nothing, Item, ClosedBox, OpenBox, OpenEmptyBox, PlainBox, EmptyPlainBox }

    /// <summary>
    /// NoRoom and WrongSection are two separate reasons to refuse an item: the first container has
    /// no free place, the second has places but is meant for another section.
    /// </summary>
    public enum Focus { None, Room, NoRoom, WrongSection }

    /// <summary>
    /// Names the buttons in the fixed order Open, Close, Throw, Place with single spaces, and
    /// expected strings must keep that order; no button gives an empty string. It reads ActiveSelf,
    /// so a hidden parent does not count.
    /// </summary>
    private static string Shown(GameScreen hud)
    {
        var names = new List<string>();
        if (hud.openButton.GameObject.ActiveSelf) names.Add("Open");
        if (hud.closeButton.GameObject.ActiveSelf) names.Add("Close");
        if (hud.throwButton.GameObject.ActiveSelf) names.Add("Throw");
        if (hud.placeButton.GameObject.ActiveSelf) names.Add("Place");
        return string.Join(" ", names);
    }

    /// <summary>
    /// Fills the hand through the same taps and clicks as in play. Hold.Nothing has no case, so the
    /// hand stays empty.
    /// </summary>
    private static void Take(RulesScope scope, Hold hold)
    {
        switch (hold)
        {
            case Hold.Item:
                scope.InHand(ItemType.Bun);
                break;
            case Hold.ClosedBox or Hold.OpenBox or Hold.OpenEmptyBox:
                // The cast needs an item type whose box has a lid, as this one has; a type with a
                // plain box would throw here. Only OpenEmptyBox gets no contents.
                var lidded = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, hold == Hold.OpenEmptyBox ? 0 : 2);
                scope.Tap(lidded);
                // The box is still closed when it is picked up, so both open cases need this
                // click, and it has to come after the tap because it acts on the box in hand.
                if (hold != Hold.ClosedBox) scope.Rules.OnOpenClick();
                break;
            case Hold.PlainBox or Hold.EmptyPlainBox:
                // A bun box has no lid, so it offers neither Open nor Close and its contents can
                // be placed straight away.
                scope.Tap(scope.Box(ItemType.Bun, hold == Hold.PlainBox ? 2 : 0));
                break;
        }
    }

    /// <summary>
    /// The number is the room in the container, 3 places or none. Focus.None gives null, which
    /// SetPlayerFocus takes as looking at nothing.
    /// </summary>
    private static TouchInteractive? Target(RulesScope scope, Focus focus) => focus switch
    {
        Focus.Room => scope.Container(3).touchInteractive,
        Focus.NoRoom => scope.Container(0).touchInteractive,
        Focus.WrongSection => scope.Container(3, false, false, ItemSectionType.FinalDrink).touchInteractive,
        _ => null,
    };

    /// <summary>
    /// Place needs three things at once: something to put down, a free place and the right section.
    /// A lidded box counts only while open, so with Room a closed one gives "Open Throw", an open
    /// one with 2 items "Close Throw Place", and an open empty one "Close Throw". Throw needs only
    /// something in the hand.
    /// </summary>
    [Theory]
    [InlineData(Hold.Nothing, Focus.Room, "")]
    [InlineData(Hold.Nothing, Focus.None, "")]
    [InlineData(Hold.Item, Focus.Room, "Throw Place")]
    [InlineData(Hold.Item, Focus.NoRoom, "Throw")]
    [InlineData(Hold.Item, Focus.WrongSection, "Throw")]
    [InlineData(Hold.Item, Focus.None, "Throw")]
    [InlineData(Hold.ClosedBox, Focus.Room, "Open Throw")]
    [InlineData(Hold.ClosedBox, Focus.None, "Open Throw")]
    [InlineData(Hold.OpenBox, Focus.Room, "Close Throw Place")]
    [InlineData(Hold.OpenBox, Focus.NoRoom, "Close Throw")]
    [InlineData(Hold.OpenBox, Focus.WrongSection, "Close Throw")]
    [InlineData(Hold.OpenBox, Focus.None, "Close Throw")]
    [InlineData(Hold.OpenEmptyBox, Focus.Room, "Close Throw")]
    [InlineData(Hold.PlainBox, Focus.Room, "Throw Place")]
    [InlineData(Hold.PlainBox, Focus.None, "Throw")]
    [InlineData(Hold.EmptyPlainBox, Focus.Room, "Throw")]
    public void The_context_buttons_follow_what_is_carried_and_what_is_in_focus(Hold hold, Focus focus, string buttons)
    {
        var scope = new RulesScope(Host);
        var hud = scope.Play.Hud;
        Take(scope, hold);
        var target = Target(scope, focus);

        // Set last, so that the buttons are worked out from a hand that is already filled.
        hud.SetPlayerFocus(target);

        Assert.Equal(buttons, Shown(hud));
        // The outline follows the focus alone: it is lit for a container without room or of the
        // wrong section, and for empty hands too.
        Assert.Equal(target != null, hud.mainInteractionOutline.ActiveSelf);
        // ActiveInHierarchy takes in the button's parents as well, so the main button must really
        // be visible in all the cases, even with nothing in focus.
        Assert.True(hud.mainInteractionButton.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Looking_away_from_a_shelf_hides_place_and_the_highlight_and_a_destroyed_focus_counts_as_none()
    {
        var scope = new RulesScope(Host);
        var hud = scope.Play.Hud;
        scope.InHand(ItemType.Bun);
        var shelf = scope.Container(3);
        hud.SetPlayerFocus(shelf.touchInteractive);
        Assert.Equal("Throw Place", Shown(hud));

        hud.SetPlayerFocus(null);
        Assert.Equal("Throw", Shown(hud));
        Assert.False(hud.mainInteractionOutline.ActiveSelf);

        hud.SetPlayerFocus(shelf.touchInteractive);
        // The focus still points at the shelf when it is destroyed, and the frame lets the
        // destruction take effect. No new focus is set by the test afterwards, so the game has to
        // drop the dead target itself.
        GameObject.Destroy(shelf.GameObject);
        Host.Frame();
        hud.UpdateInteractionButtons();
        // Assert.Null tests the reference itself, so CurrentFocus must give a real null and not a
        // destroyed object.
        Assert.Null(hud.CurrentFocus);
        Assert.Equal("Throw", Shown(hud));
        Assert.False(hud.mainInteractionOutline.ActiveSelf);
    }

    [Fact]
    public void The_buttons_act_through_the_rule_book_open_then_close_then_throw()
    {
        var scope = new RulesScope(Host);
        var hud = scope.Play.Hud;
        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 1);
        scope.Tap(box);

        scope.Play.Click(hud.OpenButton);
        Assert.True(box.IsOpen);
        // The box holds an item, but nothing is in focus, so Place stays away.
        Assert.Equal("Close Throw", Shown(hud));

        scope.Play.Click(hud.closeButton);
        Assert.False(box.IsOpen);
        Assert.Equal("Open Throw", Shown(hud));

        scope.Play.Click(hud.ThrowButton);
        Assert.Null(scope.Player.CurrentDraggable);
        // With the hand empty again no context button has anything to act on.
        Assert.Equal("", Shown(hud));
    }

    [Fact]
    public void Place_puts_the_carried_item_into_the_container_the_focus_ray_picks()
    {
        var scope = new RulesScope(Host);
        scope.Play.ToYard();
        var item = scope.InHand(ItemType.Bun);
        var shelf = scope.Container(3);
        // Puts the shelf at eye height, 1.5 in front of the origin, where the focus ray meets it.
        // The test never calls SetPlayerFocus: the game has to find the shelf in the frames that
        // follow, so a change to this position can break the test.
        shelf.Transform.Position = TestGround.Origin + new Vector3(0f, PlayerTemplate.EyeHeight, 1.5f);
        Host.Frames(3);
        Assert.Same(shelf.touchInteractive, scope.Play.Hud.CurrentFocus);
        Assert.Equal("Throw Place", Shown(scope.Play.Hud));

        scope.Play.Click(scope.Play.Hud.placeButton);

        Assert.Contains(item.Draggable!, shelf.AllDraggables);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.Equal("", Shown(scope.Play.Hud));
    }

    // ---- first-run hints ---------------------------------------------------------------------------

    private static readonly Vector2 OpenSpot = new(1300f, 500f);

    /// <summary>
    /// Opens the HUD with the first-run hints still due, apart from the steps in done. Those are
    /// completed at the menu, because the HUD chooses its hint when it opens.
    /// </summary>
    private PlayScope FreshHud(params TutorialType[] done)
    {
        var play = new PlayScope(Host).ToMenu();
        var tutorial = play.Scene.Resolve<DataController>().gameData.tutorialData;
        foreach (var step in done) tutorial.CompleteTutorial(step);
        play.PressPlay();
        // A dialog may come between the menu and the HUD; it is accepted if it does, and the type
        // check below fails if anything else is in the way.
        if (play.Gui.CurrentScreen is DialogScreen dialog) play.Click(dialog.acceptButton);
        Host.Frame();
        Assert.IsType<GameScreen>(play.Gui.CurrentScreen);
        return play;
    }

    /// <summary>
    /// Looks at the stored tutorial and not the one in memory, so true means that the step would
    /// survive a restart.
    /// </summary>
    private static bool Saved(TutorialType step) =>
        SavedValues.Tutorial.Stored()!.completedTutorials.Contains(step);

    [Fact]
    public void The_first_run_leads_from_the_look_hint_to_the_move_hint_to_the_full_hud_saving_each_step_as_it_shows()
    {
        var play = FreshHud();
        var hud = play.Hud;
        var top = play.Gui.TopUiContainer!;

        Assert.True(hud.lookAroundTutorObject.ActiveSelf);
        Assert.False(hud.JoystickContainer.GameObject.ActiveSelf);
        Assert.False(hud.interactionUiContainer.ActiveSelf);
        Assert.False(top.GameObject.ActiveSelf);
        // The step is stored while its hint is still up, before the player has done anything, so a
        // run that ended here would go on with the move hint.
        Assert.True(Saved(TutorialType.LookAround));
        Assert.False(Saved(TutorialType.Move));

        // A tap on a free spot ends the look hint. The joystick arrives together with the move
        // hint, while the interaction buttons and the top bar go on waiting.
        Host.Tap(OpenSpot);
        Host.Frame();
        Assert.False(hud.lookAroundTutorObject.ActiveSelf);
        Assert.True(hud.moveTutorObject.ActiveSelf);
        Assert.True(hud.JoystickContainer.GameObject.ActiveSelf);
        Assert.False(hud.interactionUiContainer.ActiveSelf);
        Assert.False(top.GameObject.ActiveSelf);
        Assert.True(Saved(TutorialType.Move));

        // Moving is what ends the second hint. The key is held for a few frames so that the player
        // really moves, and released before the checks so that the walk does not go on.
        Host.KeyDown(Key.W);
        Host.Frames(3);
        Host.KeyUp(Key.W);
        Host.Frame();
        Assert.False(hud.moveTutorObject.ActiveSelf);
        Assert.True(hud.interactionUiContainer.ActiveSelf);
        Assert.True(top.GameObject.ActiveSelf);
        Assert.True(hud.UseTopUiContainer);

        // Another screen and back: the hints are over, the top bar comes back with the HUD.
        play.Gui.Show<ComputerStoreScreen>(true, null);
        play.Gui.ShowMainScreen();
        Assert.True(top.GameObject.ActiveSelf);
        Assert.False(hud.lookAroundTutorObject.ActiveSelf);
    }

    [Fact]
    public void A_restart_while_the_look_hint_showed_goes_on_with_the_move_hint()
    {
        // Completing the look step alone recreates what a run leaves behind when it ends during
        // the look hint, since that step is stored as soon as the hint shows.
        var play = FreshHud(TutorialType.LookAround);

        Assert.False(play.Hud.lookAroundTutorObject.ActiveSelf);
        Assert.True(play.Hud.moveTutorObject.ActiveSelf);
        Assert.True(play.Hud.JoystickContainer.GameObject.ActiveSelf);
        Assert.False(play.Gui.TopUiContainer!.GameObject.ActiveSelf);
    }

    // ---- delivery banner ---------------------------------------------------------------------------

    [Theory]
    [InlineData(65, "DELIVERY VIA: 1m 5s ")]
    [InlineData(30, "DELIVERY VIA: 30s ")]
    [InlineData(120, "DELIVERY VIA: 2m ")]
    [InlineData(3600, "DELIVERY VIA: 1h ")]
    [InlineData(0, "DELIVERY VIA: 0s")]
    public void The_banner_reads_delivery_via_and_the_time_left_with_seconds(int seconds, string text)
    {
        var hud = new PlayScope(Host).ToHud().Hud;
        // Units that are zero are left out and each one shown is followed by a space: 65 gives "1m
        // 5s " and 120 gives "2m ". Only a total of zero falls back to "0s", and that has no space
        // after it.
        hud.deliveryInfoUi.SetInfo(new GameTimeSpan(seconds));
        Assert.Equal(text, hud.deliveryInfoUi.topText.Value);
    }

    [Fact]
    public void The_first_delivery_is_skipped_free_and_every_later_one_for_an_ad()
    {
        // Set before the game starts. With 0.1 s to load and a 0.5 s video, the ad asked for later
        // is over well within the 1.5 s the test waits for it.
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.VideoDuration = 0.5f;
        AdsKitScript.Current.LoadDelay = 0.1f;
        var play = new PlayScope(Host).ToHud();
        var hud = play.Hud;
        var banner = hud.deliveryInfoUi;
        var delivery = play.Scene.Resolve<global::Delivery>();
        play.Scene.Resolve<CurrencyController>().AddCurrency(new DollarValue(500, 0));
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.True(hud.hideWhileDeliveryObject.ActiveSelf);
        // Boxes may already stand in the level, so the later counts are compared with this number
        // and not with zero.
        int startingBoxes = delivery.ActiveBoxes.Count;

        delivery.TryBuyProductsForDelivery(new Dictionary<ItemType, int> { [ItemType.Bun] = 1 });
        int wait = new ConfigHelper<DeliveryConfig>().Get!.firstDeliveryDuration.TotalSeconds;
        Host.RunSeconds(2f);

        Assert.True(banner.GameObject.ActiveInHierarchy);
        Assert.False(hud.hideWhileDeliveryObject.ActiveSelf);
        Assert.True(banner.skipForFreeBtn.GameObject.ActiveSelf);
        Assert.False(banner.skipForAdBtn.GameObject.ActiveSelf);
        // Depending on how the frames fall, two seconds of running may show as one, two or three
        // ticks, so three texts are accepted. A wait of 60 s would allow 59s, 58s and 57s.
        var expected = new[] { wait - 1, wait - 2, wait - 3 }.Select(s => "DELIVERY VIA: " + TextUtility.TimeToText(new GameTimeSpan(s), true));
        Assert.Contains(banner.topText.Value, expected);

        play.Click(banner.skipForFreeBtn);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.True(hud.hideWhileDeliveryObject.ActiveSelf);
        Assert.Equal(startingBoxes + 1, delivery.ActiveBoxes.Count);

        delivery.TryBuyProductsForDelivery(new Dictionary<ItemType, int> { [ItemType.Bun] = 1 });
        Host.Frame();
        // The free skip is used up by the first delivery, so from the second on the ad button
        // takes its place.
        Assert.False(banner.skipForFreeBtn.GameObject.ActiveSelf);
        Assert.True(banner.skipForAdBtn.GameObject.ActiveSelf);

        play.Click(banner.skipForAdBtn);
        Host.RunSeconds(1.5f);
        // The extra box alone would not tell an ad skip from a free one; the event shows that a
        // video was asked for at this placement.
        Assert.Contains("ShowRewardedAd:" + global::Delivery.SkipAdPlacement, EconomyScope.SentEvents());
        Assert.Equal(startingBoxes + 2, delivery.ActiveBoxes.Count);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    // ---- income bonus ------------------------------------------------------------------------------

    [Fact]
    public void The_offer_shows_and_hides_and_while_the_bonus_runs_it_stays_as_the_countdown_whatever_the_offer_says()
    {
        // The offer comes after 10 s, stays for 3 s, and the bonus lasts 20 s; the waits below are
        // built on these three numbers.
        Controllers.CurrencyControllerTests.Timings(10, 3, 20);
        AdsKitScript.Current.InitializeDelay = 0f;
        AdsKitScript.Current.LoadDelay = 0.1f;
        AdsKitScript.Current.VideoDuration = 0.5f;
        var play = new PlayScope(Host).ToHud();
        var hud = play.Hud;
        var wallet = play.Scene.Resolve<CurrencyController>();
        var offer = hud.increaseIncomeBtn;
        wallet.StartSimulateIncomeOffer();
        Assert.False(offer.GameObject.ActiveSelf);

        Host.RunSeconds(10.3f);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.adTitleObject.ActiveSelf);
        Assert.True(hud.incomeX2_animator.GetBool("Jump"));
        Host.RunSeconds(3f);
        Assert.False(offer.GameObject.ActiveSelf);

        // The clock stands at 13.3 s, and 7 more make 20.3, just past the second offer at 20 s.
        // The 10 s therefore count from the start of the first offer and not from its hiding at 13
        // s.
        Host.RunSeconds(7f); // the next offer, taken at once
        Assert.True(offer.GameObject.ActiveSelf);
        play.Click(offer);
        // Long enough for the 0.1 s of loading and the 0.5 s video, after which the reward starts
        // the bonus.
        Host.RunSeconds(1f);
        Assert.True(wallet.IncomeX2);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.increaseIncomeEffectTimer.GameObject.ActiveSelf);
        Assert.False(hud.adTitleObject.ActiveSelf);
        Assert.False(hud.incomeX2_animator.GetBool("Jump"));

        // The offer's own display time ends while the bonus runs: the button and its countdown stay.
        Host.RunSeconds(2.5f);
        Assert.True(offer.GameObject.ActiveSelf);
        Assert.True(hud.increaseIncomeEffectTimer.GameObject.ActiveSelf);
        string before = hud.increaseIncomeEffectTimer.Value;
        Host.RunSeconds(2f);
        // Only a change is asked for, so the countdown's format can differ as long as it moves
        // within two seconds.
        Assert.NotEqual(before, hud.increaseIncomeEffectTimer.Value);

        // A tap on the running bonus asks for no video.
        int ads = EconomyScope.SentEvents().Count(e => e.StartsWith("ShowRewardedAd", StringComparison.Ordinal));
        play.Click(offer);
        // Taking the offer has already sent one such event, so the counts before and after the tap
        // are compared instead of expecting none.
        Assert.Equal(ads, EconomyScope.SentEvents().Count(e => e.StartsWith("ShowRewardedAd", StringComparison.Ordinal)));

        // The waits since the offer was taken add up to 1 + 2.5 + 2 + 16 = 21.5 s. Less about 0.6
        // s for the ad, that is still past the bonus's 20 s.
        Host.RunSeconds(16f);
        Assert.False(wallet.IncomeX2);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.False(hud.increaseIncomeEffectTimer.GameObject.ActiveSelf);
    }

    // ---- task panel --------------------------------------------------------------------------------

    [Fact]
    public void The_task_panel_shows_each_steps_text_with_its_count_filled_in_when_shown_and_clears_when_it_ends()
    {
        var play = new PlayScope(Host).ToHud();
        var panel = play.Hud.taskUI;
        var tutorial = play.Scene.Resolve<TutorialController>();
        var level = play.Scene.Resolve<DataController>().gameData.levelData;
        // Shows a step with no objects in the world to point at and returns the panel's text. The
        // flag is checked because a refused step could leave the previous text standing.
        string Show(TutorialType step)
        {
            tutorial.TryShowInWorld(step, Array.Empty<TutorInWorldFocus>(), out bool shown);
            Assert.True(shown);
            Assert.True(panel.GameObject.ActiveSelf);
            return panel.text.Value;
        }

        Assert.Equal("Order products: 0/1", Show(TutorialType.FirstDelivery));
        level.completedOrdersCount = 0;
        Assert.Equal("Serve the guests: 0/2", Show(TutorialType.ServeTheQuests));
        // Breaking off hides the panel without completing the step, so the same step can be shown
        // again below.
        tutorial.BreakTutorial();
        Assert.False(panel.GameObject.ActiveSelf);

        // The count is taken when the step shows again, not while it is up.
        level.completedOrdersCount = 1;
        Assert.Equal("Serve the guests: 1/2", Show(TutorialType.ServeTheQuests));
        level.completedOrdersCount = 2;
        Assert.Equal("Serve the guests: 1/2", panel.text.Value);

        // Shown while the serving step is still up, so a new step has to replace the running one's
        // text without a break in between.
        Assert.Equal("Make the first s burger", Show(TutorialType.AssemblyBurger));
        tutorial.CompleteTutorial(TutorialType.AssemblyBurger);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_task_panel_folds_into_its_tab_and_unfolds_again()
    {
        var play = new PlayScope(Host).ToHud();
        var panel = play.Hud.taskUI;
        play.Scene.Resolve<TutorialController>().TryShowInWorld(TutorialType.FirstDelivery, Array.Empty<TutorInWorldFocus>(), out _);
        Assert.True(panel.GameObject.ActiveSelf);

        play.Click(panel.panelButton);
        Assert.False(panel.GameObject.ActiveSelf);
        // Panel and tab take turns: folding brings the tab up, and unfolding hides it again.
        Assert.True(panel.miniButton.GameObject.ActiveInHierarchy);

        play.Click(panel.miniButton);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.miniButton.GameObject.ActiveSelf);
    }

    // ---- the rest ----------------------------------------------------------------------------------

    [Fact]
    public void The_journal_toggle_flips_its_caption_and_slides_the_orders_board_in_and_out()
    {
        var play = new PlayScope(Host).ToHud();
        var hud = play.Hud;
        // The board starts switched off, so inactive children must be searched too; Single also
        // fails if the HUD held a second board.
        var board = hud.GetComponentsInChildren<OrdersInProcessMonitor>(true).Single();
        Assert.Equal("OPEN", hud.journalTitle.Value);
        Assert.False(board.GameObject.ActiveSelf);

        play.Click(hud.openCloseOrdersButton);
        // The board slides, so the checks wait a second for the movement to end, here and again
        // after closing.
        Host.RunSeconds(1f);
        Assert.True(hud.OrdersOpenned);
        Assert.Equal("CLOSE", hud.journalTitle.Value);
        Assert.True(board.GameObject.ActiveInHierarchy);
        Assert.True(board.emptyObject.ActiveSelf);

        play.Click(hud.openCloseOrdersButton);
        Host.RunSeconds(1f);
        Assert.False(hud.OrdersOpenned);
        Assert.Equal("OPEN", hud.journalTitle.Value);
        Assert.False(board.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wrong_order_alert_shows_for_a_moment_when_the_game_controller_reports_it()
    {
        var play = new PlayScope(Host).ToHud();
        var alert = play.Hud.orderAlertAnim.GetComponent<AlertFlash>()!;
        Assert.False(alert.visual.GameObject.ActiveSelf);

        // Reported through the game controller and not to the HUD directly, so the link between
        // the two is tested as well.
        play.Game.OnWrongOrderOnTray();
        Host.Frames(3);
        Assert.True(alert.visual.GameObject.ActiveInHierarchy);

        Host.RunSeconds(AlertFlash.Length + 0.2f);
        Assert.False(alert.visual.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The request needs all three: the game not rated, a request planned, and its time reached. An
    /// offset of -1 hour lies in the past and 1 in the future. Each of the last three cases breaks
    /// just one condition.
    /// </summary>
    [Theory]
    [InlineData(false, true, -1, true)]
    [InlineData(true, true, -1, false)]
    [InlineData(false, false, -1, false)]
    [InlineData(false, true, 1, false)]
    public void A_planned_rate_us_request_that_has_come_due_shows_over_the_hud_once(bool rated, bool planned, int dueInHours, bool shows)
    {
        var play = new PlayScope(Host).ToMenu();
        var common = play.Scene.Resolve<DataController>().gameData.commonData;
        // The plan is written at the menu, because the request is decided on when play opens the
        // HUD.
        common.gameRated = rated;
        common.rateUsPlanned = planned;
        common.nextRateUsPlan = WallClock.Now.AddHours(dueInHours);
        PlayScope.SkipFirstRunHints(play.Scene.Resolve<DataController>());
        play.PressPlay();
        if (play.Gui.CurrentScreen is DialogScreen dialog) play.Click(dialog.acceptButton);

        var rateUs = play.Gui.FindScreen<RateUsScreen>()!;
        Assert.Equal(shows, rateUs.GameObject.ActiveSelf);
        // The request lies over the HUD without becoming the current screen, so this holds in all
        // four cases.
        Assert.IsType<GameScreen>(play.Gui.CurrentScreen);
        if (!shows) return;
        // Showing the request uses up the plan, which keeps it from coming back the next time.
        Assert.False(common.rateUsPlanned);
        play.Click(rateUs.noButton!);
        Assert.False(rateUs.GameObject.ActiveSelf);
        Assert.True(play.Hud.GameObject.ActiveSelf);
    }
}
