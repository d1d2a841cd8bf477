using Engine;
using Velmora.GUI;

/// <summary>
/// The management page's card of one expansion zone: its name and price, and either the buying controls or the
/// "owned" badge; the buying controls also hide while a player level or earlier zones are missing.
/// </summary>
public class ZoneSlot : Component
{
    internal PointerButton? buyButton;
    internal Text? costText;
    internal Text? nameText;
    internal GameObject? buyGroup;
    internal GameObject? ownedGroup;
    internal GameObject? availableByExpandContainer;
    internal GameObject? availableByLevelContainer;
    internal Text? neededLevelText;
    internal Text? neededExpandText;
    private int index;
    private Action<int>? onBuyClickAction;

    /// <summary>The zone's position in the purchase order.</summary>
    public int Index => index;

    public void Init(int index, string nameText, DollarValue cost, Action<int> onBuyClickAction, ScrollRect? scrollRect)
    {
        this.index = index;
        this.onBuyClickAction = onBuyClickAction;
        ManageCard.SetName(this.nameText, nameText);
        ManageCard.SetCost(costText, cost);
        buyButton?.Init(() => this.onBuyClickAction?.Invoke(this.index));
        buyButton?.SetScrollable(scrollRect);
    }

    public void SetVisual(bool owned) => ManageCard.SetOwned(buyGroup, ownedGroup, owned);

    public void SetLockedByLevel(int neededLevelIndex) => ManageCard.Lock(availableByLevelContainer, neededLevelText, ManageCard.LevelText(neededLevelIndex));

    public void SetUnlockedByLevel() => ManageCard.Unlock(availableByLevelContainer, neededLevelText);

    public void SetLockedByExpand(int neededExpandCount) => ManageCard.Lock(availableByExpandContainer, neededExpandText, ManageCard.ZoneText(neededExpandCount));

    public void SetUnlockedByExpand() => ManageCard.Unlock(availableByExpandContainer, neededExpandText);
}
