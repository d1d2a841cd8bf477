using Engine;
using Velmora.Utility;

/// <summary>The small order card over a table (and on an order tray): the seat number and a row per order line.</summary>
public class MiniOrderList : Component
{
    internal Text orderNumberText = null!;
    internal OrderItemElement[] elements = Array.Empty<OrderItemElement>();
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();

    /// <summary>Shows the seat number + 1, and for each line of the order its item's icon and wanted count; spare rows are hidden.</summary>
    public void Set(ActiveOrderData order)
    {
        orderNumberText.Value = string.Format("{0}", order.OrderIndex + 1);
        var lines = order.OrderData.Items ?? Array.Empty<OrderItemData>();
        var config = itemsConfig.Get;
        for (int i = 0; i < elements.Length; i++)
        {
            bool used = i < lines.Length;
            elements[i].GameObject.SetActive(used);
            if (used) elements[i].Set(config?.Item(lines[i].ItemType).MainData.IconSprite, lines[i].Value);
        }
    }
}
