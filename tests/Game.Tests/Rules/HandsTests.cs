/*
 * Follows one player through taking and throwing a cup, a box and a filled order tray, recording
 * the take and release events on the way. Each take selects a hand, shifts the shared hold offset
 * to suit the object and then raises the event. The steps build on each other: the tray check
 * compares against the offset left by the cola.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Rules;

/// <summary>The player's two hands: what they hold, where they hold it, and what they announce.</summary>
public sealed class HandsTests : GameFixture
{
    [Fact]
    public void Each_take_sets_the_hold_height_of_its_object_before_it_is_announced_and_a_tray_keeps_the_height()
    {
        var scope = new RulesScope(Host);
        var player = scope.Player;
        var offset = player.draggerItemOffset;
        var taken = new List<(Dragger Hand, Draggable Object, Vector3 Offset)>();
        var released = new List<Draggable>();
        // The offset is copied inside the handler, so the record shows its value at the moment of
        // the event and would expose a height set too late.
        player.OnPlayerStartDragEvent += (hand, d) => taken.Add((hand, d, offset.LocalPosition));
        player.OnPlayerEndDragEvent += released.Add;

        var cup = scope.InHand(ItemType.CoffeeCup);
        float cupHeight = cup.PlayerDragPos!.LocalPosition.Y;
        // The offset is the negated height of the object's own hold point: a point at 0.2 gives an
        // offset of -0.2.
        Assert.Equal(new Vector3(0f, -cupHeight, 0f), offset.LocalPosition);
        Assert.Equal(new Vector3(0f, -cupHeight, 0f), taken[^1].Offset);
        Assert.Same(cup.Draggable, taken[^1].Object);
        Assert.Same(player.ItemsSplitter.Groups.Default, taken[^1].Hand.Group);
        scope.Rules.OnThrowClick();
        Assert.Equal(new[] { cup.Draggable! }, released);

        var box = scope.Box(ItemType.Bun, 1);
        scope.Tap(box);
        Assert.Same(player.DefaultDragger, taken[^1].Hand);
        Assert.Equal(new Vector3(0f, -box.PlayerDragPos!.LocalPosition.Y, 0f), offset.LocalPosition);
        scope.Rules.OnThrowClick();

        var buyer = new GameObject("Customer").AddComponent<global::World.Buyer>();
        var seat = new GameObject("Seat").AddComponent<BuyerPlace>();
        scope.Play.Scene.Resolve<OrdersManager>().TryAcceptOrder(buyer, seat, new OrderData(1, new OrderItemData(ItemType.FinalCola, 1)));
        var tray = scope.Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == 0);
        var cola = scope.InHand(ItemType.FinalCola);
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        var before = offset.LocalPosition;
        // The first click puts the ordered cola on the tray, which completes it; the second takes
        // the tray itself without touching the offset.
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        Assert.Same(tray.Draggable, taken[^1].Object);
        Assert.Equal(before, offset.LocalPosition);
        Assert.Equal(1, player.ItemsInHandsCount);
        // While the tray is held a box finds no hand, yet an item like the cola is still offered a
        // slot in the item hand.
        Assert.False(player.HavePlace(scope.Box(ItemType.Bun, 0).GetComponent<Draggable>()!, out var none));
        Assert.Null(none);
        Assert.True(player.HavePlace(cola.Draggable!, out var itemSlot));
        Assert.Same(player.ItemsSplitter.Groups.Default, itemSlot!.Group);
    }
}
