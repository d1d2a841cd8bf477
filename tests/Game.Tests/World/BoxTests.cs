/*
 * Checks how a Box takes, counts and gives up items, and what opening and closing do to the lidded
 * kind, BoxOpenClose. Boxes come from the delivery config's template for a kind, instantiated
 * through the scope's container, or are assembled by hand where a test wants contents no delivery
 * brings. Init gives a box its kind and comes before any filling. Tests fill a box through
 * SetToBox or directly through a slot, then read the count, the first item and the splitter's
 * state.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class BoxTests : SlotFixture
{
    private Box MakeBox(ItemType kind, Vector3 position = default)
    {
        var template = new ConfigHelper<DeliveryConfig>().Get!.deliveryItemsData.Get(kind).box!;
        var box = Scope.Container.Instantiate<Box>(template, position, Quaternion.Identity);
        box.Init(kind);
        return box;
    }

    /// <summary>A plain box of the given number of places, for contents no delivery brings.</summary>
    private static Box HandmadeBox(int places)
    {
        var root = new GameObject("Box");
        var placesRoot = new GameObject("Places");
        placesRoot.Transform.SetParent(root.Transform, false);
        var slots = new Dragger[places];
        // The last argument leaves the slots without the auto flag, so a held item keeps its
        // collider enabled, as a trigger.
        for (int i = 0; i < places; i++) slots[i] = SlotBuilder.Slot(placesRoot.Transform, $"Place_{i}", new Vector3(i, 0f, 0f), false);
        var box = root.AddComponent<Box>();
        box.splitter = SlotBuilder.Splitter(placesRoot, SlotBuilder.Group(placesRoot, slots));
        box.trashDestroyable = root.AddComponent<TrashDestroyable>();
        // Init is left to the caller here, unlike in MakeBox.
        return box;
    }

    [Fact]
    public void Every_box_the_delivery_names_holds_exactly_one_delivery_of_its_kind()
    {
        var catalogue = new ConfigHelper<ItemsConfig>().Get!;
        foreach (var pair in new ConfigHelper<DeliveryConfig>().Get!.deliveryItemsData.KeyValues)
        {
            var kind = pair.Key;
            Assert.Equal(BoxTemplates.NameOf(kind), pair.Value.box?.Name);
            var box = MakeBox(kind);
            Assert.Equal(GameLayers.Box, box.GameObject.Layer);
            Assert.Equal(kind, box.ItemType);
            Assert.Equal(ItemSheet.Of(kind).LiddedBox, box is BoxOpenClose);
            // A lidded box starts closed, and a closed box keeps its splitter object inactive, so
            // this flag is the reverse of LiddedBox.
            Assert.Equal(!ItemSheet.Of(kind).LiddedBox, box.Splitter.GameObject.ActiveSelf);
            int units = catalogue.Item(kind).OtherData.BoxValue;
            for (int i = 0; i < units; i++) box.SetToBox(Make(kind));
            // One item more than BoxValue. It starts five metres away so that a refusal shows: it
            // must end up in no slot and must not have moved.
            var extra = Make(kind, new Vector3(5f, 0f, 0f));
            box.SetToBox(extra);

            Assert.Equal(units, box.ItemsCount);
            Assert.Null(extra.Draggable!.CurrentDragger);
            Assert.Equal(new Vector3(5f, 0f, 0f), extra.Transform.Position);
            var first = box.FindFirstItem(out var slot)!;
            Assert.Equal(kind, first.ItemType);
            Assert.Same(slot, first.Draggable!.CurrentDragger);
            Assert.Same(box.CurrentDraggable, first.Draggable);
            Assert.False(box.IsEmpty);
        }
    }

    [Fact]
    public void Two_stacks_of_eight_cups_and_a_single_cup_count_seventeen()
    {
        var box = HandmadeBox(3);
        box.Init(ItemType.SodaCup);
        // Seventeen cups split as 8 + 8 + 1, since a stack closes at eight, so the last cup opens
        // the third place. AllDraggables lists the bottom cups alone, hence 3 there against 17 in
        // ItemsCount.
        for (int i = 0; i < 17; i++) box.SetToBox(Make(ItemType.SodaCup));
        Assert.Equal(17, box.ItemsCount);
        Assert.Equal(3, box.Splitter.AllDraggables.Count);
        var plain = new GameObject("not an item").AddComponent<Draggable>();
        var wrong = HandmadeBox(2);
        wrong.Init(ItemType.SodaCup);
        // The object goes straight into a slot because SetToBox takes items. It occupies the place
        // but has no Item component, so the count stays at zero.
        wrong.Splitter.Groups.Default.Draggers[0].StartDrag(plain, true);
        Assert.Equal(0, wrong.ItemsCount);
    }

    [Fact]
    public void An_empty_box_hands_out_nothing_and_announces_items_leaving()
    {
        var box = MakeBox(ItemType.Bun);
        Assert.True(box.IsEmpty);
        Assert.Null(box.FindFirstItem(out var slot));
        Assert.Null(slot);
        int left = 0;
        // Subscribed before the bun goes in, so the final count of one also shows that placing
        // does not raise this event.
        box.OnEndDragEvent += () => left++;
        var bun = Make(ItemType.Bun);
        box.SetToBox(bun);
        Assert.Equal(ItemType.Bun, box.Splitter.CurrentItemType);
        box.FindFirstItem(out slot);
        // The release goes through the slot, not the box; the box still has to hear of it and
        // announce it.
        slot!.EndDrag();
        Assert.Equal(1, left);
        Assert.True(box.IsEmpty);
    }

    [Fact]
    public void Opening_and_closing_act_only_on_a_change()
    {
        var box = (BoxOpenClose)MakeBox(ItemType.BurgerPackingPaper);
        var lid = box.openRotators[0];
        Assert.False(box.IsOpen);

        box.Open();
        Assert.True(box.IsOpen);
        Assert.Equal(BoxOpenClose.OpenAngle, lid.LocalEulerAngles.Z, 2);
        Assert.True(box.Splitter.GameObject.ActiveSelf);
        // This angle is a marker: if a second Open turned the lid again, it would jump back to
        // OpenAngle.
        lid.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        box.Open();
        Assert.Equal(90f, lid.LocalEulerAngles.Z, 2);

        box.Close();
        Assert.False(box.IsOpen);
        Assert.Equal(0f, lid.LocalEulerAngles.Z, 2);
        Assert.False(box.Splitter.GameObject.ActiveSelf);
        // The same marker for Close, which would bring the lid back to 0 if it acted on a box
        // already closed.
        lid.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        box.Close();
        Assert.Equal(30f, lid.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_stack_moved_from_a_box_to_a_shelf_keeps_only_its_top_tappable()
    {
        var box = (BoxOpenClose)MakeBox(ItemType.BurgerPackingPaper);
        box.Open();
        for (int i = 0; i < 3; i++) box.SetToBox(Make(ItemType.BurgerPackingPaper));
        var shelf = Group(2);
        // Three papers form one stack, and the first item found is its bottom one. Moving that one
        // carries the others along, because each lies in the inner slot of the paper below.
        var bottom = box.FindFirstItem(out _)!;

        Slot(shelf, 1).StartDrag(bottom.Draggable!, true);

        var top = Embeddable(bottom).GetLastItem().Item;
        Assert.False(bottom.TouchInteractive!.Col!.Enabled);
        Assert.True(top.TouchInteractive!.Col!.Enabled);
        Assert.Equal(3, Embeddable(bottom).GetEmbeddableItemsInStackCount());
        Assert.True(box.IsEmpty);
    }

    [Fact]
    public void Opening_never_changes_the_contents()
    {
        var box = (BoxOpenClose)MakeBox(ItemType.SodaCup);
        // Ten cups fill one stack of eight and leave two in the next place. Which of the two
        // stacks is found first is left open, so the last assertion accepts either height.
        for (int i = 0; i < 10; i++) box.SetToBox(Make(ItemType.SodaCup));
        box.Open();
        box.Close();
        box.Open();
        Assert.Equal(10, box.ItemsCount);
        Assert.True(Embeddable(box.FindFirstItem(out _)!).GetEmbeddableItemsInStackCount() is 2 or 8);
    }
}
