/*
 * Pins down the slot model from single slots (Dragger) through groups to splitters, which hold one
 * kind at a time, and the stacks that items form through their own inner slots. Placing takes two
 * steps: HavePlace or HavePlaceCoffee answers a slot, then StartDrag on that slot takes the
 * object, and EndDrag releases it. Slot events climb to the group and the splitter once these are
 * bound by Init. The Watch helpers write events into a list, so that tests can compare their exact
 * order.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class SlotModelTests : SlotFixture
{
    /// <summary>
    /// Fills a group from a layout ("-" empty, "S3" three soda cups stacked, "C2" coffee cups, "P8" papers,
    /// "F" a cola, which does not stack) and answers its bottom items, slot by slot.
    /// </summary>
    private Item?[] Fill(DraggerGroup group, string layout)
    {
        // Cells match slots by index, so a layout may not have more cells than the group has
        // slots.
        var cells = layout.Split(',');
        var bottoms = new Item?[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            if (cell == "-") continue;
            // The first character picks the kind and the rest is the height: "P8" is eight papers,
            // and "F" has no number and so is a single cola. An unknown letter also gives a cola.
            var kind = cell[0] switch { 'S' => ItemType.SodaCup, 'C' => ItemType.CoffeeCup, 'P' => ItemType.BurgerPackingPaper, _ => ItemType.FinalCola };
            int height = cell.Length > 1 ? int.Parse(cell[1..]) : 1;
            // The bottom item stands for the whole stack; the items above are reached through its
            // EmbeddableItem.
            bottoms[i] = Stack(group.Draggers[i], kind, height)[0];
        }
        return bottoms;
    }

    /// <summary>
    /// The expected text "2" means the empty slot 2, "1+" the top of the stack in slot 1, and
    /// "none" a refusal. The search runs in slot order: in "P2,P8" the first stack has room and
    /// wins, while in "P8,P3" it is full and the second is taken. A stack of another kind is passed
    /// over, as when a coffee cup meets "S3,-" and goes to slot 2.
    /// </summary>
    [Theory]
    [InlineData("S8,-", ItemType.SodaCup, "2")]
    [InlineData("S3,-", ItemType.SodaCup, "1+")]
    [InlineData("-,S3", ItemType.SodaCup, "1")]
    [InlineData("P2,P8", ItemType.BurgerPackingPaper, "1+")]
    [InlineData("P8,P3", ItemType.BurgerPackingPaper, "2+")]
    [InlineData("S3,-", ItemType.CoffeeCup, "2")]
    [InlineData("C2,S2", ItemType.SodaCup, "2+")]
    [InlineData("F,-", ItemType.FinalCola, "2")]
    [InlineData("S8,S8", ItemType.SodaCup, "none")]
    [InlineData("F,F", ItemType.FinalCola, "none")]
    public void A_group_places_into_the_first_empty_slot_or_same_kind_stack_with_room(string layout, ItemType kind, string expected)
    {
        var group = Group(2);
        var bottoms = Fill(group, layout);

        bool found = group.HavePlace(kind, out var place);

        if (expected == "none")
        {
            Assert.False(found);
            Assert.Null(place);
            return;
        }
        Assert.True(found);
        // Turns the leading digit into a slot number counted from one, hence the minus one when
        // indexing below.
        int slot = expected[0] - '0';
        if (expected.EndsWith('+'))
        {
            var stack = Embeddable(bottoms[slot - 1]!);
            int before = stack.GetEmbeddableItemsInStackCount();
            // The answer is the inner slot of the topmost item, as the lower ones are already
            // filled.
            Assert.Same(stack.GetLastItem().Dragger, place);
            place!.StartDrag(Make(kind).Draggable!, true);
            Assert.Equal(before + 1, stack.GetEmbeddableItemsInStackCount());
        }
        else
        {
            Assert.Same(Slot(group, slot), place);
        }
    }

    [Fact]
    public void The_bottom_items_limit_bounds_the_whole_stack()
    {
        var group = Group(2);
        var stack = Stack(Slot(group, 1), ItemType.SodaCup, 3);
        // Three cups with a bottom limit of three make a full stack, although the cup in the
        // middle would allow eight. The group therefore moves on to slot 2.
        Embeddable(stack[0]).maxItemsInStackCount = 3;
        Embeddable(stack[1]).maxItemsInStackCount = 8;

        Assert.True(group.HavePlace(ItemType.SodaCup, out var place));
        Assert.Same(Slot(group, 2), place);
        Assert.False(Embeddable(stack[0]).CanAddItem(out var none));
        Assert.Null(none);
        // Asked of the middle cup, the question is judged by that cup's own limit of eight, so
        // there is room. Ask the bottom item when the whole stack is meant.
        Assert.True(Embeddable(stack[1]).CanAddItem(out _));
        // The first argument is where counting starts: from 5, the two cups above the bottom one
        // bring it to 7.
        Assert.Same(stack[2].GetComponent<EmbeddableItem>(), Embeddable(stack[0]).GetLastItem(5, out int count));
        Assert.Equal(7, count);
    }

    [Fact]
    public void Cups_never_go_onto_a_stack_through_the_coffee_rule()
    {
        var group = Group(2);
        var cup = Fill(group, "S1,-")[0]!;

        // This rule accepts empty slots alone, so it skips the cup in slot 1, though a second cup
        // would fit on it.
        Assert.True(group.HavePlaceCoffee(ItemType.SodaCup, out var place));
        Assert.Same(Slot(group, 2), place);
        Assert.True(DevLog.Contains(LogLevel.Info, $"Place for SodaCup in '{group.Name}': slot 'Group.2'"));
        Assert.True(group.HavePlace(ItemType.SodaCup, out var onStack));
        Assert.Same(Embeddable(cup).Dragger, onStack);

        place!.StartDrag(Make(ItemType.SodaCup).Draggable!, true);
        // Both slots now hold a cup with room above it, yet the rule still refuses.
        Assert.False(group.HavePlaceCoffee(ItemType.SodaCup, out place));
        Assert.Null(place);
    }

    [Fact]
    public void Lists_run_from_the_last_slot_to_the_first_and_skip_gaps()
    {
        var group = Group(3);
        var a = Make(ItemType.FinalCola);
        var c = Make(ItemType.FinalCoffee);
        Slot(group, 1).StartDrag(a.Draggable!, true);
        Slot(group, 3).StartDrag(c.Draggable!, true);

        // Slot 3 comes before slot 1, and the gap at slot 2 leaves no null in the list.
        Assert.Equal(new Draggable[] { c.Draggable!, a.Draggable! }, group.AllDraggables);
        // The current object is the head of that list, so the highest filled slot wins, not the
        // one filled first.
        Assert.Same(c.Draggable, group.CurrentDraggable);
        Assert.Equal(1, group.GetAllEmptyPlaces(out var empty));
        Assert.Same(Slot(group, 2), empty[0]);
        Assert.Equal(2, group.HeldCount);
        Assert.False(group.IsEmpty);
    }

    [Fact]
    public void A_move_raises_every_release_event_before_the_take_events()
    {
        // Listeners run in subscription order, so each level is watched before the next one up is bound.
        var log = new List<string>();
        // The groups start unbound so that the listeners on slots and groups are in place before
        // the splitters subscribe. Binding first would change the order of the log.
        var ga = Group(2, "GA", bind: false);
        var gb = Group(2, "GB", bind: false);
        var a = Slot(ga, 1);
        var b = Slot(gb, 2);
        Watch(log, "A", a);
        Watch(log, "B", b);
        Watch(log, "GA", ga);
        Watch(log, "GB", gb);
        var from = SlotBuilder.Splitter(new GameObject("SA"), ga);
        var to = SlotBuilder.Splitter(new GameObject("SB"), gb);
        from.Init();
        to.Init();
        // The source is bound twice, by its splitter and by its group handler, and the log below
        // still shows one line per event.
        from.Groups.Init();
        var x = (DraggableByPlayer)Make(ItemType.FinalCola).Draggable!;
        a.StartDrag(x, false);
        // Drops the lines of the first placing, so the log holds the move alone.
        log.Clear();
        Watch(log, "SA", from);
        Watch(log, "SB", to);
        // Recording the body's state inside the events shows when it changes: it is still
        // kinematic as the release is announced, already free as the take is announced, and
        // kinematic again once the take is complete.
        x.OnEndDragEvent += () => log.Add($"X end kinematic={x.RigidBody!.IsKinematic}");
        x.OnStartDragEvent += () => log.Add($"X start kinematic={x.RigidBody!.IsKinematic}");
        from.Groups.OnTotalEmpty = () => log.Add("handler total empty");

        // The object is still held by the other slot; StartDrag releases it there first, so no
        // EndDrag is needed before a move.
        b.StartDrag(x, true);

        // The source finishes entirely, down to its total-empty report, before the target says
        // anything. The kinds in the log show that a splitter updates its current kind before it
        // announces: none on emptying, FinalCola on setting.
        Assert.Equal(new[]
        {
            "X end kinematic=True", "A end", "GA end item", "SA end", "GA any", "SA any",
            "GA empty", "SA empty kind=none", "handler total empty", "X start kinematic=False", "B start", "GB set", "SB set kind=FinalCola", "GB any", "SB any",
        }, log);
        Assert.Null(from.CurrentItemType);
        Assert.Equal(ItemType.FinalCola, to.CurrentItemType);
        Assert.True(x.RigidBody!.IsKinematic);
        // With true as second argument the object glides: it belongs to the new slot at once but
        // has not reached it yet.
        Assert.NotEqual(Vector3.Zero, x.Transform.LocalPosition);
        // A little longer than the glide, after which the object must sit exactly at the slot's
        // origin.
        Host.RunSeconds(Dragger.MoveDuration + 0.05f);
        Assert.Equal(Vector3.Zero, x.Transform.LocalPosition);
        Assert.Same(b.Transform, x.Transform.Parent);
    }

    [Fact]
    public void A_move_within_one_group_empties_it_before_filling_it_again()
    {
        var log = new List<string>();
        var group = Group(2);
        var cola = Make(ItemType.FinalCola);
        Slot(group, 1).StartDrag(cola.Draggable!, true);
        Watch(log, "G", group);

        Slot(group, 2).StartDrag(cola.Draggable!, true);

        // The group reports itself empty in the middle of the move, although the cola never leaves
        // it for good. A listener that reacts to the empty event must expect to be followed at
        // once by a set.
        Assert.Equal(new[] { "G end item", "G any", "G empty", "G set", "G any" }, log);
        Assert.True(Slot(group, 1).IsEmpty);
        Assert.Same(cola.Draggable, Slot(group, 2).CurrentDraggable);
    }

    [Fact]
    public void A_group_that_was_never_bound_raises_nothing()
    {
        var log = new List<string>();
        var group = Group(1, bind: false);
        Watch(log, "G", group);
        // The slot itself works without binding; what is missing is the link to the group, which
        // is why Group is null at the end.
        Slot(group, 1).StartDrag(Make(ItemType.FinalCola).Draggable!, true);
        Slot(group, 1).EndDrag();
        Assert.Empty(log);
        Assert.Null(Slot(group, 1).Group);
    }

    [Fact]
    public void Binding_a_group_twice_still_raises_each_event_once()
    {
        var log = new List<string>();
        var group = Group(1);
        // The fixture has already bound this group, so this is the second Init. A second
        // subscription would show up as doubled lines in the log.
        group.Init();
        Watch(log, "G", group);
        Slot(group, 1).StartDrag(Make(ItemType.FinalCola).Draggable!, true);
        Assert.Equal(new[] { "G set", "G any" }, log);
    }

    [Fact]
    public void A_stack_changes_only_at_its_top_and_reports_to_the_bottoms_group()
    {
        var log = new List<string>();
        var group = Group(1);
        var cups = Stack(Slot(group, 1), ItemType.SodaCup, 3);
        Watch(log, "G", group);

        Assert.False(cups[0].TouchInteractive!.Col!.Enabled);
        Assert.False(cups[1].TouchInteractive!.Col!.Enabled);
        Assert.True(cups[2].TouchInteractive!.Col!.Enabled);

        // The inner slot of the middle cup holds the top cup, so this lifts off the top one.
        Embeddable(cups[1]).Dragger.EndDrag();
        // The group's own slot still holds the bottom cup, so the group reports a general change
        // but no item released.
        Assert.Equal(new[] { "G any" }, log);
        // The middle cup is the top one now and becomes tappable; placing the third cup back on it
        // below switches it off again.
        Assert.True(cups[1].TouchInteractive!.Col!.Enabled);
        Assert.Equal(2, Embeddable(cups[0]).GetEmbeddableItemsInStackCount());

        Assert.True(group.HavePlace(ItemType.SodaCup, out var top));
        top!.StartDrag(cups[2].Draggable!, true);
        Assert.Equal(new[] { "G any", "G any" }, log);
        Assert.False(cups[1].TouchInteractive!.Col!.Enabled);
    }

    [Fact]
    public void A_splitter_holds_one_kind_until_it_has_emptied()
    {
        var log = new List<string>();
        var splitter = Splitter(2);
        Watch(log, "S", splitter);
        // Raised when the splitter goes from empty to holding something, so the second patty does
        // not bring it again.
        splitter.OnFirstPlaceEvent += d => log.Add("S first");
        var patties = new[] { Make(ItemType.CutletRaw), Make(ItemType.CutletRaw) };
        Assert.True(splitter.HavePlace(ItemType.CutletRaw, out var place));
        place!.StartDrag(patties[0].Draggable!, true);
        Assert.True(splitter.HavePlace(ItemType.CutletRaw, out place));
        place!.StartDrag(patties[1].Draggable!, true);
        Assert.Equal(new[] { "S first", "S set kind=CutletRaw", "S any", "S set kind=CutletRaw", "S any" }, log);

        Assert.False(splitter.HavePlace(ItemType.Bun, out var refused));
        Assert.Null(refused);
        // This frees slot 1, so the next refusal of a bun comes from the kind still in force and
        // not from a lack of room.
        patties[0].Draggable!.CurrentDragger!.EndDrag();
        Assert.False(splitter.HavePlace(ItemType.Bun, out _));
        Assert.Equal(ItemType.CutletRaw, splitter.CurrentItemType);
        patties[1].Draggable!.CurrentDragger!.EndDrag();

        Assert.Null(splitter.CurrentItemType);
        Assert.True(splitter.HavePlace(ItemType.Bun, out place));
        place!.StartDrag(Make(ItemType.Bun).Draggable!, true);
        Assert.Equal(ItemType.Bun, splitter.CurrentItemType);
        // Once for the first patty and once for the bun, because the splitter had emptied in
        // between.
        Assert.Equal(2, log.Count(l => l == "S first"));
        Assert.Equal(1, log.Count(l => l == "S empty kind=none"));
    }

    [Fact]
    public void A_splitter_sends_each_kind_to_its_group_and_ignores_objects_without_an_item()
    {
        var splitter = Splitter(2, ItemType.CutletRaw);
        var special = splitter.Groups.Special!.Get(ItemType.CutletRaw);
        Assert.True(splitter.HavePlace(ItemType.CutletRaw, out var place));
        Assert.Same(special, place!.Group);
        // A bun has no special group here and falls back to the default one.
        Assert.True(splitter.HavePlace(ItemType.Bun, out place));
        Assert.Same(splitter.Groups.Default, place!.Group);

        var plain = new GameObject("tray").AddComponent<Draggable>();
        // The tray takes up a default slot but carries no Item, so the splitter reports no kind,
        // no current object and an empty list.
        place.StartDrag(plain, true);
        Assert.Null(splitter.CurrentItemType);
        Assert.Null(splitter.CurrentDraggable);
        Assert.Empty(splitter.AllDraggables);

        var patty = Make(ItemType.CutletRaw);
        // With the tray still in its slot, the patty alone sets the kind and appears in the lists.
        Slot(special, 1).StartDrag(patty.Draggable!, true);
        Assert.Equal(ItemType.CutletRaw, splitter.CurrentItemType);
        Assert.Same(patty.Draggable, splitter.CurrentDraggable);
        Assert.Equal(new Draggable[] { patty.Draggable! }, splitter.AllDraggables);
    }

    [Fact]
    public void Groups_by_kind_pick_the_first_pair_of_the_kind_and_report_when_all_are_empty()
    {
        var first = Group(1, "First");
        var second = Group(1, "Second");
        var special = new SerialDictionary<ItemType, DraggerGroup>();
        special.Add(ItemType.Bun, first);
        // The dictionary accepts a second pair with the same key, and a lookup by kind answers the
        // first.
        special.Add(ItemType.Bun, second);
        var defaultGroup = Group(1, "Default");
        var handler = SlotBuilder.Splitter(new GameObject("owner"), defaultGroup, special).Groups;
        // The handler is initialised by itself, without its splitter, and must raise its own
        // report all the same.
        handler.Init();
        int totalEmpty = 0;
        handler.OnTotalEmpty = () => totalEmpty++;

        Assert.Same(first, handler.GetGroupByItemType(ItemType.Bun));
        Assert.Same(defaultGroup, handler.GetGroupByItemType(ItemType.CutletRaw));
        Assert.True(handler.IsTotalEmpty);
        Assert.Null(handler.CurrentDraggable);

        var bun = Make(ItemType.Bun);
        var patty = Make(ItemType.CutletRaw);
        Slot(first, 1).StartDrag(bun.Draggable!, true);
        Slot(defaultGroup, 1).StartDrag(patty.Draggable!, true);
        // The default group is asked before the special ones, so the patty is answered although
        // the bun was placed earlier.
        Assert.Same(patty.Draggable, handler.CurrentDraggable);
        Slot(defaultGroup, 1).EndDrag();
        Assert.Same(bun.Draggable, handler.CurrentDraggable);
        // One group has emptied, but the bun remains in another; the report waits until the last
        // one is released.
        Assert.Equal(0, totalEmpty);
        Slot(first, 1).EndDrag();
        Assert.Equal(1, totalEmpty);
        Assert.True(handler.IsTotalEmpty);
    }

    [Fact]
    public void Releasing_drops_in_place_and_a_throw_pushes_with_six_times_the_direction()
    {
        var group = Group(3, autoChangeInteractable: true);
        var dropped = Make(ItemType.FinalCola);
        var thrown = Make(ItemType.FinalCola);
        var tray = new GameObject("tray").AddComponent<Draggable>();
        var forces = new List<Vector3>();
        tray.OnThrowEvent += forces.Add;
        // False as second argument puts the object in place at once, so no glide is running when
        // it is released.
        Slot(group, 1).StartDrag(dropped.Draggable!, false);
        Slot(group, 2).StartDrag(thrown.Draggable!, false);
        Slot(group, 3).StartDrag(tray, false);
        // This group has the auto flag: its slots switch off both the tapping and the collider of
        // what they hold, and the release restores them.
        Assert.False(dropped.TouchInteractive!.Interactable);
        Assert.False(dropped.Draggable!.Col!.Enabled);

        Slot(group, 1).EndDrag();
        // A unit direction gives a speed of six, read here as the length of the body's velocity.
        Slot(group, 2).EndDrag(Vector3.UnitZ);
        // The tray is a plain Draggable, so its push is read from the throw event: (0, 0, -1)
        // arrives as (0, 0, -6).
        Slot(group, 3).EndDrag(new Vector3(0f, 0f, -1f));

        var dropBody = ((DraggableByPlayer)dropped.Draggable!).RigidBody!;
        var throwBody = ((DraggableByPlayer)thrown.Draggable!).RigidBody!;
        Assert.False(dropBody.IsKinematic);
        Assert.Equal(Vector3.Zero, dropBody.Velocity);
        Assert.Equal(6f, throwBody.Velocity.Length(), 3);
        Assert.Equal(new[] { new Vector3(0f, 0f, -6f) }, forces);
        Assert.True(dropped.TouchInteractive.Interactable);
        Assert.True(dropped.Draggable.Col.Enabled);
        Assert.Null(dropped.Transform.Parent);
        Assert.True(Slot(group, 1).IsEmpty);
    }

    [Fact]
    public void A_slot_without_the_auto_flag_makes_the_collider_a_trigger_while_it_holds_it()
    {
        var group = Group(1);
        var cola = Make(ItemType.FinalCola);
        Slot(group, 1).StartDrag(cola.Draggable!, true);
        // Without the flag the collider stays enabled and tappable, but as a trigger it no longer
        // collides with anything solid.
        Assert.True(cola.Draggable!.Col!.IsTrigger);
        Assert.True(cola.Draggable.Col.Enabled);
        Assert.True(cola.TouchInteractive!.Interactable);
        Slot(group, 1).EndDrag();
        Assert.False(cola.Draggable.Col.IsTrigger);
    }

    [Fact]
    public void A_release_during_the_glide_stops_it_where_it_stands_and_the_object_falls()
    {
        var group = Group(1);
        group.Transform.Position = new Vector3(0f, 2f, 0f);
        var cola = Make(ItemType.FinalCola, new Vector3(2f, 2f, 0f));
        // The glide runs from x = 2 to x = 0 at a height of two metres, which leaves room to fall
        // afterwards.
        Slot(group, 1).StartDrag(cola.Draggable!, true);
        Host.Frames(3);
        var midway = cola.Transform.Position;
        // Proves that the release below really happens during the glide and not before or after
        // it.
        Assert.InRange(midway.X, 0.01f, 1.99f);

        Slot(group, 1).EndDrag();
        Assert.Equal(midway, cola.Transform.Position);
        Host.Frames(10);
        // An unchanged x over ten frames shows that the glide has stopped pulling, while the lower
        // height shows that physics has taken over.
        Assert.Equal(midway.X, cola.Transform.Position.X, 4);
        Assert.True(cola.Transform.Position.Y < midway.Y);
    }

    [Fact]
    public void An_object_destroyed_while_held_leaves_its_slot_empty_without_an_event()
    {
        var log = new List<string>();
        var splitter = Splitter(2);
        var group = splitter.Groups.Default;
        var patty = Make(ItemType.CutletRaw);
        Slot(group, 1).StartDrag(patty.Draggable!, true);
        // Watched after the placing, so an empty log at the end means that neither the destruction
        // nor the late EndDrag raised anything.
        Watch(log, "G", group);

        GameObject.Destroy(patty.GameObject);
        Host.Frame();

        Assert.True(Slot(group, 1).IsEmpty);
        Assert.True(group.IsEmpty);
        Assert.Empty(group.AllDraggables);
        // Releasing a slot whose object is gone must do nothing.
        Slot(group, 1).EndDrag();
        Assert.Empty(log);
        // No empty event came, yet a bun is accepted at once in a splitter that held a patty. The
        // splitter must therefore look at what its slots really hold and not wait for an event to
        // free its kind.
        Assert.True(splitter.HavePlace(ItemType.Bun, out var place));
        Assert.Same(Slot(group, 1), place);
    }

    [Fact]
    public void A_slot_refuses_a_second_object_and_an_object_it_lies_on()
    {
        var group = Group(1);
        var first = Make(ItemType.SodaCup);
        var second = Make(ItemType.SodaCup);
        Slot(group, 1).StartDrag(first.Draggable!, true);

        // The refusal throws nothing: the first cup stays, the second remains without a slot, and
        // an error is logged.
        Slot(group, 1).StartDrag(second.Draggable!, true);
        Assert.Same(first.Draggable, Slot(group, 1).CurrentDraggable);
        Assert.Null(second.Draggable!.CurrentDragger);
        Assert.True(DevLog.Contains(LogLevel.Error, $"Slot '{Slot(group, 1).Name}' already holds '{first.Name}': '{second.Name}' not taken"));

        // The inner slot hangs on the cup itself, so taking the cup would make it the child of its
        // own child.
        Embeddable(first).Dragger.StartDrag(first.Draggable!, true);
        Assert.Same(Slot(group, 1), first.Draggable!.CurrentDragger);
        Assert.True(DevLog.Contains(LogLevel.Error, $"Slot '{Embeddable(first).Dragger.Name}' lies on '{first.Name}' itself: not taken"));
    }

    [Fact]
    public void The_plate_shows_under_an_item_only_and_hides_on_every_release()
    {
        var slot = new GameObject("plate slot").AddComponent<OrderPlateDragger>();
        var plate = new GameObject("plate");
        plate.SetActive(false);
        slot.miniPlateForCakes = plate;

        // A tray is held here but has no Item, so the plate stays hidden.
        slot.StartDrag(new GameObject("tray").AddComponent<Draggable>(), true);
        Assert.False(plate.ActiveSelf);
        slot.EndDrag();
        slot.StartDrag(Make(ItemType.FinalCola).Draggable!, true);
        Assert.True(plate.ActiveSelf);
        slot.EndDrag();
        Assert.False(plate.ActiveSelf);
        // The plate is shown by hand over an empty slot, to check that EndDrag hides it even with
        // nothing to release.
        plate.SetActive(true);
        slot.EndDrag();
        Assert.False(plate.ActiveSelf);
    }

    /// <summary>
    /// The Watch overloads subscribe when they are called, and listeners run in that order, so the
    /// place of the call decides where lines land in a log.
    /// </summary>
    private static void Watch(List<string> log, string name, Dragger slot)
    {
        slot.OnStartDragEvent += (s, d) => log.Add($"{name} start");
        slot.OnEndDragEvent += (s, d) => log.Add($"{name} end");
    }

    private static void Watch(List<string> log, string name, DraggerGroup group)
    {
        group.OnSetItemEvent += (g, s, d) => log.Add($"{name} set");
        group.OnEndDragItemEvent += (g, s, d) => log.Add($"{name} end item");
        group.OnAnyChangeEvent += g => log.Add($"{name} any");
        group.OnEmptyGroup += g => log.Add($"{name} empty");
    }

    private static void Watch(List<string> log, string name, DraggerSplitter splitter)
    {
        // The kind is read while the event runs, not afterwards, so the log shows what a listener
        // would see at that moment.
        splitter.OnSetItemEvent += (s, d) => log.Add($"{name} set kind={splitter.CurrentItemType}");
        splitter.OnEndDragEvent += d => log.Add($"{name} end");
        splitter.OnAnyChangeEvent += () => log.Add($"{name} any");
        // A null kind is written as "none" to make it visible; it is the expected text once a
        // splitter has emptied.
        splitter.OnEmptyEvent += () => log.Add($"{name} empty kind={(splitter.CurrentItemType?.ToString() ?? "none")}");
    }
}
