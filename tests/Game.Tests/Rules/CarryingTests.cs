/*
 * Checks how objects pass between the world, the player's two hands, containers and the bin. A tap
 * takes an object: items go to the item hand, which holds several of one kind, and boxes go to the
 * default dragger. A container click then moves the held item, or the contents of a held box, if
 * the container accepts that kind and category; a throw lets go of what is held. Since the result
 * depends on what the hands already hold, the tests empty them between cases.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Rules;

/// <summary>Taking objects into the hands, putting them into containers by kind and category, and throwing them.</summary>
public sealed class CarryingTests : GameFixture
{
    [Fact]
    public void Items_go_into_the_item_hand_one_kind_at_a_time_and_a_box_into_the_other_hand()
    {
        var scope = new RulesScope(Host);
        var bun = scope.Make(ItemType.Bun);
        var patty = scope.Make(ItemType.CutletRaw, 0.5f);
        var box = scope.Box(ItemType.Bun, 2);

        scope.Tap(bun);
        scope.Tap(patty);
        scope.Tap(box);

        Assert.Same(bun.Draggable, scope.Player.ItemsSplitter.CurrentDraggable);
        // The patty is refused because the item hand already holds a bun, even though it has free
        // slots.
        Assert.Null(patty.Draggable!.CurrentDragger);
        Assert.Same(box.GetComponent<Draggable>(), scope.Player.DefaultDragger.CurrentDraggable);
        // With both hands in use, the player's current draggable is the box, while
        // ItemsInHandsCount still counts the bun alone.
        Assert.Same(box.GetComponent<Draggable>(), scope.Player.CurrentDraggable);
        Assert.Equal(1, scope.Player.ItemsInHandsCount);
        // A held item can't be tapped and its collider is off until it is let go.
        Assert.False(bun.TouchInteractive!.Interactable);
        Assert.False(bun.Draggable!.Col!.Enabled);
    }

    [Theory]
    [InlineData(ItemType.SodaCup)]
    [InlineData(ItemType.CoffeeCup)]
    [InlineData(ItemType.BurgerPackingPaper)]
    public void With_a_patty_in_the_hand_a_cup_or_a_paper_is_never_taken(ItemType kind)
    {
        var scope = new RulesScope(Host);
        scope.Tap(scope.Make(ItemType.CutletRaw));
        var other = scope.Make(kind, 0.5f);

        scope.Tap(other);

        Assert.Null(other.Draggable!.CurrentDragger);
        Assert.Equal(1, scope.Player.ItemsInHandsCount);
    }

    [Fact]
    public void Of_a_stack_of_cups_only_the_top_cup_is_taken()
    {
        var scope = new RulesScope(Host);
        var shelf = scope.Container(1);
        var bottom = scope.Make(ItemType.SodaCup);
        var top = scope.Make(ItemType.SodaCup, 0.3f);
        // The stack is built by hand: the bottom cup sits in the shelf's slot and the top cup in
        // the dragger that the bottom cup itself carries.
        shelf.Group!.Draggers[0].StartDrag(bottom.Draggable!, false);
        bottom.GetComponent<EmbeddableItem>()!.Dragger.StartDrag(top.Draggable!, false);

        // The bottom cup carries another cup, so the tap is refused and the stack stays whole.
        scope.Tap(bottom);
        Assert.Null(scope.Player.CurrentDraggable);

        scope.Tap(top);
        Assert.Same(top.Draggable, scope.Player.CurrentDraggable);
        Assert.Same(bottom.Draggable, shelf.CurrentDraggable);
    }

    [Fact]
    public void A_finished_burger_is_never_taken_by_hand()
    {
        var scope = new RulesScope(Host);
        var burger = scope.Make(ItemType.FinalBurger_Small);
        scope.Tap(burger);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void With_a_full_item_hand_a_tap_on_an_item_on_a_shelf_puts_the_held_item_on_that_shelf()
    {
        var scope = new RulesScope(Host);
        // Exactly as many patties as the item hand has slots, so the next tap on an item can't
        // take it.
        var patties = Enumerable.Range(0, PlayerTemplate.ItemHandSlots).Select(i => scope.Make(ItemType.CutletRaw, i * 0.3f)).ToArray();
        foreach (var patty in patties) scope.Tap(patty);
        var shelf = scope.Container(2);
        var lying = scope.Make(ItemType.CutletRaw, 2f);
        shelf.Group!.Draggers[0].StartDrag(lying.Draggable!, false);

        scope.Tap(lying);

        // The tapped patty stays in slot 0 and the last one taken goes to slot 1, so the hand
        // gives up its newest item first.
        Assert.Same(lying.Draggable, shelf.Group.Draggers[0].CurrentDraggable);
        Assert.Same(patties[^1].Draggable, shelf.Group.Draggers[1].CurrentDraggable);
        Assert.Equal(PlayerTemplate.ItemHandSlots - 1, scope.Player.ItemsInHandsCount);
    }

    /// <summary>Which containers take an item from the hand, and which take a box's first item, by kind.</summary>
    public static readonly TheoryData<ItemType, bool, bool, bool, bool> PlacingCases = new()
    {
        // kind, from a box, into an assembly table, into a raw-patty tray, into a plain shelf
        { ItemType.CutletWell, false, true, false, false },
        { ItemType.BurgerPackingPaper, false, true, false, false },
        { ItemType.CutletRaw, false, true, true, true },
        { ItemType.Bun, false, true, true, true },
        { ItemType.Bun, true, true, false, false },
        { ItemType.TomatoSolid, true, true, false, false },
        { ItemType.BurgerPackingPaper, true, true, false, false },
        { ItemType.CutletRaw, true, true, true, false },
        { ItemType.SodaCup, true, true, true, true },
        { ItemType.ColaCistern, true, true, true, true },
    };

    [Theory]
    [MemberData(nameof(PlacingCases))]
    public void An_item_goes_only_into_the_containers_its_kind_may_go_into(ItemType kind, bool fromBox, bool table, bool rawTray, bool shelf)
    {
        var scope = new RulesScope(Host);
        // The order must match the expected array below: assembly table, raw-patty tray, plain
        // shelf. A raw patty from a box, for instance, is expected as true, true, false.
        var targets = new[]
        {
            scope.Container(1, assemblyTable: true), scope.Container(1, rawPatties: true), scope.Container(1),
        };
        var expected = new[] { table, rawTray, shelf };
        for (int i = 0; i < targets.Length; i++)
        {
            Draggable? moved;
            if (fromBox)
            {
                var box = scope.Box(kind, 1);
                (box as BoxOpenClose)?.Open();
                // The content is noted before the click, because a successful click moves it out
                // of the box. The line above opens boxes with a lid and does nothing for those
                // without one.
                moved = box.CurrentDraggable;
                scope.Tap(box);
            }
            else
            {
                var item = scope.Make(kind);
                moved = item.Draggable;
                scope.Tap(item);
            }
            scope.Rules.OnItemsHandlerClick(targets[i]);
            Assert.Equal(expected[i], targets[i].CurrentDraggable == moved);
            // The box, or an item that was refused, is still held here. It must go, or the next
            // target would be tried with the hands already occupied.
            scope.Rules.TryThrowCurrentDraggable();
        }
    }

    [Fact]
    public void A_closed_box_gives_nothing_and_a_section_filter_refuses_other_categories()
    {
        var scope = new RulesScope(Host);
        var cupBox = (BoxOpenClose)scope.Box(ItemType.SodaCup, 1);
        var shelf = scope.Container(1);
        // The box is never opened, so the click on the shelf must leave its cup inside.
        scope.Tap(cupBox);
        scope.Rules.OnItemsHandlerClick(shelf);
        Assert.True(shelf.Group!.IsEmpty);
        scope.Rules.OnThrowClick();

        var drinksOnly = scope.Container(1, filters: ItemSectionType.FinalDrink);
        // A plain shelf accepts a raw patty from the hand, so the refusal here comes from the
        // section filter alone.
        scope.Tap(scope.Make(ItemType.CutletRaw));
        scope.Rules.OnItemsHandlerClick(drinksOnly);
        Assert.True(drinksOnly.Group!.IsEmpty);
        scope.Rules.OnThrowClick();
        var cola = scope.Make(ItemType.FinalCola);
        scope.Tap(cola);
        scope.Rules.OnItemsHandlerClick(drinksOnly);
        Assert.Same(cola.Draggable, drinksOnly.CurrentDraggable);
    }

    [Fact]
    public void Cups_from_a_box_go_into_an_empty_slot_of_their_own_never_onto_the_shelfs_cups()
    {
        var scope = new RulesScope(Host);
        var shelf = scope.Container(2);
        var standing = scope.Make(ItemType.CoffeeCup);
        shelf.Group!.Draggers[0].StartDrag(standing.Draggable!, false);
        var box = (BoxOpenClose)scope.Box(ItemType.CoffeeCup, 2);
        box.Open();
        // The two cups in the box form one stack, and the box's current draggable is the cup that
        // carries the other. It is kept because the box is empty after the click.
        var stack = box.CurrentDraggable;
        scope.Tap(box);
        int changes = 0;
        // Subscribed after the box is taken, so only the placing is counted: two cups moved as one
        // stack raise one change.
        scope.Rules.OnAnyChangePlayerDraggerEvent += () => changes++;

        scope.Rules.OnItemsHandlerClick(shelf);

        // The stack takes the free slot and keeps its 2 cups, while the cup already on the shelf
        // still counts 1. Stacking onto that cup would have given 3.
        Assert.Same(stack, shelf.Group.Draggers[1].CurrentDraggable);
        Assert.Equal(2, stack!.GetComponent<EmbeddableItem>()!.GetEmbeddableItemsInStackCount());
        Assert.Equal(1, standing.GetComponent<EmbeddableItem>()!.GetEmbeddableItemsInStackCount());
        Assert.Equal(1, changes);
        Assert.True(box.IsEmpty);
        Assert.Equal(PlayerInteractionScenario.EmptyBoxInHands, scope.Scenario);
    }

    [Fact]
    public void Throwing_pushes_the_held_object_along_the_view_and_the_bin_tap_throws_the_item_hands_current_item()
    {
        var scope = new RulesScope(Host);
        scope.Play.ToYard();
        var box = scope.Box(ItemType.Bun, 1);
        scope.Tap(box);
        Host.RunSeconds(0.3f);
        var start = box.Transform.Position;
        var forward = scope.Play.Camera.ForwardDirection;

        scope.Rules.OnThrowClick();

        Assert.Null(scope.Player.CurrentDraggable);
        var body = box.GetComponent<DraggableByPlayer>()!.RigidBody!;
        // While held, the box follows the hand; once thrown, its body must be non-kinematic or the
        // push could not move it.
        Assert.False(body.IsKinematic);
        Host.RunSeconds(0.1f);
        var flown = box.Transform.Position - start;
        // The dot product measures only the part of the movement that lies along the view, so a
        // plain sideways slide would not pass. More than 0.3 units in 0.1 seconds means over 3
        // units a second on average.
        Assert.True(Vector3.Dot(flown, forward) > 0.3f, $"the box moved {flown}, not along {forward}");
        Assert.Contains(scope.Play.Scene.Resolve<Velmora.Sound.SoundController>().CreatedSounds, s => s.Type == Velmora.Sound.SoundType.snd_pickup_item_v4);

        var buns = new[] { scope.Make(ItemType.Bun), scope.Make(ItemType.Bun, 0.3f) };
        scope.Tap(buns[0]);
        scope.Tap(buns[1]);
        // Read before the click, as the hand's current item changes once this one is thrown. One
        // of two buns leaves, so the count falls to 1.
        var current = scope.Player.CurrentDraggable;
        scope.Rules.OnTrashClick(null!);
        Assert.Equal(1, scope.Player.ItemsInHandsCount);
        Assert.Null(current!.CurrentDragger);
    }
}
