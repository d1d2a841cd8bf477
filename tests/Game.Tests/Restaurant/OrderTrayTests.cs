/*
 * Tests when an order tray counts as complete and how its body behaves when carried, thrown and
 * sent home. Most tests accept an order through the scope, put items into the slots of the tray's
 * handler and read HaveAllNeededItems. They work on the first tray and rely on the first accepted
 * order being given to it. Completeness follows the current contents, so it can be lost and
 * regained as items come and go.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Restaurant;

public sealed class OrderTrayTests : GameFixture
{
    private readonly RestaurantScope scope;
    private readonly OrderTray tray;

    public OrderTrayTests()
    {
        scope = new RestaurantScope(Host);
        tray = scope.FastFood.OrderTrays[0];
    }

    private Item Make(ItemType kind) => scope.Items.CreateItem(kind, tray.Transform.Position + new Vector3(0f, 0.5f, 0f))!;

    /// <summary>A wrapped burger: the packed kind with the finished burger in its inner slot.</summary>
    private Item Packed(ItemType packed, ItemType burger)
    {
        var wrapper = Make(packed);
        // The burger is dragged into the wrapper's own Dragger, so the wrapper holds it as its
        // content.
        wrapper.GetComponent<PackingPaperItem>()!.Dragger.StartDrag(Make(burger).Draggable!, false);
        return wrapper;
    }

    /// <summary>
    /// The handler picks a slot that accepts the item's kind, and the item goes straight into it
    /// without passing through the player's hands. A kind with no free place fails the assertion.
    /// </summary>
    private void PutOnTray(Item item)
    {
        Assert.True(tray.ItemsHandler!.HavePlace(item.ItemType, out var slot));
        slot!.StartDrag(item.Draggable!, false);
    }

    /// <summary>
    /// Judged against an order of two colas and one small burger. The false cases are a missing
    /// burger, a full order with a coffee too many, and the right number of items with the wrong
    /// burger. The names are strings because "Packed" is not an item kind but a wrapper built with
    /// a burger inside.
    /// </summary>
    public static TheoryData<string[], bool> Contents => new()
    {
        { new[] { "FinalCola", "Packed", "FinalCola" }, true },
        { new[] { "Packed", "FinalCola", "FinalCola" }, true },
        { new[] { "FinalCola", "FinalCola" }, false },
        { new[] { "FinalCoffee", "FinalCola", "Packed", "FinalCola" }, false },
        { new[] { "FinalCola", "FinalBurger_Small", "FinalCola" }, true },
        { new[] { "FinalCola", "FinalBurger_Cheeseburger", "FinalCola" }, false },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void A_tray_is_complete_when_it_holds_exactly_the_order_in_any_order_a_wrapper_counting_as_its_burger(string[] contents, bool complete)
    {
        scope.Accept((ItemType.FinalCola, 2), (ItemType.FinalBurger_Small, 1));
        var placed = new List<Item>();
        foreach (var name in contents)
        {
            // Names other than "Packed" must match an ItemType member exactly, or Enum.Parse
            // throws.
            var item = name == "Packed" ? Packed(ItemType.SmallCompletedBurge, ItemType.FinalBurger_Small) : Make(Enum.Parse<ItemType>(name));
            PutOnTray(item);
            placed.Add(item);
        }

        Assert.Equal(complete, tray.HaveAllNeededItems);
        // Once complete the items are locked: their colliders are off, so nothing on the tray can be tapped.
        Assert.All(placed, item => Assert.Equal(!complete, item.Draggable!.Col!.Enabled));
    }

    [Fact]
    public void A_packed_cheeseburger_serves_a_cheeseburger_line()
    {
        scope.Accept((ItemType.FinalBurger_Cheeseburger, 1));
        // The wrapper's kind differs from the kind ordered, so the line can only be met by
        // matching the two.
        PutOnTray(Packed(ItemType.Cheeseburger, ItemType.FinalBurger_Cheeseburger));
        Assert.True(tray.HaveAllNeededItems);
    }

    [Fact]
    public void A_tray_without_an_order_is_never_complete()
    {
        PutOnTray(Make(ItemType.FinalCola));
        Assert.Null(tray.CurrentOrderData);
        Assert.False(tray.HaveAllNeededItems);
        // Without an order nothing is locked, so the cola can still be tapped.
        Assert.True(tray.AllDraggables[0].Col!.Enabled);
    }

    [Fact]
    public void An_extra_item_on_a_complete_tray_makes_it_incomplete_until_it_is_taken_off_again()
    {
        scope.Accept((ItemType.FinalCola, 1));
        PutOnTray(Make(ItemType.FinalCola));
        Assert.True(tray.HaveAllNeededItems);

        var extra = Make(ItemType.FinalLemon);
        PutOnTray(extra);
        Assert.False(tray.HaveAllNeededItems);

        // Ends the drag through the slot that holds the item, which takes it off the tray.
        extra.Draggable!.CurrentDragger!.EndDrag();
        Assert.True(tray.HaveAllNeededItems);
    }

    [Fact]
    public void A_carried_tray_is_kinematic_falls_when_let_go_is_pushed_when_thrown_and_goes_home_when_served()
    {
        var order = scope.Accept();
        var hand = new GameObject("Hand").AddComponent<Dragger>();
        hand.Transform.Position = new Vector3(0f, 10f, 0f);
        var body = tray.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);

        hand.StartDrag(tray.Draggable!, false);
        Assert.True(body.IsKinematic);
        // Letting go with a direction is a throw, here along the X axis.
        hand.EndDrag(Vector3.UnitX);
        Assert.False(body.IsKinematic);
        // The speed is force divided by mass, as for a single impulse, compared to 3 decimals.
        Assert.Equal(Dragger.ThrowForce / RestaurantWiring.TrayMass, body.Velocity.X, 3);
        // Lets the thrown tray move, so that coming home later is a real change of place.
        scope.Frames(5);

        // The tray is put back while still in the hand, so the reset must also free the hand.
        hand.StartDrag(tray.Draggable!, false);
        scope.Game.ResetOrderTray(order.IndexOrderTray);

        var home = scope.FastFood._orderTrayPositions[0];
        Assert.Null(tray.Draggable!.CurrentDragger);
        Assert.True(hand.IsEmpty);
        Assert.True(Vector3.Distance(home.Position, tray.Transform.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // -1. Abs accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(home.Rotation, tray.Transform.Rotation)) > 0.9999f);
        Assert.True(body.IsKinematic);
        Assert.Null(tray.CurrentOrderData);
        Assert.False(tray.HaveAllNeededItems);
    }

    /// <summary>
    /// 0 is refused although the list of trays starts at index 0, so a tray number is not a list
    /// index. The lowest int matters because subtracting 1 from it wraps round to the highest in
    /// unchecked arithmetic.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MinValue)]
    public void Putting_back_a_tray_number_that_does_not_exist_changes_nothing(int trayNumber)
    {
        // ToArray takes the positions now. A lazy query would be read only after the call and
        // would compare the trays with themselves.
        var before = scope.FastFood.OrderTrays.Select(t => t.Transform.Position).ToArray();
        scope.World.ResetOrderTray(trayNumber);
        Assert.Equal(before, scope.FastFood.OrderTrays.Select(t => t.Transform.Position));
        // A wrong number is reported in the log and does not throw.
        Assert.Contains(DevLog.Recent, e => e.Level == LogLevel.Error && e.Message.Contains($"no order tray {trayNumber}"));
    }
}
