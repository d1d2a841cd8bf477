using Engine;
using Velmora.GUI;

/// <summary>
/// The management page's card of one machine: its name, icon and price, and either the buying controls or the
/// "owned" badge; the buying controls hide while a player level is missing, and a machine not sold yet is
/// covered by a coming-soon panel.
/// </summary>
public class ApparatSlot : Component
{
    internal GameObject? _soonPanel;
    internal Image? iconImg;
    internal PointerButton? buyButton;
    internal Text? costText;
    internal Text? nameText;
    internal GameObject? buyGroup;
    internal GameObject? ownedGroup;
    internal GameObject? availableContainer;
    internal Text? neededLevelText;
    private int index;
    private Action<int>? onBuyClickAction;

    /// <summary>The machine's number: 0 coffee machine, 1 deep fryer, 2 soda machine.</summary>
    public int Index => index;

    public void Init(int index, string nameText, Sprite? icon, DollarValue cost, Action<int> onBuyClickAction, ScrollRect? scrollRect)
    {
        this.index = index;
        this.onBuyClickAction = onBuyClickAction;
        ManageCard.SetName(this.nameText, nameText);
        ManageCard.SetIcon(iconImg, icon);
        ManageCard.SetCost(costText, cost);
        buyButton?.Init(() => this.onBuyClickAction?.Invoke(this.index));
        buyButton?.SetScrollable(scrollRect);
    }

    public void SetVisual(bool owned) => ManageCard.SetOwned(buyGroup, ownedGroup, owned);

    public void SetLocked(int neededLevel) => ManageCard.Lock(availableContainer, neededLevelText, ManageCard.LevelText(neededLevel));

    public void SetUnlocked() => ManageCard.Unlock(availableContainer, neededLevelText);

    public void SetValueSoonPanel(bool value) => _soonPanel?.SetActive(value);
}
