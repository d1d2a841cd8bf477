using System.Globalization;
using Engine;

/// <summary>One order line on a card: the item's icon and the wanted count.</summary>
public class OrderItemElement : Component
{
    internal Image iconImg = null!;
    internal Text valueText = null!;

    /// <summary>Shows the icon and "x" with the wanted count.</summary>
    public void Set(Sprite? icon, int value)
    {
        iconImg.Sprite = icon;
        valueText.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", value);
    }
}
