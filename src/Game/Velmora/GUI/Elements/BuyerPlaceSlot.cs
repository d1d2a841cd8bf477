using System.Globalization;
using Engine;
using Velmora.GUI;
using Velmora.Utility;

/// <summary>
/// The management page's card of one buyable seat unit: its name, icon, price and seat count, and either the
/// buying controls or the "owned" badge. The buying controls also hide while a player level or a number of
/// bought zones is still missing, and a notice says which.
/// </summary>
public class BuyerPlaceSlot : Component
{
    internal Image? iconImg;
    internal PointerButton? buyButton;
    internal Text? costText;
    internal Text? nameText;
    internal GameObject? buyGroup;
    internal GameObject? ownedGroup;
    internal GameObject? _hand;
    internal GameObject? availableByExpandContainer;
    internal GameObject? availableByLevelContainer;
    internal Text? neededLevelText;
    internal Text? neededExpandText;
    internal Text? placesText;
    private int index;
    private BuyerPlaceType buyerPlaceType;
    private Action<BuyerPlaceType, int>? onBuyClickAction;

    /// <summary>The unit's position in its seat kind's list.</summary>
    public int Index => index;

    public BuyerPlaceType BuyerPlaceType => buyerPlaceType;

    public void Init(int index, BuyerPlaceType buyerPlaceType, string nameText, Sprite? icon, DollarValue cost,
        Action<BuyerPlaceType, int> onBuyClickAction, ScrollRect? scrollRect, int placesCount)
    {
        this.index = index;
        this.buyerPlaceType = buyerPlaceType;
        this.onBuyClickAction = onBuyClickAction;
        ManageCard.SetName(this.nameText, nameText);
        ManageCard.SetIcon(iconImg, icon);
        ManageCard.SetCost(costText, cost);
        if (placesText != null) placesText.Value = placesCount.ToString(CultureInfo.InvariantCulture);
        buyButton?.Init(() => this.onBuyClickAction?.Invoke(this.buyerPlaceType, this.index));
        buyButton?.SetScrollable(scrollRect);
    }

    public void SetVisual(bool owned) => ManageCard.SetOwned(buyGroup, ownedGroup, owned);

    public void SetLockedByLevel(int neededLevelIndex) => ManageCard.Lock(availableByLevelContainer, neededLevelText, ManageCard.LevelText(neededLevelIndex));

    public void SetUnlockedByLevel() => ManageCard.Unlock(availableByLevelContainer, neededLevelText);

    public void SetLockedByExpand(int neededExpandCount) => ManageCard.Lock(availableByExpandContainer, neededExpandText, ManageCard.ZoneText(neededExpandCount));

    public void SetUnlockedByExpand() => ManageCard.Unlock(availableByExpandContainer, neededExpandText);

    /// <summary>Shows or hides the tutorial hand pointing at the buy button.</summary>
    public void SetActiveHandValue(bool value) => _hand?.SetActive(value);
}
