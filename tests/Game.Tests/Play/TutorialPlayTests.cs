/*
 * Drives the game step by step through its tutorial and, after each action, compares the
 * controller's current step, the HUD text and the pointer with what that moment should show. Some
 * actions go through the interface with clicks and taps, others call the interaction rules
 * directly; AssertShows and AssertNothingShown then run a frame and read the result. Both tests
 * share the `game` and `tutorial` fields, which must be set before any helper is called, and
 * `tutorial` is resolved anew after a restart. The long test is one chain: each block relies on
 * the boxes, patties, customers, money and level that the blocks before it left behind.
 */
using System.Numerics;
using Engine;
using Velmora.GUI;

namespace Game.Tests.Play;

/// <summary>
/// The whole tutorial played from a fresh save to its last step, doing what each step asks the way the
/// player does it; after every action the step on screen, its task text and its pointer are checked.
/// </summary>
public sealed class TutorialPlayTests : GameFixture
{
    /// <summary>
    /// Null until the test's first line assigns it; the properties and helpers below all read
    /// through it.
    /// </summary>
    private Playthrough game = null!;
    /// <summary>
    /// Resolved from the scene of the running game, so a test that restarts must resolve it again
    /// before the next check.
    /// </summary>
    private TutorialController tutorial = null!;
    /// <summary>
    /// Steps in the order the start event reports them, repeats included. Only the long test fills
    /// it; xUnit makes a new instance for each test, so nothing carries over.
    /// </summary>
    private readonly List<TutorialType> started = new();

    /// <summary>
    /// These properties look their object up on each use instead of keeping it, so they follow the
    /// game across a restart.
    /// </summary>
    private FastFood Restaurant => game.Restaurant;
    private GameWorldInteraction Rules => game.Rules;
    private GameScreen Hud => game.Play.Hud;
    private PriceListInWorld Menu => game.Scene.Resolve<PriceListInWorld>();

    /// <summary>
    /// The step on screen is the expected one, the task panel shows its text, and its pointer is where it
    /// should be: one marker on the world target, the finger on the HUD button, or no pointer at all.
    /// </summary>
    private void AssertShows(TutorialType step, string task, TutorInWorldFocus? target = null, Component? button = null)
    {
        // One frame runs first, so that the effect of the last action has reached the HUD and the
        // pointer. Each check therefore also moves the game on by a frame.
        Host.Frame();
        Assert.True(tutorial.InTutorial, $"no step on screen, {step} expected");
        Assert.Equal(step, tutorial.CurrentTutorial);
        Assert.True(Hud.taskUI.GameObject.ActiveSelf, "the task panel is hidden");
        // The text must match exactly, down to the trailing space of the trash step.
        Assert.Equal(task, Hud.taskUI.text.Value);
        // Created markers stay in the list while switched off, so only the active ones count as
        // shown.
        var shownMarkers = tutorial.CreatedPoints.Where(p => p.GameObject.ActiveSelf).ToArray();
        // A button takes precedence: the finger is checked, no marker may be active, and a target
        // passed along with it would be ignored.
        if (button != null)
        {
            Assert.Empty(shownMarkers);
            Assert.True(tutorial.Cursor!.GameObject.ActiveSelf, "the finger is hidden");
            var finger = ((RectTransform)tutorial.Cursor.Transform).ScreenPosition;
            // Both points are in screen coordinates; the finger must be less than one unit from
            // the button's centre.
            Assert.True(Vector2.Distance(((RectTransform)button.Transform).ScreenRect.Center, finger) < 1f, $"the finger is at {finger}");
            return;
        }
        // A null target reaches this call when the step has neither target nor button, as with
        // frying or waiting for customers.
        TutorialPlayer.AssertWorldMarker(tutorial, step, target);
    }

    /// <summary>
    /// For the gaps between steps, when the conditions of the next one are not met yet. The marker
    /// check also passes when the list is empty.
    /// </summary>
    private void AssertNothingShown()
    {
        Host.Frame();
        Assert.False(tutorial.InTutorial, $"{tutorial.CurrentTutorial} is on screen");
        Assert.False(Hud.taskUI.GameObject.ActiveSelf, "the task panel shows");
        Assert.All(tutorial.CreatedPoints, p => Assert.False(p.GameObject.ActiveSelf));
    }

    private void Tap(Component thing) => game.Tap(thing);

    /// <summary>
    /// The count is fixed when the call is made, so it may come from a value that the taps
    /// themselves change.
    /// </summary>
    private void TapTimes(int times, Action tap)
    {
        for (int i = 0; i < times; i++) tap();
    }

    /// <summary>
    /// Accepts the price the screen opens with, unchanged; that is enough to complete a price step.
    /// The exact type checks prove that the panel opened the price screen and that accepting led
    /// back to the HUD.
    /// </summary>
    private void SetPrice(ItemType kind)
    {
        Rules.OnCostPanelClick(Menu.FindPanel(kind)!);
        Assert.IsType<EnterPriceScreen>(game.Gui.CurrentScreen).Accept();
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
    }

    /// <summary>Opens the computer and closes it again: the main HUD shows anew and asks for the next step.</summary>
    private void LookAtComputer()
    {
        Rules.OnClickComputer(Restaurant.Computer!);
        Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        // Gives the page two frames to lay itself out before its close button is clicked.
        Host.Frames(2);
        game.Click(game.Gui.FindScreen<ComputerStoreScreen>()!.closeButton!);
        Assert.IsType<GameScreen>(game.Gui.CurrentScreen);
    }

    /// <summary>
    /// Raises the level by one. The target is fixed before the loop because the current level
    /// changes inside it: from level 1 the target is 2, and XP is added until 2 is reached.
    /// </summary>
    private void LevelUp()
    {
        int target = game.Xp.CurrentLevel + 1;
        while (game.Xp.CurrentLevel < target) game.Xp.AddXp(game.Xp.GetNeededXpToLevelUp());
    }

    /// <summary>
    /// Adds whole dollars to the balance; the second part of a DollarValue is the cents.
    /// </summary>
    private void Earn(int dollars) => game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(dollars, 0), false);

    /// <summary>
    /// The order of the blocks cannot be changed freely: the burger packed in the assembly block is
    /// the one the first customer gets, and the purchases later on depend on the exact balance set
    /// before them.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_through_every_step_in_order_from_the_first_box_to_the_last_menu_update()
    {
        game = new Playthrough(Host).Boot();
        // A field cannot be declared with using, so this local holds the same object and disposes
        // it at the end, also when an assertion fails.
        using var session = game;
        // Resolved and subscribed before ToHud, because the first recorded step, GetFirstDelivery,
        // is already on screen when ToHud returns.
        tutorial = game.Scene.Resolve<TutorialController>();
        tutorial.OnStartTutorialEvent += (step, _) => started.Add(step);
        // This is the live list of the save data, not a snapshot, so later checks see it grow as
        // steps are completed.
        var completed = game.Data.gameData.tutorialData.completedTutorials!;

        // The welcome and the two hints of the HUD, then the bun box of the first delivery.
        game.ToHud();
        Assert.Equal(new[] { TutorialType.Congratulations, TutorialType.LookAround, TutorialType.Move }, completed);
        var bunBox = game.BoxOf(ItemType.Bun)!;
        AssertShows(TutorialType.GetFirstDelivery, "PICK UP A BOX OF BURGER BUN.", bunBox.TutorFocus);

        // Every bun of the box into the bun container, then the empty box into the bin.
        Tap(bunBox);
        AssertShows(TutorialType.CutBun, "Place the burger bun in the tray", Restaurant.TutorSlicedContainerBun!.TutorFocus);
        // All taps but one: the step must hold while a single bun is left, and only the tap after
        // this completes it.
        TapTimes(GameController.TutorBoxItems - 1, () => Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun!));
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);
        Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun!);
        Assert.True(bunBox.IsEmpty);
        AssertShows(TutorialType.ClearTrash, "Throw in the trash BOX WITH BURGER BUN ", Restaurant.Trash!.TutorFocus);
        Restaurant.Trash.touchInteractive!.OnClickForce();
        Assert.Null(game.Player.CurrentDraggable);

        // The closed box of packing paper: the finger on Open, then the marker on the paper shelf.
        var paperBox = Assert.IsType<BoxOpenClose>(game.BoxOf(ItemType.BurgerPackingPaper));
        // The step and its text stay the same over the next three checks and only the marker
        // changes: on the box while it lies there, on the shelf once the box is in the hands, both
        // before and after it is opened.
        AssertShows(TutorialType.PlacePackingBoxToShelf, "Open Box and Place the Burger Boxes on the shelf", paperBox.TutorFocus);
        Tap(paperBox);
        AssertShows(TutorialType.PlacePackingBoxToShelf, "Open Box and Place the Burger Boxes on the shelf", Restaurant.BurgerPackingPaperHandler!.TutorFocus);
        game.Click(Hud.OpenButton);
        Assert.True(paperBox.IsOpen);
        AssertShows(TutorialType.PlacePackingBoxToShelf, "Open Box and Place the Burger Boxes on the shelf", Restaurant.BurgerPackingPaperHandler.TutorFocus);
        Rules.OnSlicedContainerClick(Restaurant.BurgerPackingPaperHandler);
        game.Drop();

        // The first delivery from the computer; the store marks the patty card.
        AssertShows(TutorialType.FirstDelivery, "Order products: 0/1", Restaurant.Computer!.TutorFocus);
        Rules.OnClickComputer(Restaurant.Computer);
        var store = Assert.IsType<ComputerStoreScreen>(game.Gui.CurrentScreen);
        Host.Frames(2);
        // The card is picked by position, and the patty block below needs this order to bring a
        // box of raw patties.
        game.Click(store.CreatedItemSlots[1].getButton!);
        game.Click(store.buyButton!);
        // Checked before the delivery is skipped: the step ends with the purchase, not with the
        // arrival of the goods.
        Assert.True(tutorial.IsCompleted(TutorialType.FirstDelivery));
        // The store may or may not still be open after the purchase, so it is closed only if it
        // is.
        if (game.Gui.CurrentScreen is ComputerStoreScreen) game.Click(store.closeButton!);
        game.Delivery.SkipForFree();
        Host.Frames(10);

        // The patties of a box onto the raw-patty tray, one by one, until the box is empty.
        var pattyBox = game.BoxOf(ItemType.CutletRaw)!;
        AssertShows(TutorialType.PlaceCutletToTray, "Place the burger patty in the tray", pattyBox.TutorFocus);
        Tap(pattyBox);
        var rawTray = Restaurant.TutorRawCutletsTray!;
        AssertShows(TutorialType.PlaceCutletToTray, "Place the burger patty in the tray", rawTray.TutorFocus);
        while (!pattyBox.IsEmpty && tutorial.CurrentTutorial == TutorialType.PlaceCutletToTray) Rules.OnItemsHandlerClick(rawTray);
        // The loop also stops when the step changes, so this catches a step that ended with
        // patties still in the box.
        Assert.True(pattyBox.IsEmpty);

        // Four patties in the hands: the empty box goes first (the finger on Throw), then patty after patty.
        AssertShows(TutorialType.GetFourCutletsInHands, "You can hold up to 4 cutlets on the tray!", button: Hud.ThrowButton);
        // The emptied patty box is still in the hands and has to go before a patty can be taken.
        game.Click(Hud.ThrowButton);
        Assert.Null(game.Player.CurrentDraggable);
        for (int i = 0; i < 4; i++)
        {
            // Asked for again in each pass, since the patty taken last has left the tray and the
            // marker moves to the next one.
            var patty = rawTray.CurrentDraggable!.GetComponent<Item>()!;
            AssertShows(TutorialType.GetFourCutletsInHands, "You can hold up to 4 cutlets on the tray!", patty.TutorFocus);
            Rules.OnClickToDraggable((DraggableByPlayer)patty.Draggable!);
        }
        Assert.Equal(4, game.Player.ItemsInHandsCount);

        // The griddle, the frying (no marker) and the done patties into the patty container.
        var griddle = Restaurant.TutorGriddle!;
        AssertShows(TutorialType.PlaceCutletToGrill, "Place the burger patty on the grill", griddle.TutorFocus);
        Rules.OnGriddleClick(griddle);
        // The first patty on the griddle already moves the step on; the loop below puts down what
        // is left in the hands.
        AssertShows(TutorialType.FryCutlet, "Fry the burger patty");
        while (game.Player.CurrentDraggable != null) Rules.OnGriddleClick(griddle);
        // The limit is in frames: 60 * 60 is one minute at 60 frames a second.
        Assert.True(Host.RunUntil(() => tutorial.CurrentTutorial == TutorialType.TakeCutlet, 60 * 60), "the frying step never ended");
        var done = game.Items.FindItem(ItemType.CutletWell)!;
        AssertShows(TutorialType.TakeCutlet, "Take the burger patty", done.TutorFocus);
        // One fried patty is enough for the step, but the rest are emptied off the griddle below,
        // so the test waits until all of them are done.
        Assert.True(Host.RunUntil(() => griddle.Group.AllDraggables.All(d => d.GetComponent<Item>()!.ItemType == ItemType.CutletWell), 60 * 60));
        Rules.OnClickToDraggable((DraggableByPlayer)done.Draggable!);
        AssertShows(TutorialType.TakeToAssemblyTable, "Take cutlets To Assembly Table", Restaurant.CutletsContainer!.TutorFocus);
        Rules.OnSlicedContainerClick(Restaurant.CutletsContainer);
        // Iterates over a copy, because taking a patty changes the group while the loop runs.
        foreach (var patty in griddle.Group.AllDraggables.ToArray())
        {
            Rules.OnClickToDraggable((DraggableByPlayer)patty);
            Rules.OnSlicedContainerClick(Restaurant.CutletsContainer);
        }

        // The first burger on the board, wrapped onto the finished-burger shelf.
        AssertShows(TutorialType.AssemblyBurger, "Make the first s burger", Restaurant.CuttingBoard);
        Rules.OnAssemblingBoardClick(Restaurant.AssemblingBoard!);
        Host.RunSeconds(0.5f);
        // Bun, patty, bun and paper, in this order, make one small burger; the paper wraps it,
        // which the single packed burger below confirms.
        Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun);
        Rules.OnSlicedContainerClick(Restaurant.CutletsContainer);
        Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun);
        Rules.OnSlicedContainerClick(Restaurant.BurgerPackingPaperHandler);
        Assert.Single(game.PackedBurgers());
        Assert.IsType<AssemblyScreen>(game.Gui.CurrentScreen).OnCloseClick();

        // The price, the name and the open sign.
        AssertShows(TutorialType.SetPrice, "Great! You've learned how to make burgers! Let's set the price!", Menu.FindPanel(ItemType.FinalBurger_Small)!.TutorFocus);
        SetPrice(ItemType.FinalBurger_Small);
        AssertShows(TutorialType.SetFastFoodName, "Let's name the restaurant!", Restaurant.NameContainer!.TutorFocus);
        Rules.OnDinerNameContainerClick(Restaurant.NameContainer);
        var naming = Assert.IsType<EnterNameScreen>(game.Gui.CurrentScreen);
        naming.inputField!.Value = "Tutor Diner";
        naming.Accept();
        AssertShows(TutorialType.OpenFastFood, "It's time to open a fast food restaurant!", Restaurant.OpenClosedBoard!.TutorFocus);
        Restaurant.OpenClosedBoard.touchInteractive!.OnClickForce();
        AssertShows(TutorialType.ExpectBuyers, "Expect customers after the restaurant opens!");

        // The first customer: the order at the register, the burger on its tray, the tray to the table.
        var first = game.WaitForCustomerAtRegister();
        AssertShows(TutorialType.AcceptOrder, "Accept Order!", Restaurant.OrderMonitor!.TutorFocus);
        game.PayAtRegister();
        var order = game.Orders.ActiveOrders.Single(o => o.Buyer == first);
        // The first order is one line of one burger, which is why the single burger packed earlier
        // is enough.
        Assert.Equal(1, order.OrderData.Items!.Single().Value);
        // There are several trays, so the customer's own is found by its order index.
        var orderTray = Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == order.OrderIndex);
        AssertShows(TutorialType.PutBurgerOnTray, "Put the burger on the tray", Restaurant.OrderTrayFocus);
        Rules.OnClickToDraggable((DraggableByPlayer)game.PackedBurgers().Single());
        Rules.OnItemsHandlerClick(orderTray.ItemsHandler!);
        AssertShows(TutorialType.PickUpTray, "Pick up the tray", Restaurant.OrderTrayFocus);
        // The same call as two lines above with the opposite effect: with a burger in the hands it
        // fills the tray, with empty hands it picks the tray up.
        Rules.OnItemsHandlerClick(orderTray.ItemsHandler!);
        Assert.Same(orderTray.Draggable, game.Player.CurrentDraggable);

        // Serving counts the guests from here on: two are served.
        AssertShows(TutorialType.ServeTheQuests, "Serve the guests: 0/2");
        // The customer has no place while still walking, hence the null checks; the plate can be
        // served only once it exists.
        Assert.True(Host.RunUntil(() => first.Place?.OrderPlate != null, 60 * 60), "the first customer never sat down");
        Rules.OnBuyerTablePlaceClick(first.Place!.OrderPlate);
        AssertShows(TutorialType.ServeTheQuests, "Serve the guests: 1/2");
        var second = game.WaitForCustomerAtRegister();
        game.PayAtRegister();
        // Taking the second order does not count as serving, so the counter stays at 1/2.
        AssertShows(TutorialType.ServeTheQuests, "Serve the guests: 1/2");
        foreach (var kind in new[] { ItemType.CutletRaw, ItemType.Bun, ItemType.BurgerPackingPaper }) game.Stock(kind);
        // The size of this order is not fixed, so the units of its lines are added up: lines of 1
        // and 2 would need 3 burgers.
        int wanted = game.Orders.ActiveOrders.Single(o => o.Buyer == second).OrderData.Items!.Sum(l => l.Value);
        game.MakeSmallBurgers(wanted);
        Assert.True(Host.RunUntil(() => second.Place?.OrderPlate != null, 60 * 60), "the second customer never sat down");
        game.Serve(second);
        Assert.True(tutorial.IsCompleted(TutorialType.ServeTheQuests));

        // The litter a customer leaves on a tutorial table.
        Assert.True(Host.RunUntil(() => tutorial.CurrentTutorial == TutorialType.ClearTables, 60 * 180), "no table was ever pointed at for clearing");
        // The marker is expected on the first tutorial place that has active litter, so the order
        // of units and places matters here.
        var dirty = game.Game.World!.BuyerPlacesFurnitureUnitTutor.SelectMany(u => u.Places).First(p => p.GetTrashActiveCount() > 0);
        AssertShows(TutorialType.ClearTables, "Clear table", dirty.TutorFocus);
        // The search includes inactive litter objects, so the first one really showing is picked;
        // clicking that one completes the step.
        dirty.GetComponentsInChildren<GarbagesContent.TableGarbage>(true).First(g => g.GameObject.ActiveInHierarchy).OnClick();
        Assert.True(tutorial.IsCompleted(TutorialType.ClearTables));

        // Buying a chair waits for $30.00, and a new level's menu step waits for the chair.
        game.Wallet.ClearCurrency(CurrencyType.Soft);
        // One cent short of the chair's threshold, so looking at the computer must bring up no
        // step.
        game.Wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(29, 99), false);
        LookAtComputer();
        AssertNothingShown();
        LevelUp();
        AssertShows(TutorialType.UpdateMenu_Cheeseburger, "Your menu has been updated, change the price tag!", Menu.FindPanel(ItemType.FinalBurger_Cheeseburger)!.TutorFocus);
        // The dollar lifts $29.99 to $30.99, past the threshold. The chair step then replaces the
        // unfinished cheeseburger step, which comes back once the chair is bought.
        Earn(1);
        LookAtComputer();
        AssertShows(TutorialType.BuyChair, "Buy a chair", Restaurant.Computer.TutorFocus);
        // The flags are true for owned seats, so this is the index of the first one still for
        // sale.
        int chair = Array.IndexOf(game.Data.gameData.levelData.activeBuyerPlaces![BuyerPlaceType.SingleChair], false);
        game.Game.TryBuyPlace(BuyerPlaceType.SingleChair, chair);
        Assert.True(tutorial.IsCompleted(TutorialType.BuyChair));
        AssertShows(TutorialType.UpdateMenu_Cheeseburger, "Your menu has been updated, change the price tag!", Menu.FindPanel(ItemType.FinalBurger_Cheeseburger)!.TutorFocus);
        SetPrice(ItemType.FinalBurger_Cheeseburger);
        Assert.True(tutorial.IsCompleted(TutorialType.UpdateMenu_Cheeseburger));

        // Level index 2: the medium burger; index 3: the first zone once $100.00 are there.
        LevelUp();
        AssertShows(TutorialType.UpdateMenu_burgerM, "Your menu has been updated, change the price tag!", Menu.FindPanel(ItemType.FinalBurger_Medium)!.TutorFocus);
        SetPrice(ItemType.FinalBurger_Medium);
        LevelUp();
        // More than the $100.00 the zone step waits for; the HUD must then show anew, through the
        // computer, before the step appears.
        Earn(200);
        LookAtComputer();
        AssertShows(TutorialType.BuySection, "Buy a selection 1", Restaurant.Computer.TutorFocus);
        // Zones count from zero, so zone 0 is the one the task text calls 1.
        game.Game.TryBuyExpandZone(0);
        Assert.True(tutorial.IsCompleted(TutorialType.BuySection));
        AssertNothingShown();

        // Index 4: the star burger; 5: nothing; 6: the mega burger, the last step.
        LevelUp();
        AssertShows(TutorialType.UpdateMenu_starburger, "Your menu has been updated, change the price tag!", Menu.FindPanel(ItemType.FinalBurger_Star)!.TutorFocus);
        SetPrice(ItemType.FinalBurger_Star);
        LevelUp();
        AssertNothingShown();
        LevelUp();
        AssertShows(TutorialType.UpdateMenu_mega, "Your menu has been updated, change the price tag!", Menu.FindPanel(ItemType.FinalBurger_Mega)!.TutorFocus);
        SetPrice(ItemType.FinalBurger_Mega);
        LevelUp();
        AssertNothingShown();

        // Every step but the three never used was completed, each once, and the chooser showed them in order.
        var never = new[] { TutorialType.LiftingBox, TutorialType.UpdateMenu_frenchFries, TutorialType.UpdateMenu_soda };
        // Both sides are sorted because only the content matters here; the order is checked below
        // through the recorded starts.
        Assert.Equal(Enum.GetValues<TutorialType>().Except(never).OrderBy(t => t), completed.OrderBy(t => t));
        Assert.Equal(completed.Count, completed.Distinct().Count());
        // Keeps the first appearance of each step. The cheeseburger step shows both before and
        // after the chair step, so it stands ahead of BuyChair below. The three welcome steps are
        // not in this list, although they are completed.
        var order_ = started.Distinct().ToArray();
        Assert.Equal(new[]
        {
            TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash, TutorialType.PlacePackingBoxToShelf,
            TutorialType.FirstDelivery, TutorialType.PlaceCutletToTray, TutorialType.GetFourCutletsInHands, TutorialType.PlaceCutletToGrill,
            TutorialType.FryCutlet, TutorialType.TakeCutlet, TutorialType.TakeToAssemblyTable, TutorialType.AssemblyBurger,
            TutorialType.SetPrice, TutorialType.SetFastFoodName, TutorialType.OpenFastFood, TutorialType.ExpectBuyers,
            TutorialType.AcceptOrder, TutorialType.PutBurgerOnTray, TutorialType.PickUpTray, TutorialType.ServeTheQuests,
            TutorialType.ClearTables, TutorialType.UpdateMenu_Cheeseburger, TutorialType.BuyChair, TutorialType.UpdateMenu_burgerM,
            TutorialType.BuySection, TutorialType.UpdateMenu_starburger, TutorialType.UpdateMenu_mega,
        }, order_);

        // The save holds them all after a restart, and the tutorial shows nothing more.
        game.Restart().ToHud();
        tutorial = game.Scene.Resolve<TutorialController>();
        // `completed` still holds the first session's list, so its count is compared with what was
        // read back from the save.
        Assert.Equal(completed.Count, game.Data.gameData.tutorialData.completedTutorials!.Count);
        AssertNothingShown();
        game.AssertNoErrors();
    }

    /// <summary>
    /// Quits in the middle of a step, so that both the step and the partly emptied box have to come
    /// back from the save.
    /// </summary>
    [Fact]
    public void A_restart_halfway_through_the_buns_shows_the_same_step_and_the_restored_box_finishes_it()
    {
        game = new Playthrough(Host).Boot();
        using var session = game;
        game.ToHud();
        // Resolved only after ToHud, since this test does not record the starts of steps.
        tutorial = game.Scene.Resolve<TutorialController>();
        var bunBox = game.BoxOf(ItemType.Bun)!;
        Tap(bunBox);
        TapTimes(3, () => Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun!));
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);

        game.Restart().ToHud();
        tutorial = game.Scene.Resolve<TutorialController>();

        AssertShows(TutorialType.CutBun, "Place the burger bun in the tray", Restaurant.TutorSlicedContainerBun!.TutorFocus);
        var restored = game.BoxOf(ItemType.Bun)!;
        // Three buns were placed before the restart, so the box must come back with exactly three
        // fewer than a full one.
        Assert.Equal(GameController.TutorBoxItems - 3, restored.ItemsCount);
        // The restored box is not in the hands and must be picked up first; doing so leaves the
        // step at CutBun.
        Tap(restored);
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);
        // The count is read once, before the first tap, so the shrinking box does not cut the loop
        // short.
        TapTimes(restored.ItemsCount, () => Rules.OnSlicedContainerClick(Restaurant.TutorSlicedContainerBun));
        AssertShows(TutorialType.ClearTrash, "Throw in the trash BOX WITH BURGER BUN ", Restaurant.Trash!.TutorFocus);
        game.AssertNoErrors();
    }
}
