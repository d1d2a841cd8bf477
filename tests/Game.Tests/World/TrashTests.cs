/*
 * Checks which objects a trash bin destroys and which it leaves, using simulated time rather than
 * real waiting. xUnit constructs the class anew for each test, so the constructor gives each one
 * its own bin. Three tests drop or throw objects and let Host run the physics before they look at
 * the result; the last one calls the TrashDestroyable mark directly, without a fall.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class TrashTests : SlotFixture
{
    private readonly Trash bin;

    public TrashTests()
    {
        var go = new GameObject("Trash") { Layer = GameLayers.Bin };
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.8f, 1f);
        // A centre at half the height makes the collider span 0 to 0.8 m, so its top is at 0.8 m.
        // The drop heights and resting heights in the tests depend on that.
        collider.Center = new Vector3(0f, 0.4f, 0f);
        bin = go.AddComponent<Trash>();
    }

    private Box DropBox(ItemType kind, int items)
    {
        var template = new ConfigHelper<DeliveryConfig>().Get!.deliveryItemsData.Get(kind).box!;
        var box = Scope.Container.Instantiate<Box>(template, new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        box.Init(kind);
        for (int i = 0; i < items; i++) box.SetToBox(Make(kind));
        return box;
    }

    [Fact]
    public void An_empty_box_that_falls_into_the_bin_is_destroyed_and_announced_a_full_one_stays()
    {
        var empty = DropBox(ItemType.Bun, 0);
        var destroyed = new List<Box>();
        int before = 0;
        // Both handlers are attached before time runs, because the destruction happens inside
        // RunSeconds and would otherwise go unheard.
        empty.OnDestroyEvent += destroyed.Add;
        empty.GetComponent<TrashDestroyable>()!.BeforeTrashDestroyEvent += () => before++;
        Host.RunSeconds(1f);
        Assert.True(empty.IsDestroyed);
        Assert.Equal(new[] { empty }, destroyed);
        Assert.Equal(1, before);

        // The empty box is gone by now, so this one can start from the same point without touching
        // it.
        var full = DropBox(ItemType.Bun, 3);
        Host.RunSeconds(1f);
        Assert.False(full.IsDestroyed);
        Assert.Equal(3, full.ItemsCount);
        // The bin's top is at 0.8 m, so a box that had dropped past it would be below this bound.
        Assert.True(full.Transform.Position.Y > 0.7f);
    }

    [Fact]
    public void A_thrown_item_is_destroyed_with_its_stack_and_leaves_the_registry()
    {
        var group = Group(1, autoChangeInteractable: true);
        group.Transform.Position = new Vector3(-1f, 1.5f, 0f);
        var cups = Stack(Slot(group, 1), ItemType.SodaCup, 3);
        Host.Frame();
        // The group stands at x = -1, left of the bin's edge at -0.5, so the drag has to end with
        // a push along +X to carry the stack over.
        Slot(group, 1).EndDrag(Vector3.UnitX * 0.4f);
        Host.RunSeconds(1.5f);
        Assert.All(cups, cup => Assert.True(cup.IsDestroyed));
        Assert.Null(Items.FindItem(ItemType.SodaCup));
    }

    [Fact]
    public void Objects_without_the_bins_mark_are_left_alone()
    {
        var crate = new GameObject("crate");
        // The crate covers x from -0.3 to -0.1, clear of the bun at 0.2, and both are above the
        // bin. At rest its centre is half its size over the top: 0.8 + 0.1 = 0.9 m.
        crate.Transform.Position = new Vector3(-0.2f, 1.2f, 0f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        crate.AddComponent<Rigidbody>();
        // A marked item falling beside it shows that the bin is there and at work.
        var bun = Make(ItemType.Bun, new Vector3(0.2f, 1.2f, 0f));
        Host.RunSeconds(1f);
        Assert.True(bun.IsDestroyed);
        Assert.False(crate.IsDestroyed);
        // The crate came down on the bin's top (0.8 m) and rests there.
        Assert.InRange(crate.Transform.Position.Y, 0.85f, 0.95f);
    }

    [Fact]
    public void A_mark_with_an_unmet_condition_keeps_its_object_and_a_met_one_destroys_it_once()
    {
        var go = new GameObject("thing");
        var mark = go.AddComponent<TrashDestroyable>();
        int before = 0;
        mark.BeforeTrashDestroyEvent += () => before++;
        mark.SetDestroyCondition(() => false);
        mark.OnEnterTrash(bin);
        // Running a frame before the check also catches a destruction that only takes effect later
        // in the frame.
        Host.Frame();
        Assert.False(go.IsDestroyed);

        mark.SetDestroyCondition(() => true);
        mark.OnEnterTrash(bin);
        // The second entry comes before any frame has run, so the mark itself must ignore the
        // repeat. The count of 1 at the end covers the refused entry too, which must not have
        // raised the event.
        mark.OnEnterTrash(bin);
        Host.Frame();
        Assert.True(go.IsDestroyed);
        Assert.Equal(1, before);
    }
}
