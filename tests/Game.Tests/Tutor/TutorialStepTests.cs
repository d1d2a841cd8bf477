/*
 * Tests the tutorial from two sides in a game that the constructor brings to the HUD. The first
 * half calls TutorialController directly to show, break and complete steps; the second calls
 * Game.TriggerTutorial, which picks a step from the completed ones, the world, the money and the
 * level. The controller's events are written to one list, and tests compare it whole, so order and
 * count matter. A test therefore sets up its state, clears the list and then acts. Marker
 * positions are read after a frame has run.
 */
using System.Numerics;
using Engine;
using Velmora.Data;
using Velmora.GUI;

namespace Game.Tests.Tutor;

/// <summary>
/// The tutorial controller's showing, breaking and completing of steps, and the step chooser's answers in the
/// states around each step, in the booted game on its main HUD.
/// </summary>
public sealed class TutorialStepTests : GameFixture
{
    private readonly PlayScope play;
    private readonly TutorialController tutorial;
    private readonly List<string> events = new();

    public TutorialStepTests()
    {
        play = new PlayScope(Host).ToHud();
        tutorial = play.Scene.Resolve<TutorialController>();
        // TaskText is recorded as it comes, with a placeholder such as {0} still unfilled, so the
        // expected texts contain it too.
        tutorial.OnStartTutorialEvent += (step, task) => events.Add($"start {step} {task.TaskText}");
        tutorial.OnBreakTutorialEvent += () => events.Add("break");
        tutorial.OnCompleteTutorialEvent += () => events.Add("complete");
    }

    private DataController Data => play.Scene.Resolve<DataController>();
    private GameController Game => play.Game;
    private FastFood Restaurant => Game.World!.FastFood;
    private global::Delivery Delivery => play.Scene.Resolve<global::Delivery>();
    /// <summary>
    /// CreatedPoints also keeps hidden markers for reuse, so the active ones are picked out. The
    /// array is a snapshot and must be read again after each change.
    /// </summary>
    private TutorPoint[] ShownMarkers => tutorial.CreatedPoints.Where(p => p.GameObject.ActiveSelf).ToArray();

    /// <summary>Marks the steps as completed without any of them being played, and clears the step on screen.</summary>
    private void Completed(params TutorialType[] steps)
    {
        // Writes to the data section instead of calling tutorial.CompleteTutorial. Steps add to
        // those of earlier calls, and with none given the method just resets the screen and the
        // list.
        foreach (var step in steps) Data.gameData.tutorialData.CompleteTutorial(step);
        // Breaking can itself record a "break", so the list is cleared after it.
        tutorial.BreakTutorial();
        events.Clear();
    }

    /// <summary>The steps in the order the chooser takes them, up to the cleaning of the tables.</summary>
    private static readonly TutorialType[] chooserOrder =
    {
        TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash, TutorialType.PlacePackingBoxToShelf,
        TutorialType.FirstDelivery, TutorialType.PlaceCutletToTray, TutorialType.GetFourCutletsInHands, TutorialType.PlaceCutletToGrill,
        TutorialType.FryCutlet, TutorialType.TakeCutlet, TutorialType.TakeToAssemblyTable, TutorialType.AssemblyBurger,
        TutorialType.SetPrice, TutorialType.SetFastFoodName, TutorialType.OpenFastFood, TutorialType.ExpectBuyers,
        TutorialType.AcceptOrder, TutorialType.PutBurgerOnTray, TutorialType.PickUpTray, TutorialType.ServeTheQuests,
        TutorialType.ClearTables,
    };

    /// <summary>Every step the chooser takes before the one given counts as completed.</summary>
    private void CompletedBefore(TutorialType step) => Completed(chooserOrder.TakeWhile(t => t != step).ToArray());

    /// <summary>
    /// Includes ClearTables itself, whereas CompletedBefore(ClearTables) stops one step short and
    /// leaves it to be chosen.
    /// </summary>
    private void CompletedUpToClearTables() => Completed(chooserOrder);

    /// <summary>
    /// Expects exactly one visible marker, within a pixel of its place. That place comes from the
    /// controller's own MarkerPosition, so this proves which target is marked; the two tests at the
    /// screen edge work the position out by themselves.
    /// </summary>
    private void AssertMarkerOn(TutorInWorldFocus target)
    {
        Host.Frame();
        var marker = (RectTransform)Assert.Single(ShownMarkers).Transform;
        var expected = TutorialController.MarkerPosition(Camera.Main!, target.FocusTran.Position, marker.ScreenRect.Size);
        Assert.True(Vector2.Distance(expected, marker.ScreenPosition) < 1f, $"the marker is at {marker.ScreenPosition}, not at {expected}");
    }

    /// <summary>Takes the thing into the hands as a tap on it does.</summary>
    private void Take(Component thing)
    {
        play.Scene.Resolve<GameWorldInteraction>().OnClickToDraggable(thing.GetComponent<DraggableByPlayer>()!);
        Assert.Same(thing.GetComponent<DraggableByPlayer>(), play.Player.CurrentDraggable);
    }

    /// <summary>
    /// Gives a target at a world point of the test's choice, such as behind the camera.
    /// </summary>
    private static TutorInWorldFocus Target(Vector3 position)
    {
        var go = new GameObject("TestTarget");
        go.Transform.Position = position;
        return go.AddComponent<TutorInWorldFocus>();
    }

    // ---- the controller ------------------------------------------------------------------------------

    [Fact]
    public void Asking_again_for_the_step_on_screen_breaks_it_and_shows_it_afresh()
    {
        Completed();
        var target = Restaurant.Computer!.TutorFocus!;

        tutorial.TryShowInWorld(TutorialType.FirstDelivery, target, out bool first);
        tutorial.TryShowInWorld(TutorialType.FirstDelivery, target, out bool second);

        Assert.True(first && second);
        Assert.Equal(new[] { "start FirstDelivery Order products: {0}", "break", "start FirstDelivery Order products: {0}" }, events);
        AssertMarkerOn(target);
    }

    [Fact]
    public void A_completed_step_is_refused_silently_and_the_step_on_screen_stays()
    {
        Completed(TutorialType.FirstDelivery);
        // Puts another step on screen first, so that a refused call that disturbed it would show
        // up as a "break" or a changed CurrentTutorial.
        tutorial.TryShowInWorld(TutorialType.CutBun, Restaurant.TutorSlicedContainerBun!.TutorFocus!, out _);
        events.Clear();

        tutorial.TryShowInWorld(TutorialType.FirstDelivery, Restaurant.Computer!.TutorFocus!, out bool success);

        Assert.False(success);
        Assert.Empty(events);
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);
    }

    [Theory]
    [InlineData(TutorialType.FryCutlet, "Fry the burger patty")]
    [InlineData(TutorialType.ExpectBuyers, "Expect customers after the restaurant opens!")]
    [InlineData(TutorialType.ServeTheQuests, "Serve the guests: {0}")]
    public void A_world_step_without_targets_shows_no_marker_and_still_announces_its_task(TutorialType step, string task)
    {
        Completed();
        // The step shown first has a marker, so the empty target list has something to remove and
        // a "break" must come before the new start.
        tutorial.TryShowInWorld(TutorialType.CutBun, Restaurant.TutorSlicedContainerBun!.TutorFocus!, out _);
        events.Clear();

        tutorial.TryShowInWorld(step, Array.Empty<TutorInWorldFocus>(), out bool success);
        Host.Frame();

        Assert.True(success);
        Assert.Equal(new[] { "break", $"start {step} {task}" }, events);
        Assert.Empty(ShownMarkers);
        Assert.False(tutorial.Cursor!.GameObject.ActiveSelf);
        Assert.True(play.Hud.taskUI.GameObject.ActiveSelf);
    }

    [Fact]
    public void Markers_are_made_once_and_reused_and_a_step_with_fewer_targets_shows_only_its_own()
    {
        Completed();
        var computer = Restaurant.Computer!.TutorFocus!;
        var trash = Restaurant.Trash!.TutorFocus!;
        tutorial.TryShowInWorld(TutorialType.FirstDelivery, new[] { computer, trash }, out _);
        Host.Frame();
        // Copies the list before the second step. Both markers must still be in it afterwards,
        // with the first one reused and the second hidden.
        var made = tutorial.CreatedPoints.ToArray();
        Assert.Equal(2, ShownMarkers.Length);

        tutorial.TryShowInWorld(TutorialType.ClearTrash, trash, out _);

        Assert.Equal(made, tutorial.CreatedPoints);
        Assert.Same(made[0], Assert.Single(ShownMarkers));
        AssertMarkerOn(trash);
    }

    [Fact]
    public void Completing_another_step_hides_the_marker_on_screen_and_the_chooser_then_shows_that_step_again()
    {
        Completed(TutorialType.GetFirstDelivery);
        Game.TriggerTutorial();
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);
        Assert.Single(ShownMarkers);
        events.Clear();

        // ClearTrash is not the step on screen, yet completing it clears the screen with a
        // "complete" and no "break". CutBun is not marked as done by this, so the next trigger
        // picks it again.
        tutorial.CompleteTutorial(TutorialType.ClearTrash);

        Assert.False(tutorial.InTutorial);
        Assert.Empty(ShownMarkers);
        Assert.False(play.Hud.taskUI.GameObject.ActiveSelf);
        Assert.Equal(new[] { "complete" }, events);
        Game.TriggerTutorial();
        Assert.Equal(TutorialType.CutBun, tutorial.CurrentTutorial);
        AssertMarkerOn(Restaurant.TutorSlicedContainerBun!.TutorFocus!);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1f, -1f)]
    public void A_target_behind_the_camera_is_pointed_to_from_the_screen_edge_on_its_side_inset_by_half_the_marker(float right, float up)
    {
        Completed();
        var camera = Camera.Main!.Transform;
        // The target lies 6 units behind the camera, 2 to the side and 1 up or down, with the
        // signs of right and up choosing the corner.
        var target = Target(camera.Position - camera.Forward * 6f + camera.Right * (2f * right) + camera.Up * up);

        tutorial.TryShowInWorld(TutorialType.FirstDelivery, target, out _);
        Host.Frame();

        var marker = (RectTransform)Assert.Single(ShownMarkers).Transform;
        // On a 1920 x 1080 screen a 100 x 100 marker has a half of 50, so (1, 1) expects (1870,
        // 50) and (-1, -1) expects (50, 1030).
        var half = marker.ScreenRect.Size / 2f;
        // Screen y grows downwards: a target above the camera is pointed to from the top edge.
        var expected = new Vector2(right > 0f ? Screen.Width - half.X : half.X, up > 0f ? half.Y : Screen.Height - half.Y);
        Assert.True(Vector2.Distance(expected, marker.ScreenPosition) < 1f, $"the marker is at {marker.ScreenPosition}, not at {expected}");
    }

    [Fact]
    public void A_target_in_view_near_the_edge_keeps_its_marker_inside_the_screen()
    {
        Completed();
        var camera = Camera.Main!.Transform;
        // One unit ahead and three to the right is about 72 degrees off the camera's axis but
        // still in front of it, so this takes the path for targets before the camera.
        var target = Target(camera.Position + camera.Forward * 1f + camera.Right * 3f);

        tutorial.TryShowInWorld(TutorialType.FirstDelivery, target, out _);
        Host.Frame();

        var marker = (RectTransform)Assert.Single(ShownMarkers).Transform;
        var half = marker.ScreenRect.Size / 2f;
        var at = marker.ScreenPosition;
        Assert.Equal(Screen.Width - half.X, at.X, 0.5f);
        // The height still follows the projected target and is limited only so far that the whole
        // marker fits on the screen.
        Assert.Equal(Math.Clamp(Camera.Main!.WorldToScreenPoint(target.Transform.Position).Y, half.Y, Screen.Height - half.Y), at.Y, 0.5f);
    }

    [Fact]
    public void Completions_between_naming_the_restaurant_and_serving_the_first_guests_stay_in_memory_until_the_next_saved_one()
    {
        var section = Data.gameData.tutorialData;
        tutorial.CompleteTutorial(TutorialType.ClearTrash);
        // Walks the enum by its numeric values, so the steps covered depend on the order of
        // TutorialType's members and not on chooserOrder.
        for (var step = TutorialType.FirstDelivery; step <= TutorialType.SetFastFoodName; step++) tutorial.CompleteTutorial(step);
        for (var step = TutorialType.OpenFastFood; step <= TutorialType.PickUpTray; step++) tutorial.CompleteTutorial(step);
        Assert.Contains(TutorialType.PickUpTray, section.completedTutorials!);

        // The section in memory already holds PickUpTray here, while the stored text ends with
        // SetFastFoodName.
        var stored = Stored();
        Assert.Contains(TutorialType.SetFastFoodName, stored);
        Assert.DoesNotContain(TutorialType.OpenFastFood, stored);
        Assert.DoesNotContain(TutorialType.PickUpTray, stored);

        tutorial.CompleteTutorial(TutorialType.ServeTheQuests);
        Assert.DoesNotContain(TutorialType.ServeTheQuests, Stored());
        // ClearTables is the next completion that is saved, and it writes the whole list, so the
        // steps held back since OpenFastFood arrive in storage with it.
        tutorial.CompleteTutorial(TutorialType.ClearTables);
        Assert.Contains(TutorialType.PickUpTray, Stored());
        Assert.Contains(TutorialType.ClearTables, Stored());
    }

    [Fact]
    public void A_restart_after_opening_the_restaurant_plays_again_from_the_open_sign()
    {
        tutorial.CompleteTutorial(TutorialType.ClearTrash);
        for (var step = TutorialType.FirstDelivery; step <= TutorialType.PickUpTray; step++) tutorial.CompleteTutorial(step);

        // Quitting does not store the held-back steps either, as the checks after the new boot
        // show. From here on the fields of this class belong to the old game, so the test reads
        // from the new playthrough.
        Host.Quit();
        Runtime.Reset();
        using var game = new Play.Playthrough(Host).Boot().ToHud();

        var section = game.Data.gameData.tutorialData.completedTutorials!;
        Assert.Contains(TutorialType.SetFastFoodName, section);
        Assert.DoesNotContain(TutorialType.OpenFastFood, section);
        Assert.Equal(TutorialType.OpenFastFood, game.Scene.Resolve<TutorialController>().CurrentTutorial);
    }

    /// <summary>
    /// Parses the stored text anew on each call, so a check sees what has been written up to that
    /// moment and not the section in memory.
    /// </summary>
    private List<TutorialType> Stored()
    {
        var text = EconomyScope.Stored(DataSectionType.Tutorial);
        var section = Newtonsoft.Json.JsonConvert.DeserializeObject<DataController.TutorialData>(text)!;
        // A section stored without a list reads as no completed steps, which lets the callers
        // search the result without a null check.
        return section.completedTutorials ?? new List<TutorialType>();
    }

    // ---- the chooser ---------------------------------------------------------------------------------

    [Fact]
    public void Without_a_bun_box_the_first_step_sets_one_of_eight_buns_down_and_points_at_it_and_only_once()
    {
        Completed();
        // The boxes are copied to an array first, so that destroying them cannot disturb the list
        // being walked. The frame after it lets the destruction take effect before the chooser
        // looks for a bun box.
        foreach (var box in Delivery.ActiveBoxes.Where(b => b.ItemType == ItemType.Bun).ToArray()) GameObject.Destroy(box.GameObject);
        Host.Frame();

        // The first call has to set a box down; the second finds it there and must not add
        // another.
        Game.TriggerTutorial();
        Game.TriggerTutorial();

        var bun = Assert.Single(Delivery.ActiveBoxes, b => b.ItemType == ItemType.Bun && !b.IsDestroyed);
        Assert.Equal(GameController.TutorBoxItems, bun.ItemsCount);
        Assert.Equal(TutorialType.GetFirstDelivery, tutorial.CurrentTutorial);
        AssertMarkerOn(bun.TutorFocus!);
    }

    [Fact]
    public void A_closed_box_of_packing_paper_in_the_hands_shows_the_step_three_times_and_ends_with_the_marker_on_the_shelf()
    {
        Completed(TutorialType.GetFirstDelivery, TutorialType.CutBun, TutorialType.ClearTrash);
        var papers = Assert.IsType<BoxOpenClose>(Delivery.ActiveBoxes.First(b => b.ItemType == ItemType.BurgerPackingPaper));
        Assert.False(papers.IsOpen);
        Take(papers);
        // Drops whatever taking the box may have shown or recorded, so the list below holds the
        // events of a single trigger.
        tutorial.BreakTutorial();
        events.Clear();

        Game.TriggerTutorial();

        const string step = "start PlacePackingBoxToShelf Open Box and Place the Burger Boxes on the shelf";
        // One trigger shows the step three times, and each new showing breaks the one before,
        // which makes three starts with two breaks between them.
        Assert.Equal(new[] { step, "break", step, "break", step }, events);
        Assert.False(tutorial.Cursor!.GameObject.ActiveSelf);
        AssertMarkerOn(Restaurant.BurgerPackingPaperHandler!.TutorFocus!);
    }

    [Fact]
    public void Something_other_than_raw_patties_in_the_hands_at_the_four_patty_step_puts_the_finger_on_throw()
    {
        CompletedBefore(TutorialType.GetFourCutletsInHands);
        // A box of cheese fills the hands with something other than CutletRaw. The step then
        // points at the HUD's ThrowButton with the cursor and shows no marker in the world.
        Delivery.SpawnDeliveryBox(ItemType.CheeseSolid, 8, false);
        var cheese = Delivery.FindBox(ItemType.CheeseSolid)!;
        Take(cheese);

        Game.TriggerTutorial();
        Host.Frame();

        Assert.Equal(TutorialType.GetFourCutletsInHands, tutorial.CurrentTutorial);
        Assert.True(tutorial.Cursor!.GameObject.ActiveSelf);
        Assert.Empty(ShownMarkers);
        var finger = ((RectTransform)tutorial.Cursor.Transform).ScreenPosition;
        Assert.True(Vector2.Distance(((RectTransform)play.Hud.ThrowButton.Transform).ScreenRect.Center, finger) < 1f);
    }

    [Fact]
    public void While_a_patty_grills_and_none_is_done_or_burnt_the_take_step_changes_nothing_on_screen()
    {
        CompletedBefore(TutorialType.TakeCutlet);
        Take(Delivery.FindBox(ItemType.CutletRaw)!);
        play.Scene.Resolve<GameWorldInteraction>().OnGriddleClick(Restaurant.TutorGriddle!);
        // No frame has run since the click, so the patty lies on the griddle and counts as neither
        // CutletWell nor CutletBurnt. These checks confirm that starting point.
        Assert.Single(Restaurant.TutorGriddle!.Group.AllDraggables);
        Assert.Null(play.Scene.Resolve<ItemsController>().FindItem(ItemType.CutletWell));
        Assert.Null(play.Scene.Resolve<ItemsController>().FindItem(ItemType.CutletBurnt));
        var griddle = Restaurant.TutorGriddle!.TutorFocus!;
        // The step is shown by hand so that there is something to preserve: a trigger that broke
        // it or showed it again would leave events in the cleared list.
        tutorial.TryShowInWorld(TutorialType.TakeCutlet, griddle, out _);
        events.Clear();

        Game.TriggerTutorial();

        Assert.Empty(events);
        Assert.Equal(TutorialType.TakeCutlet, tutorial.CurrentTutorial);
        AssertMarkerOn(griddle);
    }

    /// <summary>
    /// The rows fix limit and priority. At level 1, 29.99 leads to UpdateMenu_Cheeseburger, while
    /// 30.00 leads to BuyChair, so the chair goes before the menu. With too little for the chair,
    /// levels 1, 2, 4 and 6 each have a menu step and 0, 3, 5 and 7 have none.
    /// </summary>
    [Theory]
    [InlineData(29, 99, 1, TutorialType.UpdateMenu_Cheeseburger)]
    [InlineData(30, 0, 1, TutorialType.BuyChair)]
    [InlineData(29, 99, 2, TutorialType.UpdateMenu_burgerM)]
    [InlineData(29, 99, 4, TutorialType.UpdateMenu_starburger)]
    [InlineData(29, 99, 6, TutorialType.UpdateMenu_mega)]
    [InlineData(29, 99, 0, null)]
    [InlineData(29, 99, 3, null)]
    [InlineData(29, 99, 5, null)]
    [InlineData(29, 99, 7, null)]
    public void After_the_cleaning_step_the_chair_waits_for_30_dollars_and_the_menu_steps_follow_the_level_index(int dollars, int cents, int level, TutorialType? expected)
    {
        CompletedUpToClearTables();
        var wallet = play.Scene.Resolve<CurrencyController>();
        // Empties the wallet before adding, so the balance is exactly the row's amount and not
        // that much on top of the starting money.
        wallet.ClearCurrency(CurrencyType.Soft);
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(dollars, cents), false);
        // The loop adds what GetNeededXpToLevelUp returns until the index is reached, so a row
        // with level 0 adds no XP.
        var xp = play.Scene.Resolve<XpController>();
        while (xp.CurrentLevel < level) xp.AddXp(xp.GetNeededXpToLevelUp());
        // Clears any step that the money or the XP may have brought up. The rows expecting null
        // need an empty screen before the trigger.
        tutorial.BreakTutorial();

        Game.TriggerTutorial();

        Assert.Equal(expected, tutorial.CurrentTutorial);
    }

    [Theory]
    [InlineData(false, 99, null)]
    [InlineData(false, 100, TutorialType.BuySection)]
    [InlineData(true, 100, null)]
    public void At_level_index_3_the_zone_step_needs_100_dollars_and_nothing_follows_it(bool zoneBought, int dollars, TutorialType? expected)
    {
        CompletedUpToClearTables();
        // The chair must count as bought, because both 99 and 100 dollars are over its limit of 30
        // and BuyChair would be chosen before the zone.
        Completed(TutorialType.BuyChair);
        if (zoneBought) Completed(TutorialType.BuySection);
        var wallet = play.Scene.Resolve<CurrencyController>();
        wallet.ClearCurrency(CurrencyType.Soft);
        wallet.AddCurrencyFastMoney(CurrencyType.Soft, new DollarValue(dollars, 0), false);
        var xp = play.Scene.Resolve<XpController>();
        while (xp.CurrentLevel < 3) xp.AddXp(xp.GetNeededXpToLevelUp());
        tutorial.BreakTutorial();

        Game.TriggerTutorial();

        // 99 dollars give no step and 100 give BuySection. Once the zone is bought, the same 100
        // give none, since level index 3 has no menu step to fall back on.
        Assert.Equal(expected, tutorial.CurrentTutorial);
    }

    [Fact]
    public void With_every_tutorial_table_clean_the_cleaning_step_only_breaks_the_step_on_screen()
    {
        CompletedBefore(TutorialType.ClearTables);
        Completed(TutorialType.ClearTrash);
        // Confirms the starting point: a place with trash would give the cleaning step a table to
        // point at.
        Assert.All(Game.World!.BuyerPlacesFurnitureUnitTutor.SelectMany(u => u.Places), p => Assert.Equal(0, p.GetTrashActiveCount()));
        // Shows the cleaning step by hand, as the chooser would not do so with clean tables. The
        // computer merely serves as a target, and the trigger must then record a "break" with no
        // start after it.
        tutorial.TryShowInWorld(TutorialType.ClearTables, Restaurant.Computer!.TutorFocus!, out _);
        events.Clear();

        Game.TriggerTutorial();

        Assert.Equal(new[] { "break" }, events);
        Assert.False(tutorial.InTutorial);
    }
}
