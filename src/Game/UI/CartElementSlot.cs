using Engine;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>A line of the computer store's cart: the kind's name, the price of its boxes and a counter of the boxes.</summary>
public class CartElementSlot : Component
{
    internal Text? nameText;
    internal Text? priceText;
    internal ValueSwitcher? valueSwitcher;

    private ItemType itemType;
    private Action<ItemType, int>? onChangeItemsCountAction;

    public ItemType ItemType => itemType;

    /// <summary>Takes the kind and the action called with it and the new number whenever the counter changes.</summary>
    public void Init(SoundController sounds, ItemType itemType, Action<ItemType, int> onChangeItemsCountAction, ScrollRect? scrollRect)
    {
        this.itemType = itemType;
        this.onChangeItemsCountAction = onChangeItemsCountAction;
        if (valueSwitcher == null) return;
        valueSwitcher.Init(sounds);
        valueSwitcher.Init(OnChangeValue, scrollRect);
    }

    /// <summary>Shows the name, the line's price and the number of boxes, without calling back.</summary>
    public void SetVisual(string itemName, DollarValue price, int value)
    {
        if (nameText != null) nameText.Value = itemName;
        if (priceText != null) priceText.Value = TextUtility.FormatPrice(price, true);
        valueSwitcher?.SetValueWithoutNotify(value);
    }

    private void OnChangeValue(int value) => onChangeItemsCountAction?.Invoke(itemType, value);
}
