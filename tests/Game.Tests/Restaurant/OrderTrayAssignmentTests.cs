/*
 * Follows orders from acceptance to completion and checks how they are given to the restaurant's
 * three trays. scope.Accept creates an accepted order, and scope.Orders.CompleteOrder ends it by
 * its OrderIndex, which the tray carries as its table number. Tray numbers start at 1, so an
 * IndexOrderTray of 0 means that the order has no tray. The monitor takes new orders only while a
 * tray is free, and a freed tray goes to a waiting order before a newer one.
 */
using System.Globalization;
using Engine;

namespace Game.Tests.Restaurant;

public sealed class OrderTrayAssignmentTests : GameFixture
{
    private readonly RestaurantScope scope;

    public OrderTrayAssignmentTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Seeded before the scope is built, so that random choices made while it is set up repeat
        // from run to run.
        RandomSource.Seed(7);
        scope = new RestaurantScope(Host);
    }

    private Collider MonitorCollider => scope.FastFood.OrderMonitor!.GetComponent<Collider>()!;

    /// <summary>
    /// Reads whether the monitor accepts orders and, on each read, asserts that its three signs
    /// agree: one of the accept and cancel canvases is shown but not both, and the collider is on
    /// exactly when the accept canvas is. A test that reads this can therefore fail inside the
    /// getter.
    /// </summary>
    private bool MonitorTakesOrders
    {
        get
        {
            var monitor = scope.FastFood.OrderMonitor!;
            bool accept = monitor._acceptOrderCanvas!.ActiveSelf;
            Assert.NotEqual(accept, monitor._cancelOrderCanvas!.ActiveSelf);
            Assert.Equal(accept, MonitorCollider.Enabled);
            return accept;
        }
    }

    [Fact]
    public void Accepted_orders_take_the_first_free_tray_and_the_monitor_is_off_while_every_tray_is_taken()
    {
        var trays = scope.FastFood.OrderTrays;
        Assert.Equal(new[] { 1, 2, 3 }, trays.Select(t => t.IndexOrderTray));
        // Only the collider is checked before the first order; the canvases are compared from the
        // first accepted order on.
        Assert.True(MonitorCollider.Enabled);

        var first = scope.Accept();
        var second = scope.Accept();
        // Two of three trays are taken, so the monitor must still be open. The third order closes
        // it.
        Assert.True(MonitorTakesOrders);
        var third = scope.Accept();

        Assert.Equal(new[] { 1, 2, 3 }, new[] { first, second, third }.Select(o => o.IndexOrderTray));
        // Tray numbers count from 1 and the array from 0, so the order with IndexOrderTray 1 sits
        // in trays[0]. Both the table number and the current order index hold the order's
        // OrderIndex.
        for (int i = 0; i < 3; i++)
        {
            var order = new[] { first, second, third }[i];
            Assert.Same(order, trays[i].CurrentOrderData);
            Assert.Same(order.Buyer, trays[i].Buyer);
            Assert.Equal(order.OrderIndex, trays[i].NumberTable);
            Assert.Equal(order.OrderIndex, trays[i].CurrentOrderIndex);
        }
        Assert.False(MonitorTakesOrders);

        // Serving the second frees its tray, which is the first free one for the next order.
        scope.Orders.CompleteOrder(second.OrderIndex);
        Assert.Null(trays[1].Buyer);
        Assert.Null(trays[1].CurrentOrderData);
        // A free tray carries -1 as its table, since 0 could be a real order index.
        Assert.Equal(-1, trays[1].NumberTable);
        Assert.Equal(-1, trays[1].CurrentOrderIndex);
        Assert.True(MonitorTakesOrders);

        var fourth = scope.Accept();
        // Trays 1 and 3 are still taken, so the fourth order gets number 2, the one just freed.
        Assert.Equal(2, fourth.IndexOrderTray);
        Assert.Same(fourth, trays[1].CurrentOrderData);
        Assert.False(MonitorTakesOrders);
    }

    [Fact]
    public void An_order_accepted_while_every_tray_is_taken_waits_without_one_and_takes_the_next_free_tray_before_a_newer_order()
    {
        var orders = Enumerable.Range(0, 3).Select(_ => scope.Accept()).ToArray();
        var waiting = scope.Accept();
        // The order is accepted all the same; 0 only says that no tray carries it yet.
        Assert.Equal(0, waiting.IndexOrderTray);
        Assert.False(MonitorTakesOrders);

        // Frees tray 1 while one order is waiting. The waiting order takes it, so the newer one
        // finds the trays full again and keeps 0.
        scope.Orders.CompleteOrder(orders[0].OrderIndex);
        var newer = scope.Accept();

        // The free tray goes to one order only: the one that waited longest.
        Assert.Equal(1, waiting.IndexOrderTray);
        Assert.Equal(0, newer.IndexOrderTray);
        Assert.Same(waiting, scope.FastFood.OrderTrays[0].CurrentOrderData);
    }

    [Fact]
    public void Completing_an_order_raises_the_restaurants_event_once_its_tray_is_free_even_when_no_tray_carried_it()
    {
        var order = scope.Accept();
        var tray = scope.FastFood.OrderTrays[0];
        var seen = new List<bool>();
        // The handler records the state at the moment of the event: true means that the first tray
        // was already empty and the monitor open. Were the event raised before the tray is freed,
        // the list would hold false.
        scope.FastFood.OrderCompleted += () => seen.Add(tray.Buyer == null && MonitorCollider.Enabled);

        scope.Orders.CompleteOrder(order.OrderIndex);
        Assert.Equal(new[] { true }, seen);

        // A served customer without a tray changes no tray, and the event still follows.
        for (int i = 0; i < 3; i++) scope.Accept();
        var trayless = scope.Accept();
        // ToArray takes a snapshot; a lazy query would read the buyers only after the completion
        // and compare them with themselves.
        var before = scope.FastFood.OrderTrays.Select(t => t.Buyer).ToArray();
        scope.Orders.CompleteOrder(trayless.OrderIndex);
        // The second entry is false because the first tray is still occupied by another customer,
        // but its presence proves that the event was raised.
        Assert.Equal(new[] { true, false }, seen);
        Assert.Equal(before, scope.FastFood.OrderTrays.Select(t => t.Buyer));
    }

    /// <summary>
    /// The limit itself is allowed: 2,00 times 1.15 is 2,30, so 2,29 and 2,30 pass in silence while
    /// 2,31 and 3,00 are announced.
    /// </summary>
    [Theory]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, false)]
    [InlineData(2, 31, true)]
    [InlineData(3, 0, true)]
    public void An_order_whose_first_item_is_priced_above_115_percent_of_its_recommended_price_is_announced_once(int dollars, int cents, bool overpriced)
    {
        // The orange soda is recommended at $2,00, so its limit is $2,30.
        var orange = scope.Items.GetItemData(ItemType.FinalOrange).CostData;
        Assert.Equal(new DollarValue(2, 0), orange.SaleCostRec);
        scope.Prices.SetPrice(ItemType.FinalOrange, new DollarValue(dollars, cents));
        int announced = 0;
        scope.FastFood.OverpaymentMaded += () => announced++;

        scope.Accept((ItemType.FinalOrange, 2), (ItemType.FinalBurger_Small, 1));
        Assert.Equal(overpriced ? 1 : 0, announced);

        // Only the first line counts.
        scope.Accept((ItemType.FinalBurger_Small, 1), (ItemType.FinalOrange, 1));
        Assert.Equal(overpriced ? 1 : 0, announced);
    }

    [Fact]
    public void A_trays_card_shows_its_orders_table_number_plus_one_while_the_order_is_open()
    {
        var tray = scope.FastFood.OrderTrays[0];
        var card = tray.miniOrderList!;
        Assert.False(card.GameObject.ActiveSelf);

        var order = scope.Accept((ItemType.FinalCola, 2), (ItemType.FinalBurger_Small, 1));

        Assert.True(card.GameObject.ActiveSelf);
        // OrderIndex starts below the number the player sees, so an order with index 0 is shown as
        // 1.
        Assert.Equal((order.OrderIndex + 1).ToString(CultureInfo.InvariantCulture), card.orderNumberText.Value);
        Assert.All(card.elements, e => Assert.True(e.GameObject.ActiveSelf));
        scope.Orders.CompleteOrder(order.OrderIndex);
        Assert.False(card.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_served_customers_tray_is_found_by_the_table_number_the_last_match_winning()
    {
        var trays = scope.FastFood.OrderTrays;
        var first = scope.Accept();
        var second = scope.Accept();
        // Should two trays ever carry the same table, the later one is the one freed.
        trays[0].SetValueCurrentIndexTable(second.OrderIndex);

        scope.Orders.CompleteOrder(second.OrderIndex);

        // Both trays now carry the second order's table. The search goes on past trays[0], so
        // trays[1] is cleared and the first order keeps its tray.
        Assert.NotNull(trays[0].Buyer);
        Assert.Null(trays[1].Buyer);
        Assert.Same(first, trays[0].CurrentOrderData);
    }

    [Fact]
    public void Accepting_an_order_clears_the_monitor()
    {
        var monitor = scope.FastFood.OrderMonitor!;
        var (buyer, _) = scope.Customer();
        // The monitor is given another customer's order and the cash screen first, so that there
        // is something to clear. Accepting must bring back the empty title and the order screen.
        monitor.SetOrder(buyer, new OrderData(0, new OrderItemData(ItemType.FinalCola, 1)));
        monitor.SetStatus(MonitorStatus.CashPayment);

        scope.Accept();

        Assert.Null(monitor.CurrentBuyer);
        Assert.Null(monitor.CurrentOrderData);
        Assert.True(monitor.emptyOrderTitle!.ActiveSelf);
        Assert.False(monitor.slot!.GameObject.ActiveSelf);
        Assert.True(monitor.orderScreen!.ActiveSelf);
        Assert.False(monitor.cashPaymentScreen!.ActiveSelf);
    }
}
