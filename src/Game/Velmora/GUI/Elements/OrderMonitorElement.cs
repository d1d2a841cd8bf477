using Engine;

/// <summary>The order line of the order monitor: the icon and the name of the order's first item.</summary>
public class OrderMonitorElement : Component
{
    internal Image? iconImg;
    internal TextMesh? itemName;

    public void SetVisual(Sprite? icon, string itemName)
    {
        if (iconImg != null) iconImg.Sprite = icon;
        if (this.itemName != null) this.itemName.Text = itemName;
    }
}
