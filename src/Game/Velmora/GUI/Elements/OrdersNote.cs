using System.Globalization;
using Engine;
using Velmora.GUI;

/// <summary>
/// A note showing one accepted order: "ORDER n:" with the seat's number from 1 and one line per order line
/// (the item's icon and the wanted count), or its empty side when there is none. Its previous and next
/// buttons step through the accepted orders by seat number.
/// </summary>
public class OrdersNote : Component
{
    internal Text orderNumberText = null!;
    internal OrderItemElement[] elements = Array.Empty<OrderItemElement>();
    internal PointerButton previousOrderButton = null!;
    internal PointerButton nextOrderButton = null!;
    internal GameObject haveOrderContainer = null!;
    internal GameObject emptyContainer = null!;
    private OrdersManager ordersManager = null!;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private ActiveOrderData? currentOrderData;

    /// <summary>The order on the note; none while it shows its empty side.</summary>
    public ActiveOrderData? CurrentOrderData => currentOrderData;

    [Inject]
    public void Consruct(OrdersManager ordersManager) => this.ordersManager = ordersManager;

    public void Init()
    {
        previousOrderButton.Init(() => ShowForced(ordersManager.GetPrevious(currentOrderData?.OrderIndex ?? int.MaxValue)));
        nextOrderButton.Init(() => ShowForced(ordersManager.GetNext(currentOrderData?.OrderIndex ?? -1)));
    }

    /// <summary>Shows the order (none: the empty side); unless forced, a different order than the one shown is ignored.</summary>
    public void Set(ActiveOrderData? orderData, bool force)
    {
        if (!force && currentOrderData != null && currentOrderData != orderData) return;
        currentOrderData = orderData;
        haveOrderContainer.SetActive(orderData != null);
        emptyContainer.SetActive(orderData == null);
        if (orderData == null) return;
        orderNumberText.Value = string.Format(CultureInfo.InvariantCulture, "ORDER {0}:", orderData.OrderIndex + 1);
        var lines = orderData.OrderData.Items ?? Array.Empty<OrderItemData>();
        for (int i = 0; i < elements.Length; i++)
        {
            bool used = i < lines.Length;
            elements[i].GameObject.SetActive(used);
            if (used) elements[i].Set(itemsConfig.Get?.Item(lines[i].ItemType).MainData.IconSprite, lines[i].Value);
        }
    }

    private void ShowForced(ActiveOrderData? order)
    {
        if (order != null) Set(order, true);
    }
}
