/*
 * Builds items of the different kinds through the fixture and compares their components with what
 * ItemSheet says of the kind: whether it stacks, whether it holds a burger. It also checks that
 * the parts of an item refer to one another correctly. The last two tests run the host, because
 * falling to the floor and being removed after a tap take simulated time.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class ItemWiringTests : SlotFixture
{
    [Fact]
    public void Every_item_is_carryable_tappable_and_marked_for_the_bin()
    {
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            var item = Make(kind);
            var go = item.GameObject;
            var draggable = Assert.IsType<DraggableByPlayer>(item.Draggable);
            Assert.Equal(GameLayers.Item, go.Layer);
            Assert.NotNull(draggable.Col);
            // A loose item needs an enabled, solid collider to land on the floor; slots alter
            // these two settings while they hold it.
            Assert.True(draggable.Col!.Enabled && !draggable.Col.IsTrigger);
            // Carrying, tapping and the tutorial focus share one collider, so switching it off
            // affects them together.
            Assert.Same(draggable.Col, item.TouchInteractive!.Col);
            Assert.Same(item.TouchInteractive, draggable.TouchInteractive);
            Assert.NotNull(draggable.RigidBody);
            Assert.NotEmpty(item.TouchInteractive.outlines);
            Assert.NotNull(go.GetComponent<TrashDestroyable>());
            Assert.Same(go.Transform, item.PlayerDragPos!.Parent);
            Assert.Same(draggable.Col, item.TutorFocus!.Col);

            var stack = go.GetComponent<EmbeddableItem>();
            Assert.Equal(ItemSheet.Of(kind).StackStep != null, stack != null);
            if (stack != null)
            {
                Assert.Equal(8, stack.MaxItemsInStackCount);
                Assert.Same(item, stack.Item);
                // The inner slot of a stackable item must leave the item above it tappable, since
                // a stack is taken apart from its top. The paper's slot below is the opposite case
                // and does switch its content.
                Assert.False(stack.Dragger.AutoChangeInteractableForDraggable);
                Assert.Null(stack.Dragger.Group);
            }
            var paper = go.GetComponent<PackingPaperItem>();
            Assert.Equal(ItemSheet.Of(kind).HoldsBurger, paper != null);
            if (paper != null) Assert.True(paper.Dragger.AutoChangeInteractableForDraggable && paper.Dragger.IsEmpty);
            Assert.Equal(kind is ItemType.KetchupUsed or ItemType.MustardUsed, go.GetComponent<SousItem>() != null);
        }
    }

    [Fact]
    public void Cups_and_papers_stack_while_drinks_burgers_and_patties_do_not()
    {
        Assert.All(new[] { ItemType.SodaCup, ItemType.CoffeeCup, ItemType.BurgerPackingPaper, ItemType.FriesPackingPaper, ItemType.NuggetsPackingPaper },
            kind => Assert.NotNull(ItemSheet.Of(kind).StackStep));
        Assert.All(new[] { ItemType.FinalCola, ItemType.FinalCoffee, ItemType.FinalBurger_Small, ItemType.CutletRaw, ItemType.Bun, ItemType.BurgerPackingPaper_Closed },
            kind => Assert.Null(ItemSheet.Of(kind).StackStep));
    }

    [Fact]
    public void A_loose_item_falls_and_comes_to_rest_on_the_floor()
    {
        var floor = new GameObject("floor");
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(10f, 1f, 10f);
        // A box one metre high centred at -0.5 has its upper face at height 0, where the bun's
        // origin must settle.
        ground.Center = new Vector3(0f, -0.5f, 0f);
        var bun = Make(ItemType.Bun, new Vector3(0f, 1f, 0f));
        // Long enough for a drop of one metre, which takes under half a second at Earth's gravity,
        // and for settling.
        Host.RunSeconds(1.5f);
        Assert.InRange(bun.Transform.Position.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void A_tap_on_a_sauce_layer_lifts_it_off_its_slot_and_removes_it()
    {
        var group = Group(1);
        var ketchup = Make(ItemType.KetchupUsed);
        Slot(group, 1).StartDrag(ketchup.Draggable!, true);
        Host.Frame();

        ketchup.TouchInteractive!.OnClickForce();
        // The slot is free as soon as the tap returns, while the object's destruction is checked
        // after the next frame.
        Assert.True(Slot(group, 1).IsEmpty);
        Host.Frame();
        Assert.True(ketchup.IsDestroyed);
        Assert.Null(Items.FindItem(ItemType.KetchupUsed));
    }
}
