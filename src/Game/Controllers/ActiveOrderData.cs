using World;

/// <summary>
/// An accepted order, keyed by the number of its customer's seat, with the order tray assigned to it.
/// Its order shares the line array with the customer's own copy, so what is given shows on both.
/// </summary>
public class ActiveOrderData
{
    private readonly int orderIndex;
    private readonly Buyer buyer;
    private readonly BuyerPlace place;
    private OrderData orderData;
    private int _indexOrderTray;

    /// <summary>An accepted order without a tray.</summary>
    public ActiveOrderData(int orderIndex, Buyer buyer, BuyerPlace place, OrderData orderData)
    {
        this.orderIndex = orderIndex;
        this.buyer = buyer;
        this.place = place;
        this.orderData = orderData;
    }

    /// <summary>The number of the order tray (from 1); 0 while the order has none.</summary>
    public int IndexOrderTray => _indexOrderTray;

    /// <summary>The customer's seat number: the key of the order.</summary>
    public int OrderIndex => orderIndex;

    public Buyer Buyer => buyer;

    public BuyerPlace Place => place;

    public OrderData OrderData => orderData;

    /// <summary>The wanted count of every line, summed.</summary>
    public int AllItemsCount
    {
        get
        {
            var lines = orderData.Items;
            if (lines == null) return 0;
            int count = 0;
            foreach (var line in lines) count += line.Value;
            return count;
        }
    }

    public void SetIndexOrderTray(int index) => _indexOrderTray = index;

    public void ClearIndexOrderTray() => _indexOrderTray = 0;

    public void ChangeOrderItems(OrderData order) => orderData = order;
}
