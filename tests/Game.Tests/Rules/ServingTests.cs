/*
 * Follows an order tray from accepted order to served table. Accept binds an order to a tray,
 * PutOnTray fills it item by item, an empty-handed tap on the complete tray lifts it, and a tap on
 * a table spot tries to serve it. The seat number ties the parts together: the order, the tray's
 * CurrentOrderIndex and the table spot must carry the same one. Each step needs the hand in the
 * state the step before left it in.
 */
using System.Numerics;
using Engine;
using World;

namespace Game.Tests.Rules;

/// <summary>Order trays filled to their order, taken when complete, and served at the right table.</summary>
public sealed class ServingTests : GameFixture
{
    /// <summary>An order accepted for a customer at the seat, which the restaurant binds to its first free tray.</summary>
    private static OrderTray Accept(RulesScope scope, int seat, params OrderItemData[] lines)
    {
        // A bare customer and seat are enough to accept an order. The seat number goes into both
        // the place and the order data, and the tray is then found by it, so two open orders in
        // one test need different seats or Single throws.
        var buyer = new GameObject("Customer").AddComponent<Buyer>();
        var place = new GameObject("Seat").AddComponent<BuyerPlace>();
        place.index = seat;
        scope.Play.Scene.Resolve<OrdersManager>().TryAcceptOrder(buyer, place, new OrderData(seat, lines));
        return scope.Restaurant.OrderTrays.Single(t => t.CurrentOrderIndex == seat);
    }

    /// <summary>A real table spot of the dining room, set up for the seat number as its seat would do.</summary>
    private static BuyerTablePlace Table(int seat, int nth)
    {
        // Picks the spot by its position in the search result, so a test that needs two tables
        // must pass two different values of nth.
        var spot = Runtime.FindAll<BuyerTablePlace>()[nth];
        spot.Init(seat);
        return spot;
    }

    /// <summary>A small burger wrapped in a closed paper, as wrapping leaves it.</summary>
    private static Item WrappedBurger(RulesScope scope)
    {
        var closed = scope.Make(ItemType.BurgerPackingPaper_Closed);
        // The burger goes into the paper's own dragger, so the two travel as one item, and a tray
        // counts the closed paper as the burger its order asks for.
        closed.GetComponent<PackingPaperItem>()!.Dragger.StartDrag(scope.Make(ItemType.FinalBurger_Small, 1f).Draggable!, false);
        return closed;
    }

    private static void PutOnTray(RulesScope scope, Item item, OrderTray tray)
    {
        // The hand must be empty beforehand: the first tap takes the item, and only a held item is
        // laid down by the click on the tray.
        scope.Tap(item);
        Assert.Same(item.Draggable, scope.Player.CurrentDraggable);
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
    }

    /// <summary>
    /// An event that was never recorded has no entry and counts as 0.
    /// </summary>
    private static int Count(RulesScope scope, RepeatingEventType type) =>
        scope.Play.Scene.Resolve<Velmora.Data.DataController>().gameData.analyticsData.repeatingEventsData.GetValueOrDefault(type);

    [Fact]
    public void An_incomplete_tray_shows_the_wrong_order_alert_and_a_tray_filled_to_exactly_its_order_goes_into_the_hands_locked()
    {
        var scope = new RulesScope(Host);
        // A fresh animator stands in the alert's place so that the test can read its trigger.
        var alert = scope.Play.Hud.GameObject.AddComponent<Animator>();
        scope.Play.Hud.orderAlertAnim = alert;
        var tray = Accept(scope, 3, new OrderItemData(ItemType.FinalCola, 2), new OrderItemData(ItemType.FinalBurger_Small, 1));
        // Both colas are made now but only one is laid down, which leaves the tray one short: 1 of
        // 2 colas and the burger.
        var colas = new[] { scope.Make(ItemType.FinalCola), scope.Make(ItemType.FinalCola, 0.3f) };
        PutOnTray(scope, colas[0], tray);
        Assert.True(scope.Completed(TutorialType.PutBurgerOnTray));
        PutOnTray(scope, WrappedBurger(scope), tray);

        // Tapped with empty hands, the incomplete tray sets off the alert and stays where it is.
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        Assert.True(alert.IsTriggerSet("Show"));
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.False(tray.HaveAllNeededItems);

        PutOnTray(scope, colas[1], tray);
        Assert.True(tray.HaveAllNeededItems);
        // Completing the tray switches off the colliders of the items on it, so they can no longer
        // be hit one by one.
        Assert.All(tray.AllDraggables, d => Assert.False(d.Col!.Enabled));
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);

        Assert.Same(tray.Draggable, scope.Player.DefaultDragger.CurrentDraggable);
        Assert.True(scope.Completed(TutorialType.PickUpTray));
        Assert.Equal(PlayerInteractionScenario.OrderTrayInHands, scope.Scenario);
        // Turns the mask back into layer names by testing the bit 1 << Layer for each layer.
        // Sorting makes the comparison independent of the order in which the layers are listed.
        Assert.Equal(new[] { "BuyerTablePlace", "Default" },
            GameLayers.All.Where(l => (scope.Rules.CurrentInteractionLayerMask & (1 << l.Layer)) != 0).Select(l => l.Name).OrderBy(n => n));
    }

    [Fact]
    public void Tapping_a_tray_with_a_box_of_buns_completes_the_tray_step_though_nothing_is_placed()
    {
        var scope = new RulesScope(Host);
        var tray = Accept(scope, 1, new OrderItemData(ItemType.FinalCola, 1));
        // Buns are not part of this order, and the held box is not unpacked onto the tray; the
        // tutorial step is completed by the tap alone.
        scope.Tap(scope.Box(ItemType.Bun, 2));

        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);

        Assert.True(scope.Completed(TutorialType.PutBurgerOnTray));
        Assert.Empty(tray.AllDraggables);
    }

    [Fact]
    public void A_tray_at_the_wrong_table_costs_a_step_per_tap_and_at_its_own_table_it_is_served_returned_and_completes_the_order()
    {
        var scope = new RulesScope(Host);
        var orders = scope.Play.Scene.Resolve<OrdersManager>();
        var tray = Accept(scope, 2, new OrderItemData(ItemType.FinalCola, 1), new OrderItemData(ItemType.FinalBurger_Small, 1),
            new OrderItemData(ItemType.FinalFrenchFries, 1));
        var cola = scope.Make(ItemType.FinalCola);
        var burger = WrappedBurger(scope);
        var fries = scope.Make(ItemType.FinalFrenchFries, 0.6f);
        foreach (var item in new[] { cola, burger, fries }) PutOnTray(scope, item, tray);
        // All three items are down, so this tap lifts the tray into the hands, which the table
        // clicks below require.
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        // Two different spots are set up, for seats 5 and 2; the tray's order belongs to seat 2.
        var wrong = Table(5, 0);
        var right = Table(2, 1);
        int notTable = 0;
        scope.Rules.NotTable += () => notTable++;
        var reputation = scope.Play.Gui.TopUiContainer!.Reputation!;
        // Reputation is raised first so that there is something to lose when the wrong table is
        // tapped.
        for (int i = 0; i < 5; i++) reputation.IncreaseReputation();
        int standing = reputation.CurrentReputation;
        // The tray's number counts from 1 and the positions from 0, so tray 1 belongs at position
        // 0. It is read while the tray still carries its order.
        int trayNumber = tray.IndexOrderTray;
        var home = scope.Restaurant._orderTrayPositions[trayNumber - 1];

        scope.Rules.OnBuyerTablePlaceClick(wrong);
        scope.Rules.OnBuyerTablePlaceClick(wrong);
        Assert.Equal(2, notTable);
        // Each wrong tap costs one point, two in all, and leaves the tray, its three items and the
        // order untouched.
        Assert.Equal(standing - 2, reputation.CurrentReputation);
        Assert.Same(tray.Draggable, scope.Player.CurrentDraggable);
        Assert.Equal(3, tray.AllDraggables.Count);
        Assert.Single(orders.ActiveOrders);

        scope.Rules.OnBuyerTablePlaceClick(right);

        Assert.Equal(2, notTable);
        // Both sides are sorted by name because only which items arrived matters, not which slot
        // each one took.
        Assert.Equal(new[] { cola.Draggable, burger.Draggable, fries.Draggable }.OrderBy(d => d!.Name),
            right.OrderItems.OrderBy(d => d.Name));
        Assert.Empty(tray.AllDraggables);
        Assert.Null(scope.Player.CurrentDraggable);
        Assert.Equal(PlayerInteractionScenario.EmptyHands, scope.Scenario);
        // An index of -1 marks a tray that has no order.
        Assert.Equal(-1, tray.CurrentOrderIndex);
        Assert.True(Vector3.Distance(home.Position, tray.Transform.Position) < 1e-3f);
        Assert.Empty(orders.ActiveOrders);
        // The cola and the wrapped burger are each counted once under their own event, while the
        // fries leave their event at 0. The order as a whole is counted once.
        Assert.Equal(1, Count(scope, RepeatingEventType.Give_PlumColdSoda));
        Assert.Equal(1, Count(scope, RepeatingEventType.Give_Burger_S));
        Assert.Equal(0, Count(scope, RepeatingEventType.Give_FrenchFries));
        Assert.Equal(1, Count(scope, RepeatingEventType.OrderCompleted));
    }

    [Fact]
    public void An_object_the_table_has_no_place_for_is_thrown_away_and_the_order_is_still_served()
    {
        var scope = new RulesScope(Host);
        var orders = scope.Play.Scene.Resolve<OrdersManager>();
        var tray = Accept(scope, 4, new OrderItemData(ItemType.FinalCola, 1));
        var cola = scope.Make(ItemType.FinalCola);
        PutOnTray(scope, cola, tray);
        scope.Rules.OnItemsHandlerClick(tray.ItemsHandler!);
        var table = Table(4, 0);
        var clutter = new List<Draggable>();
        // Puts a coffee into every slot of the table, so that the cola finds no free place.
        foreach (var slot in table.Group!.Draggers)
        {
            var lying = scope.Make(ItemType.FinalCoffee, 0.2f * clutter.Count).Draggable!;
            slot.StartDrag(lying, false);
            clutter.Add(lying);
        }

        scope.Rules.OnBuyerTablePlaceClick(table);
        Host.Frame();

        Assert.True(cola.IsDestroyed);
        // The table still holds just the coffees; the cola was destroyed instead of pushing one
        // out, and the order is closed all the same.
        Assert.Equal(clutter.Count, table.OrderItems.Count);
        Assert.All(clutter, d => Assert.Contains(d, table.OrderItems));
        Assert.Empty(tray.AllDraggables);
        Assert.Empty(orders.ActiveOrders);
        Assert.Null(scope.Player.CurrentDraggable);
    }

    [Fact]
    public void A_table_spot_does_nothing_without_a_tray_in_the_hands()
    {
        var scope = new RulesScope(Host);
        // A cola in the hand is not a tray, so the click must neither raise NotTable nor take the
        // cola away.
        var cola = scope.InHand(ItemType.FinalCola);
        int notTable = 0;
        scope.Rules.NotTable += () => notTable++;

        scope.Rules.OnBuyerTablePlaceClick(Table(0, 0));

        Assert.Equal(0, notTable);
        Assert.Same(cola.Draggable, scope.Player.CurrentDraggable);
    }
}
