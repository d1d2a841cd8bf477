using System.Globalization;
using Engine;

/// <summary>One row of the board of accepted orders: "ORDER n:" with the seat's number from 1, and the order's one or two lines.</summary>
public class OrderInProcessElement : Component
{
    internal Text orderNumberText = null!;
    internal OrderItemElement firstItem = null!;
    internal OrderItemElement secondItem = null!;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();

    /// <summary>Fills the row from an accepted order: its first two lines (orders have one or two); an order without lines shows its number only.</summary>
    public void Set(ActiveOrderData orderData)
    {
        int index = orderData.Place.Index;
        var lines = orderData.OrderData.Items;
        if (lines == null || lines.Length == 0)
        {
            DevLog.Warning($"The order of seat {index} has no lines: its row shows no item");
            orderNumberText.Value = NumberText(index);
            firstItem.GameObject.SetActive(false);
            secondItem.GameObject.SetActive(false);
            return;
        }
        firstItem.GameObject.SetActive(true);
        if (lines.Length == 1) Set(index, Icon(lines[0].ItemType), lines[0].Value);
        else Set(index, Icon(lines[0].ItemType), lines[0].Value, Icon(lines[1].ItemType), lines[1].Value);
    }

    public void Set(int index, Sprite? firstOrderIcon, int firstOrderValue)
    {
        orderNumberText.Value = NumberText(index);
        firstItem.Set(firstOrderIcon, firstOrderValue);
        secondItem.GameObject.SetActive(false);
    }

    public void Set(int index, Sprite? firstOrderIcon, int firstOrderValue, Sprite? secondOrderIcon, int secondOrderValue)
    {
        orderNumberText.Value = NumberText(index);
        firstItem.Set(firstOrderIcon, firstOrderValue);
        secondItem.Set(secondOrderIcon, secondOrderValue);
        secondItem.GameObject.SetActive(true);
    }

    private static string NumberText(int index) => string.Format(CultureInfo.InvariantCulture, "ORDER {0}:", index + 1);

    private Sprite? Icon(ItemType kind) => itemsConfig.Get?.Item(kind).MainData.IconSprite;
}
