using Engine;
using World;

/// <summary>
/// The registry of accepted orders, keyed by seat number and kept in the order of acceptance, and the hub
/// of the order events. An order is listed from the confirmed payment until it is served. Nothing here
/// is saved: after a restart no order is accepted.
/// </summary>
public class OrdersManager
{
    private readonly List<ActiveOrderData> activeOrders = new();
    private AnalyticsManager analytics = null!;

    /// <summary>An order was accepted; raised after it is listed.</summary>
    public event Action<ActiveOrderData>? OnOrderAcceptedEvent;

    /// <summary>The lines of an accepted order changed. Nothing in the game changes them, so it is never raised.</summary>
#pragma warning disable CS0067 // declared for listeners; no operation changes the lines of an accepted order
    public event Action<ActiveOrderData>? OnOrderChangeEvent;
#pragma warning restore CS0067

    /// <summary>An order was served; raised with its customer after the order has left the list.</summary>
    public event Action<Buyer>? OnOrderCompletedEvent;

    /// <summary>A customer has reached the head of the counter queue.</summary>
    public event Action<Buyer>? OnSetCurrentBuyerWithOrderEvent;

    [Inject]
    public void Construct(AnalyticsManager analytics) => this.analytics = analytics;

    /// <summary>The accepted orders not yet served, in the order of acceptance.</summary>
    public List<ActiveOrderData> ActiveOrders => activeOrders;

    /// <summary>
    /// Lists the customer's order under the seat's number and announces it; nothing happens when that
    /// customer already has an accepted order.
    /// </summary>
    public void TryAcceptOrder(Buyer buyer, BuyerPlace place, OrderData order)
    {
        if (buyer == null || place == null)
        {
            DevLog.Error($"An order cannot be accepted without {(buyer == null ? "a customer" : "a seat")}: ignored");
            return;
        }
        foreach (var active in activeOrders)
            if (active.Buyer == buyer) return;

        var accepted = new ActiveOrderData(place.Index, buyer, place, order);
        activeOrders.Add(accepted);
        analytics.Trigger(RepeatingEventType.OrderAccepted);
        OnOrderAcceptedEvent?.Invoke(accepted);
    }

    /// <summary>Takes the order of the seat off the list and announces its customer; nothing happens for a seat without one.</summary>
    public void CompleteOrder(int index)
    {
        DevLog.Info($"Completing the order of seat {index}");
        var order = FindOrder(index);
        if (order == null) return;

        activeOrders.Remove(order);
        foreach (var left in activeOrders)
            DevLog.Info($"Order still open: seat {left.OrderIndex}, customer {left.Buyer.GameObject.Name}");
        analytics.Trigger(RepeatingEventType.OrderCompleted);
        OnOrderCompletedEvent?.Invoke(order.Buyer);
    }

    /// <summary>The first accepted order, in acceptance order, of the seat; none when there is none.</summary>
    public ActiveOrderData? FindOrder(int index)
    {
        foreach (var order in activeOrders)
            if (order.OrderIndex == index) return order;
        return null;
    }

    /// <summary>The first accepted order, in acceptance order (not by seat), whose seat number is above the number.</summary>
    public ActiveOrderData? GetNext(int index)
    {
        foreach (var order in activeOrders)
            if (order.OrderIndex > index) return order;
        return null;
    }

    /// <summary>The last accepted order, in acceptance order (not by seat), whose seat number is below the number.</summary>
    public ActiveOrderData? GetPrevious(int index)
    {
        ActiveOrderData? found = null;
        foreach (var order in activeOrders)
            if (order.OrderIndex < index) found = order;
        return found;
    }

    /// <summary>Announces the customer who has reached the head of the counter queue.</summary>
    public void SetCurrentBuyerWithOrder(Buyer buyer) => OnSetCurrentBuyerWithOrderEvent?.Invoke(buyer);
}
