using Engine;

/// <summary>
/// The board of accepted orders: one row per order in the order hub's list order, as many as it has rows,
/// or its empty marker while no order is accepted. It follows every accepted and every served order.
/// </summary>
public class OrdersInProcessMonitor : Component
{
    internal OrderInProcessElement[] elements = Array.Empty<OrderInProcessElement>();
    internal GameObject emptyObject = null!;
    private OrdersManager ordersManager = null!;

    [Inject]
    public void Construct(OrdersManager ordersManager)
    {
        this.ordersManager = ordersManager;
        ordersManager.OnOrderAcceptedEvent += _ => UpdateOrdersList();
        ordersManager.OnOrderCompletedEvent += _ => UpdateOrdersList();
    }

    private void UpdateOrdersList()
    {
        foreach (var element in elements) element.GameObject.SetActive(false);
        var orders = ordersManager.ActiveOrders;
        for (int i = 0; i < orders.Count && i < elements.Length; i++)
        {
            elements[i].Set(orders[i]);
            elements[i].GameObject.SetActive(true);
        }
        emptyObject.SetActive(orders.Count == 0);
    }
}
