/*
 * Tests ItemsHandler, the container that puts one interface over either a plain group or a
 * splitter. Callers ask it for a place with HavePlace or HavePlaceCoffeeCup, then call StartDrag
 * on the slot it answers; the handler passes on the resulting events under its own names. The
 * tests also cover its category filter and the switching of colliders when it is deactivated and
 * activated.
 */
using Engine;

namespace Game.Tests.World;

public sealed class ItemsHandlerTests : SlotFixture
{
    /// <summary>A container over a plain group or a splitter of the given number of slots, woken with its set-up done.</summary>
    private static ItemsHandler Container(int slots, bool useSplitter, bool useSectionFilter = false, params ItemSectionType[] filters)
    {
        var go = new GameObject("Container");
        // The object stays inactive until the fields are filled in, so that the handler wakes with
        // its group or splitter already in place.
        go.SetActive(false);
        var touch = go.AddComponent<TouchInteractive>();
        touch.col = go.AddComponent<BoxCollider>();
        var handler = go.AddComponent<ItemsHandler>();
        handler.touchInteractive = touch;
        handler.useSplitter = useSplitter;
        // The splitter arrives already initialised, but the plain group arrives unbound and the
        // handler has to bind it. The event test runs both ways and expects the same log, so
        // neither route may lose or double an event.
        if (useSplitter) handler.splitter = Splitter(slots);
        else handler.group = Group(slots, bind: false);
        handler.useSectionFilter = useSectionFilter;
        handler.sectionFilters = filters;
        go.SetActive(true);
        return handler;
    }

    [Fact]
    public void A_plain_group_puts_a_cup_beside_a_cup_through_the_cup_rule_and_on_it_otherwise()
    {
        var container = Container(2, useSplitter: false);
        var cup = Make(ItemType.SodaCup);
        container.Group!.Draggers[0].StartDrag(cup.Draggable!, true);

        // The cup rule looks for an empty slot and passes over the stack in the first one, so it
        // answers the second.
        Assert.True(container.HavePlaceCoffeeCup(ItemType.SodaCup, out var beside));
        Assert.Same(container.Group.Draggers[1], beside);
        // The general rule takes the first slot that is empty or has a matching stack with room,
        // which here is the inner slot of the cup itself.
        Assert.True(container.HavePlace(ItemType.SodaCup, out var onTop));
        Assert.Same(Embeddable(cup).Dragger, onTop);
        Assert.True(container.HavePlace(ItemType.SodaCup));
        Assert.True(DevLog.Contains(LogLevel.Info, $"'{container.Name}' looks for a place for SodaCup in its group"));
    }

    [Fact]
    public void A_splitter_container_refuses_a_bun_until_its_last_patty_is_taken()
    {
        var container = Container(3, useSplitter: true);
        var patties = new[] { Make(ItemType.CutletRaw), Make(ItemType.CutletRaw) };
        foreach (var patty in patties)
        {
            // Patties do not stack, so the cup rule gives them one slot each: the first, then the
            // second.
            Assert.True(container.HavePlaceCoffeeCup(ItemType.CutletRaw, out var place));
            place!.StartDrag(patty.Draggable!, true);
        }
        Assert.False(container.HavePlace(ItemType.Bun));
        Assert.False(container.HavePlaceCoffeeCup(ItemType.Bun, out _));
        // The current object is read from the last filled slot, so it is the second patty.
        Assert.Same(patties[1].Draggable, container.CurrentDraggable);

        patties[1].Draggable!.CurrentDragger!.EndDrag();
        // Two of the three slots are empty now, but the splitter still belongs to patties until
        // the other one leaves.
        Assert.False(container.HavePlace(ItemType.Bun));
        patties[0].Draggable!.CurrentDragger!.EndDrag();
        Assert.True(container.HavePlace(ItemType.Bun));
        Assert.True(DevLog.Contains(LogLevel.Info, $"'{container.Name}' looks for a place for Bun in its splitter"));
    }

    /// <summary>
    /// The filter off admits a category despite an empty list; the filter on with an empty list
    /// refuses it. With a list, Cup passes because it is named in second position, and Ingredient
    /// fails because it is missing.
    /// </summary>
    [Theory]
    [InlineData(false, new ItemSectionType[0], ItemSectionType.Cup, true)]
    [InlineData(true, new ItemSectionType[0], ItemSectionType.Cup, false)]
    [InlineData(true, new[] { ItemSectionType.FinalDrink, ItemSectionType.Cup }, ItemSectionType.Cup, true)]
    [InlineData(true, new[] { ItemSectionType.FinalDrink }, ItemSectionType.Ingredient, false)]
    public void The_category_filter_admits_only_the_listed_categories(bool useFilter, ItemSectionType[] filters, ItemSectionType section, bool accepted) =>
        Assert.Equal(accepted, Container(1, useSplitter: false, useFilter, filters).CanPlaceBySectionType(section));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Placing_stacking_and_taking_out_are_re_announced(bool useSplitter)
    {
        var container = Container(2, useSplitter);
        var log = new List<string>();
        container.OnUpdateDraggablesEvent += () => log.Add("update");
        container.OnPlaceEvent += d => log.Add("place " + d.GetComponent<Item>()!.ItemType);
        container.OnEndDragEvent += () => log.Add("end");
        var cups = new[] { Make(ItemType.SodaCup), Make(ItemType.SodaCup) };

        container.HavePlace(ItemType.SodaCup, out var place);
        place!.StartDrag(cups[0].Draggable!, true);
        // The place found now is the inner slot of the first cup, not the container's second slot.
        container.HavePlace(ItemType.SodaCup, out place);
        place!.StartDrag(cups[1].Draggable!, true);
        // The first cup fills a slot of the container and gives a placing and an update. The
        // second lands on the first, where no slot of the container changes, so it adds an update
        // alone.
        Assert.Equal(new[] { "place SodaCup", "update", "update" }, log);
        Assert.Equal(new Draggable[] { cups[0].Draggable! }, container.AllDraggables);

        log.Clear();
        // Releasing the bottom cup takes the whole stack out, and this counts as one removal.
        cups[0].Draggable!.CurrentDragger!.EndDrag();
        Assert.Equal(new[] { "end", "update" }, log);
        Assert.Empty(container.AllDraggables);
    }

    [Fact]
    public void Deactivating_switches_off_the_tap_collider_and_those_of_the_held_objects()
    {
        var container = Container(1, useSplitter: false);
        var tap = container.GetComponent<BoxCollider>()!;
        // A held cola keeps its collider enabled in a slot without the auto flag, so the change
        // made by Deactivate can be seen on it.
        var cola = Make(ItemType.FinalCola);
        container.Group!.Draggers[0].StartDrag(cola.Draggable!, true);

        container.Deactivate();
        Assert.False(tap.Enabled);
        Assert.False(cola.Draggable!.Col!.Enabled);
        container.Activate();
        Assert.True(tap.Enabled);
        Assert.True(cola.Draggable.Col.Enabled);
    }
}
