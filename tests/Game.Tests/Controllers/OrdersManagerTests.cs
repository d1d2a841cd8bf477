/*
 * Checks the hub that holds accepted orders from acceptance to completion and tells listeners
 * about both. Orders are listed under the seat's number, and that number is what CompleteOrder,
 * FindOrder and the paging methods take. Accept is the short way to put a customer with one small
 * burger on a seat. Many tests read the hub's list and the analytics counters inside or after an
 * event, because listeners rely on both being up to date when they are called.
 */
using Engine;
using World;

namespace Game.Tests.Controllers;

public sealed class OrdersManagerTests : GameFixture
{
    private readonly EconomyScope scope;
    private readonly OrdersManager hub;

    public OrdersManagerTests()
    {
        scope = new();
        hub = scope.Container.Resolve<OrdersManager>();
    }

    private static Buyer NewBuyer(string name) => new GameObject(name).AddComponent<Buyer>();

    private static BuyerPlace Seat(int index)
    {
        var place = new GameObject($"seat {index}").AddComponent<BuyerPlace>();
        place.index = index;
        return place;
    }

    private static OrderData Order(ItemType kind, int count) => new(0, new OrderItemData(kind, count));

    /// <summary>
    /// An event that was never counted has no entry, which reads as zero.
    /// </summary>
    private int Count(RepeatingEventType type) =>
        scope.Data.gameData.analyticsData.repeatingEventsData.TryGetValue(type, out int n) ? n : 0;

    /// <summary>
    /// Makes a new customer on each call, so two calls never run into the rule of one order per
    /// customer.
    /// </summary>
    private Buyer Accept(int seat, string name = "")
    {
        var buyer = NewBuyer(name == "" ? $"customer at {seat}" : name);
        hub.TryAcceptOrder(buyer, Seat(seat), Order(ItemType.FinalBurger_Small, 1));
        return buyer;
    }

    [Fact]
    public void Accepting_lists_the_order_under_the_seat_number_counts_it_then_announces_it()
    {
        var buyer = NewBuyer("Ann");
        var seat = Seat(4);
        var order = Order(ItemType.FinalCola, 2);
        var heard = new List<string>();
        hub.OnOrderAcceptedEvent += accepted =>
        {
            // Read inside the handler, so it shows the state at the moment of the event: the order
            // is already listed and counted when the first listener hears of it.
            heard.Add($"first listed={hub.ActiveOrders.Contains(accepted)} counted={Count(RepeatingEventType.OrderAccepted)}");
        };
        hub.OnOrderAcceptedEvent += _ => heard.Add("second");

        hub.TryAcceptOrder(buyer, seat, order);

        Assert.Equal(new[] { "first listed=True counted=1", "second" }, heard);
        var active = Assert.Single(hub.ActiveOrders);
        // The order index comes from the seat, 4 here, while the tray number starts at 0.
        Assert.Equal((4, 0), (active.OrderIndex, active.IndexOrderTray));
        Assert.Same(buyer, active.Buyer);
        Assert.Same(seat, active.Place);
        Assert.Contains("OrderAccepted:1", EconomyScope.SentEvents());

        // The accepted order shares its lines with the customer's order.
        order.AddItem(ItemType.FinalCola);
        Assert.Equal(1, active.OrderData.Items![0].CurrentValue);
    }

    [Fact]
    public void A_second_order_of_the_same_customer_is_ignored()
    {
        var buyer = Accept(2);
        int raised = 0;
        hub.OnOrderAcceptedEvent += _ => raised++;

        // A different seat and a different kind do not help: the customer decides. The first order
        // stays as it was, with no event and no second count.
        hub.TryAcceptOrder(buyer, Seat(5), Order(ItemType.FinalCoffee, 1));

        var active = Assert.Single(hub.ActiveOrders);
        Assert.Equal(2, active.OrderIndex);
        Assert.Equal(ItemType.FinalBurger_Small, active.OrderData.Items![0].ItemType);
        Assert.Equal(0, raised);
        Assert.Equal(1, Count(RepeatingEventType.OrderAccepted));
    }

    [Fact]
    public void Completing_removes_the_order_counts_it_and_announces_its_customer_once()
    {
        var first = Accept(3);
        var second = Accept(1);
        var heard = new List<(Buyer, bool, int)>();
        // Records what a listener sees: the order on seat 3 can no longer be found and the counter
        // already stands at 1.
        hub.OnOrderCompletedEvent += b => heard.Add((b, hub.FindOrder(3) != null, Count(RepeatingEventType.OrderCompleted)));

        hub.CompleteOrder(3);

        Assert.Equal(new[] { (first, false, 1) }, heard);
        Assert.Same(second, Assert.Single(hub.ActiveOrders).Buyer);
        Assert.Contains("OrderCompleted:1", EconomyScope.SentEvents());

        // Served and gone: the same customer may be accepted again, the seat is free for another.
        hub.TryAcceptOrder(first, Seat(3), Order(ItemType.FinalCola, 1));
        Assert.Equal(2, hub.ActiveOrders.Count);
    }

    [Fact]
    public void Completing_a_seat_without_an_accepted_order_changes_nothing()
    {
        Accept(2);
        int raised = 0;
        hub.OnOrderCompletedEvent += _ => raised++;

        // Seat 6 never had an order and the second call for seat 2 comes too late; just the middle
        // call raises the event and counts.
        hub.CompleteOrder(6);
        hub.CompleteOrder(2);
        hub.CompleteOrder(2);

        Assert.Equal(1, raised);
        Assert.Empty(hub.ActiveOrders);
        Assert.Equal(1, Count(RepeatingEventType.OrderCompleted));
    }

    /// <summary>
    /// The rows fit these rules: next is the first accepted order with a seat number above the
    /// given one, previous the last accepted with a number below it. With seats 5 and 2 accepted in
    /// that order, next from 1 gives 5, not the nearer 2. The given number need not belong to an
    /// order, and paging does not wrap round: next from 3 finds nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, "next", 0, 3)]
    [InlineData(new[] { 3, 1 }, "previous", 4, 1)]
    [InlineData(new[] { 3, 1 }, "next", 3, -1)]
    [InlineData(new[] { 3, 1 }, "next", 1, 3)]
    [InlineData(new[] { 3, 1 }, "previous", 3, 1)]
    [InlineData(new[] { 3, 1 }, "previous", 1, -1)]
    [InlineData(new[] { 5, 2 }, "next", 1, 5)]
    [InlineData(new[] { 2, 5 }, "previous", 9, 5)]
    [InlineData(new[] { 5, 2 }, "previous", 9, 2)]
    [InlineData(new[] { 3, 1 }, "find", 1, 1)]
    [InlineData(new[] { 3, 1 }, "find", 2, -1)]
    public void Paging_goes_through_the_orders_in_acceptance_order(int[] seats, string direction, int from, int expected)
    {
        foreach (int seat in seats) Accept(seat);

        var found = direction switch
        {
            "next" => hub.GetNext(from),
            "previous" => hub.GetPrevious(from),
            _ => hub.FindOrder(from),
        };

        // -1 stands for no order found; seat numbers in the rows are positive, so the two cannot
        // be confused.
        Assert.Equal(expected, found?.OrderIndex ?? -1);
    }

    [Fact]
    public void The_customer_at_the_head_of_the_queue_is_relayed()
    {
        // Called before anyone subscribes: the relay has to cope with an event without listeners.
        hub.SetCurrentBuyerWithOrder(NewBuyer("nobody listens"));
        var buyer = NewBuyer("Bo");
        Buyer? heard = null;
        hub.OnSetCurrentBuyerWithOrderEvent += b => heard = b;

        hub.SetCurrentBuyerWithOrder(buyer);

        Assert.Same(buyer, heard);
        Assert.Empty(hub.ActiveOrders);
    }

    [Fact]
    public void An_order_without_a_customer_or_a_seat_is_refused_with_a_log_line()
    {
        int raised = 0;
        hub.OnOrderAcceptedEvent += _ => raised++;

        // The order lacks a seat in the first call and a customer in the second. Each is refused
        // before anything is listed, counted or announced, and each leaves its own log line.
        hub.TryAcceptOrder(NewBuyer("standing"), null!, Order(ItemType.FinalCola, 1));
        hub.TryAcceptOrder(null!, Seat(1), Order(ItemType.FinalCola, 1));

        Assert.Empty(hub.ActiveOrders);
        Assert.Equal(0, raised);
        Assert.Equal(0, Count(RepeatingEventType.OrderAccepted));
        Assert.True(DevLog.Contains(LogLevel.Error, "An order cannot be accepted without a seat: ignored"));
        Assert.True(DevLog.Contains(LogLevel.Error, "An order cannot be accepted without a customer: ignored"));
    }

    [Fact]
    public void An_accepted_order_keeps_its_tray_number_and_counts_its_items()
    {
        var order = new OrderData(0, new[] { new OrderItemData(ItemType.FinalBurger_Big, 2), new OrderItemData(ItemType.FinalCola, 1) });
        var active = new ActiveOrderData(2, NewBuyer("Cy"), Seat(2), order);
        // The count adds up the wanted amounts, not the lines: 2 burgers and 1 cola make 3.
        Assert.Equal((0, 3), (active.IndexOrderTray, active.AllItemsCount));

        active.SetIndexOrderTray(2);
        Assert.Equal(2, active.IndexOrderTray);
        active.ClearIndexOrderTray();
        Assert.Equal(0, active.IndexOrderTray);

        // Replacing the order must renew the count as well, from 3 to 1. A default order, which
        // has no lines, counts as 0 below.
        active.ChangeOrderItems(new OrderData(0, new OrderItemData(ItemType.FinalCoffee, 1)));
        Assert.Equal(1, active.AllItemsCount);
        Assert.Equal(0, new ActiveOrderData(1, NewBuyer("Di"), Seat(1), default).AllItemsCount);
    }

    [Fact]
    public void The_process_scope_makes_one_hub_on_first_request()
    {
        GameEntry.Boot();
        var project = GameEntry.ProjectContainer!;
        // Booting alone must not create the hub; the first Resolve does, and the second returns
        // the same instance, so everyone who resolves it shares one list of orders.
        Assert.False(project.IsCreated<OrdersManager>());
        Assert.Same(project.Resolve<OrdersManager>(), project.Resolve<OrdersManager>());
    }
}
