/*
 * Sends clicks to the rule book and checks where each item ends up: in a container, on the
 * assembling board, in the hand or on the finished-burger shelf. Each test starts its own
 * RulesScope, stocks containers from the hand or from a box, and then clicks with empty hands. The
 * first such click with the assembly view closed only opens the view; later ones move pieces to
 * the board. BuildSmallBurger and HandOneToTheBoard go through that sequence and leave the view
 * open, so the tests that use them continue from there.
 */
using Engine;
using Velmora.Sound;

namespace Game.Tests.Rules;

/// <summary>The rules of the assembly area, played on the restaurant's own containers, board and shelf.</summary>
public sealed class AssemblyRulesTests : GameFixture
{
    /// <summary>
    /// Single throws unless exactly one container lists the cut, so a second container for the same
    /// cut would break these tests at the lookup.
    /// </summary>
    private static AssemblyItemsContainer ContainerOf(RulesScope scope, CutType cut) =>
        scope.Restaurant.AllAssemblyContainers.Single(c => c.CutData.ContainsKey(cut));

    /// <summary>Fills the bun and patty containers and builds a small burger on the board with empty hands.</summary>
    private static Item BuildSmallBurger(RulesScope scope)
    {
        // One bun and one patty are enough for three layers, because the bun container cuts its
        // bun into a bottom and a top half.
        var buns = ContainerOf(scope, CutType.CutBun);
        var patties = ContainerOf(scope, CutType.CutCutlet);
        scope.InHand(ItemType.Bun);
        scope.Rules.OnSlicedContainerClick(buns);
        scope.InHand(ItemType.CutletWell);
        scope.Rules.OnSlicedContainerClick(patties);
        Assert.Null(scope.Player.CurrentDraggable);
        // With the view closed this click must only open it, as the empty board on the next line
        // confirms. If the view is already open the click is skipped, since it would put a bun
        // half on the board too early.
        if (!scope.Play.Game.InAssemblyFocus) scope.OpenAssemblyView(() => scope.Rules.OnSlicedContainerClick(buns));
        Assert.Empty(scope.Restaurant.AssemblingBoard!.CurrentAssembly);

        scope.Rules.OnSlicedContainerClick(buns);
        scope.Rules.OnSlicedContainerClick(patties);
        Assert.Equal(new[] { ItemType.BunBottom, ItemType.CutletWell }, scope.Restaurant.AssemblingBoard!.CurrentAssembly);
        // The bun container gave the bottom half first, so this second click gives the top one.
        // Bottom, patty and top match the recipe, and the board now offers a single
        // FinalBurger_Small.
        scope.Rules.OnSlicedContainerClick(buns);
        var burger = scope.Restaurant.AssemblingBoard.TryGetFinalItem();
        Assert.Equal(ItemType.FinalBurger_Small, burger?.ItemType);
        return burger!;
    }

    /// <summary>
    /// Puts one item of the kind into the container, opens the assembly view with a tap on it and taps it
    /// once more, so that it hands its piece to the board; answers that piece, the top of the board.
    /// </summary>
    private static Item HandOneToTheBoard(RulesScope scope, AssemblyItemsContainer container, ItemType kind)
    {
        // The view has to be closed on entry: if it were open, the click meant to open it would
        // already hand over a piece.
        scope.InHand(kind);
        scope.Rules.OnSlicedContainerClick(container);
        scope.OpenAssemblyView(() => scope.Rules.OnSlicedContainerClick(container));
        scope.Rules.OnSlicedContainerClick(container);
        return scope.Restaurant.AssemblingBoard!.GetLastItem()!;
    }

    /// <summary>
    /// Each click takes one bun, so the box goes from 2 to 1 to 0 and the cutting step completes
    /// only at 0. Two buns leave two bottoms and two tops in separate groups of the same container.
    /// </summary>
    [Fact]
    public void Buns_from_a_box_are_cut_into_halves_one_per_tap_and_emptying_the_box_completes_the_cutting_step()
    {
        var scope = new RulesScope(Host);
        var buns = ContainerOf(scope, CutType.CutBun);
        var box = scope.Box(ItemType.Bun, 2);
        scope.Tap(box);

        scope.Rules.OnSlicedContainerClick(buns);
        Assert.Equal(1, box.ItemsCount);
        Assert.False(scope.Completed(TutorialType.CutBun));
        Assert.True(scope.Played(SoundType.Gotovka));
        scope.Rules.OnSlicedContainerClick(buns);

        Assert.True(box.IsEmpty);
        Assert.True(scope.Completed(TutorialType.CutBun));
        Assert.Equal(CutType.CutBun, buns.CurrentCutType);
        Assert.Equal(2, buns.Groups.GetGroupByItemType(ItemType.BunBottom).HeldCount);
        Assert.Equal(2, buns.Groups.GetGroupByItemType(ItemType.BunTop).HeldCount);
        // The emptied box is still in the hands and still counts as an open one.
        Assert.Equal(PlayerInteractionScenario.OpenBoxInHands, scope.Scenario);
    }

    [Fact]
    public void With_empty_hands_the_containers_hand_their_pieces_to_the_board_until_the_recipe_makes_the_burger()
    {
        var scope = new RulesScope(Host);
        var burger = BuildSmallBurger(scope);
        // Once the recipe is met the layers no longer count as an assembly, so CurrentAssembly is
        // empty although the burger is still on the board.
        Assert.Empty(scope.Restaurant.AssemblingBoard!.CurrentAssembly);
        Assert.False(scope.Completed(TutorialType.TakeToAssemblyTable));

        // A finished burger cannot be picked up by a tap: it stays on the board and the hands stay
        // empty.
        scope.Tap(burger);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.Same(burger, scope.Restaurant.AssemblingBoard.TryGetFinalItem());

        // The same tap is tried with the view closed, where it opens the view and still leaves the
        // hands empty.
        scope.CloseAssemblyView();
        scope.OpenAssemblyView(() => scope.Tap(burger));
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void Tapping_the_top_ingredient_on_the_board_puts_it_back_into_its_container()
    {
        var scope = new RulesScope(Host);
        var buns = ContainerOf(scope, CutType.CutBun);
        var bottom = HandOneToTheBoard(scope, buns, ItemType.Bun);
        var board = scope.Restaurant.AssemblingBoard!;
        Assert.Equal(ItemType.BunBottom, bottom.ItemType);

        scope.Tap(bottom);

        Assert.Empty(board.CurrentAssembly);
        // The group that owns the item's current slot tells where it landed; a bottom half has to
        // return to the bottoms, not merely to the right container.
        Assert.Same(buns.Groups.GetGroupByItemType(ItemType.BunBottom), bottom.Draggable!.CurrentDragger!.Group);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void A_layer_taken_off_the_board_goes_back_to_an_empty_container_that_takes_its_kind_not_to_the_last_empty_one()
    {
        var scope = new RulesScope(Host);
        var patties = ContainerOf(scope, CutType.CutCutlet);
        var papers = ContainerOf(scope, CutType.PackingPaper);
        var patty = HandOneToTheBoard(scope, patties, ItemType.CutletWell);
        var board = scope.Restaurant.AssemblingBoard!;
        Assert.Equal(ItemType.CutletWell, patty.ItemType);
        // Every container is empty now, the papers' one latest in the list: it cannot take a patty.
        Assert.All(scope.Restaurant.AllAssemblyContainers, c => Assert.True(c.IsEmpty));
        // This pins the list order the test depends on: with the papers last, a search that kept
        // the last empty container whatever its kind would pick the wrong one and be caught below.
        Assert.Same(papers, scope.Restaurant.AllAssemblyContainers[^1]);

        scope.Tap(patty);

        Assert.Empty(board.CurrentAssembly);
        Assert.Same(patties.Groups.GetGroupByItemType(ItemType.CutletWell), patty.Draggable!.CurrentDragger!.Group);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void A_layer_whose_container_was_filled_up_meanwhile_comes_off_the_board_into_the_hand_and_can_go_back_on()
    {
        var scope = new RulesScope(Host);
        var patties = ContainerOf(scope, CutType.CutCutlet);
        var patty = HandOneToTheBoard(scope, patties, ItemType.CutletWell);
        var board = scope.Restaurant.AssemblingBoard!;
        while (patties.CanUse(ItemType.CutletWell, out _, out _)) patties.TryPlace(scope.Make(ItemType.CutletWell), out _);

        // The loop above ends only when CanUse refuses another patty, so the container has no
        // place left for the one on the board.
        scope.Tap(patty);

        // No container takes it, so it is not left on the board for good: the board is free again.
        Assert.Empty(board.CurrentAssembly);
        Assert.Same(patty.Draggable, scope.Player.CurrentDraggable);
        // A click on the board with the patty in hand lays it down again as the only layer.
        scope.Rules.OnAssemblingBoardClick(board);
        Assert.Equal(new[] { ItemType.CutletWell }, board.CurrentAssembly);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void Wrapping_puts_one_packed_burger_on_the_shelf_and_hides_the_burger_in_a_closed_paper_that_goes_with_it()
    {
        var scope = new RulesScope(Host);
        var papers = ContainerOf(scope, CutType.PackingPaper);
        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 2);
        // The lid is opened first because a closed box in the hands does not reach the containers.
        box.Open();
        scope.Tap(box);
        scope.Rules.OnSlicedContainerClick(papers);
        Assert.True(scope.Completed(TutorialType.PlacePackingBoxToShelf));
        // BuildSmallBurger takes single items into the hand, so the paper box has to be out of the
        // way before it runs.
        scope.Rules.OnThrowClick();
        var burger = BuildSmallBurger(scope);
        var shelf = scope.Restaurant.FinalBurgersGroup!;
        // Counted before wrapping, so that the check holds for whatever the shelf already carries.
        int onShelf = shelf.HeldCount;

        // With a finished burger on the board, this click wraps it instead of handing a paper over
        // as a layer.
        scope.Rules.OnSlicedContainerClick(papers);

        var board = scope.Restaurant.AssemblingBoard!;
        Assert.Null(board.GetLastItem());
        Assert.Equal(onShelf + 1, shelf.HeldCount);
        var packed = shelf.AllDraggables.Select(d => d.GetComponent<Item>()!).Single(i => i.ItemType == ItemType.SmallCompletedBurge);
        // The burger now sits in a slot of the closed paper, so the paper is found by going up
        // from that slot.
        var closed = burger.Draggable!.CurrentDragger!.GetComponentInParent<PackingPaperItem>()!;
        Assert.Equal(ItemType.BurgerPackingPaper_Closed, closed.Item.ItemType);
        Assert.False(closed.GameObject.ActiveInHierarchy);
        Assert.True(closed.Transform.IsChildOf(packed.Transform));
        Assert.True(scope.Completed(TutorialType.AssemblyBurger));
        // The item registry still finds the wrapped burger even though the paper around it is
        // inactive in the hierarchy.
        Assert.Same(burger, scope.Items.FindItem(ItemType.FinalBurger_Small));

        // The closed paper is a child of the packed burger and holds the real one, so destroying
        // this one object must remove both from the registry after a frame.
        GameObject.Destroy(packed.GameObject);
        Host.Frame();
        Assert.Null(scope.Items.FindItem(ItemType.FinalBurger_Small));
        Assert.Null(scope.Items.FindItem(ItemType.BurgerPackingPaper_Closed));
    }

    [Fact]
    public void With_the_finished_burger_shelf_full_nothing_is_wrapped()
    {
        var scope = new RulesScope(Host);
        var papers = ContainerOf(scope, CutType.PackingPaper);
        scope.InHand(ItemType.BurgerPackingPaper);
        scope.Rules.OnSlicedContainerClick(papers);
        var burger = BuildSmallBurger(scope);
        var shelf = scope.Restaurant.FinalBurgersGroup!;
        // Closed wrappers occupy each free slot, so a packed burger would have nowhere to go.
        foreach (var slot in shelf.Draggers)
            if (slot.IsEmpty) slot.StartDrag(scope.Make(ItemType.BurgerPackingPaper_Closed).Draggable!, false);

        scope.Rules.OnSlicedContainerClick(papers);

        // Wrapping would have taken the burger off the board and used up the only paper; both are
        // still there, and the assembly step stays open.
        Assert.Same(burger, scope.Restaurant.AssemblingBoard!.TryGetFinalItem());
        Assert.NotNull(papers.AutoGetItem(true));
        Assert.False(scope.Completed(TutorialType.AssemblyBurger));
    }

    /// <summary>
    /// Here the board is bare, unlike in the test before: there is no burger to wrap, so the full
    /// shelf does not matter and the paper is handed over like any ingredient.
    /// </summary>
    [Fact]
    public void With_the_finished_burger_shelf_full_the_packing_paper_container_hands_its_next_paper_to_the_board()
    {
        var scope = new RulesScope(Host);
        var papers = ContainerOf(scope, CutType.PackingPaper);
        scope.InHand(ItemType.BurgerPackingPaper);
        scope.Rules.OnSlicedContainerClick(papers);
        var shelf = scope.Restaurant.FinalBurgersGroup!;
        foreach (var slot in shelf.Draggers)
            if (slot.IsEmpty) slot.StartDrag(scope.Make(ItemType.BurgerPackingPaper_Closed).Draggable!, false);
        scope.OpenAssemblyView(() => scope.Rules.OnSlicedContainerClick(papers));
        var board = scope.Restaurant.AssemblingBoard!;
        // Fetched before the click, so that the check below can ask for this very paper and not
        // just for one of its kind.
        var paper = papers.AutoGetItem(false)!;

        scope.Rules.OnSlicedContainerClick(papers);

        Assert.Equal(new[] { ItemType.BurgerPackingPaper }, board.CurrentAssembly);
        Assert.Same(paper, board.GetLastItem());
        Assert.True(papers.IsEmpty);
        Assert.False(scope.Completed(TutorialType.AssemblyBurger));

        // Like any layer, the paper goes back into its container when it is tapped on the board.
        scope.Tap(paper);
        Assert.Empty(board.CurrentAssembly);
        Assert.Same(papers.Groups.GetGroupByItemType(ItemType.BurgerPackingPaper), paper.Draggable!.CurrentDragger!.Group);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void A_stack_of_papers_from_a_box_stays_off_the_board_while_a_single_paper_from_the_hand_goes_on()
    {
        var scope = new RulesScope(Host);
        var board = scope.Restaurant.AssemblingBoard!;
        var box = (BoxOpenClose)scope.Box(ItemType.BurgerPackingPaper, 2);
        box.Open();
        scope.Tap(box);
        // With two papers in the box, the current one carries the other in its own slot. This
        // makes sure that a stack is what the board is offered next.
        Assert.False(box.CurrentDraggable!.GetComponent<EmbeddableItem>()!.Dragger.IsEmpty);

        scope.Rules.OnAssemblingBoardClick(board);
        Assert.Empty(board.CurrentAssembly);
        Assert.Equal(2, box.ItemsCount);

        // Throwing the box away frees the hands for a single paper, which the board does accept.
        scope.Rules.OnThrowClick();
        var paper = scope.InHand(ItemType.BurgerPackingPaper);
        scope.Rules.OnAssemblingBoardClick(board);
        Assert.Equal(new[] { ItemType.BurgerPackingPaper }, board.CurrentAssembly);
        Assert.Same(paper, board.GetLastItem());
    }

    [Fact]
    public void A_sauce_dispenser_puts_its_layer_on_the_board_and_a_closed_wrapper_goes_from_the_hand_onto_the_shelf()
    {
        var scope = new RulesScope(Host);
        // The sauce dispenser follows the containers' rule: the first empty-handed click opens the
        // view and adds nothing, the second lays down the ketchup.
        scope.OpenAssemblyView(() => scope.Rules.OnSousContainerClick(scope.Restaurant.KetchupContainer!));
        Assert.Empty(scope.Restaurant.AssemblingBoard!.CurrentAssembly);
        scope.Rules.OnSousContainerClick(scope.Restaurant.KetchupContainer!);
        Assert.Equal(new[] { ItemType.KetchupUsed }, scope.Restaurant.AssemblingBoard!.CurrentAssembly);

        var shelf = scope.Restaurant.FinalBurgersGroup!;
        int onShelf = shelf.HeldCount;
        scope.CloseAssemblyView();
        var wrapper = scope.InHand(ItemType.BurgerPackingPaper_Closed);
        // The click goes to the table, not to the shelf, and the table's rule finds the wrapper a
        // shelf slot.
        scope.Rules.OnAssemblyTableClick(RulesScope.One<AssemlbyTable>());
        Assert.Equal(onShelf + 1, shelf.HeldCount);
        Assert.Same(shelf, wrapper.Draggable!.CurrentDragger!.Group);
    }
}
