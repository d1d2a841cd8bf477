/*
 * Tests Items.Replace, which swaps an item for one of another kind in the same slot or, when it is
 * loose, in the same pose. The slot tests place an item, replace it and then compare the slot with
 * the new item. Host.Frame runs before the checks on destruction, so that a pending one can
 * finish. The last two cases cover what must survive: items stacked on the old one, and the old
 * item itself when no new one can be made.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.World;

public sealed class ReplaceTests : SlotFixture
{
    [Fact]
    public void An_item_in_a_slot_is_replaced_in_that_slot_after_its_release_events()
    {
        var group = Group(2);
        var cup = Make(ItemType.CoffeeCup);
        Slot(group, 2).StartDrag(cup.Draggable!, false);
        var log = new List<string>();
        // The handlers are added after the cup is in place, so the log holds only what the
        // replacement causes.
        group.OnEndDragItemEvent += (g, s, d) => log.Add("release " + d.GetComponent<Item>()!.ItemType);
        group.OnSetItemEvent += (g, s, d) => log.Add("take " + d.GetComponent<Item>()!.ItemType);

        var coffee = Items.Replace(cup, ItemType.FinalCoffee)!;

        // The old item must be released before the new one is taken, or listeners would see two
        // items in one slot.
        Assert.Equal(new[] { "release CoffeeCup", "take FinalCoffee" }, log);
        Assert.Same(Slot(group, 2), coffee.Draggable!.CurrentDragger);
        Assert.Equal(Slot(group, 2).Transform.Position, coffee.Transform.Position);
        Host.Frame();
        Assert.True(cup.IsDestroyed);
        Assert.Null(Items.FindItem(ItemType.CoffeeCup));
        Assert.Same(coffee, Items.FindItem(ItemType.FinalCoffee));
    }

    [Fact]
    public void A_loose_item_is_replaced_by_a_loose_item_in_the_same_pose()
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0f, 0f);
        var paper = Items.CreateItem(ItemType.BurgerPackingPaper, new Vector3(1f, 2f, 3f), rotation)!;

        var closed = Items.Replace(paper, ItemType.BurgerPackingPaper_Closed)!;

        Assert.Null(closed.Draggable!.CurrentDragger);
        Assert.Equal(new Vector3(1f, 2f, 3f), closed.Transform.Position);
        // For unit quaternions a dot product near 1 means the same rotation; the margin allows for
        // rounding.
        Assert.True(Quaternion.Dot(rotation, closed.Transform.Rotation) > 0.9999f);
        // The new item must be left to physics like any loose one; a kinematic body would hang in
        // the air.
        Assert.False(((DraggableByPlayer)closed.Draggable).RigidBody!.IsKinematic);
        Host.Frame();
        Assert.True(paper.IsDestroyed);
    }

    [Fact]
    public void Items_stacked_on_the_replaced_one_are_let_go_rather_than_destroyed()
    {
        var group = Group(1);
        var cups = Stack(Slot(group, 1), ItemType.SodaCup, 3);

        var cola = Items.Replace(cups[0], ItemType.FinalCola)!;
        Host.Frame();

        Assert.Same(Slot(group, 1), cola.Draggable!.CurrentDragger);
        Assert.False(cups[1].IsDestroyed);
        Assert.False(cups[2].IsDestroyed);
        Assert.Null(cups[1].Draggable!.CurrentDragger);
        // The two upper cups come loose as one stack: the second cup is now its bottom and still
        // carries the third.
        Assert.Equal(2, Embeddable(cups[1]).GetEmbeddableItemsInStackCount());
    }

    [Fact]
    public void Replacing_with_a_kind_that_has_no_template_keeps_the_old_item()
    {
        var doc = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(Assets.ResourcesFolder, "Configs", "ItemsConfig.json")));
        // The entry is found by the number of the enum member, so this relies on the config
        // listing its items in enum order.
        doc["_items"]![(int)ItemType.FinalCoffee]!["itemData"]!["mainData"]!["itemTemplate"] = null;
        // Registered under the config's resource path before the cup is made, so that the altered
        // copy is the one in use.
        Assets.Register("Configs/ItemsConfig", Newtonsoft.Json.JsonConvert.DeserializeObject<ItemsConfig>(doc.ToString(), Assets.Settings())!);
        var group = Group(1);
        var cup = Make(ItemType.CoffeeCup);
        Slot(group, 1).StartDrag(cup.Draggable!, true);

        // A failed replacement returns null and must leave no trace: after a frame, in which a
        // pending destruction would finish, the cup still exists and sits in its slot.
        Assert.Null(Items.Replace(cup, ItemType.FinalCoffee));
        Host.Frame();

        Assert.False(cup.IsDestroyed);
        Assert.Same(Slot(group, 1), cup.Draggable!.CurrentDragger);
        Assert.True(DevLog.Contains(LogLevel.Error, "CoffeeCup not replaced"));
    }
}
