using System.Globalization;
using Engine;
using Velmora.Data;
using Velmora.GUI;
using Velmora.Sound;
using Velmora.Utility;

/// <summary>
/// A product card of the computer store: the kind's name, icon, units per box, price per unit and the price
/// of the chosen number of boxes, with a box counter and a button that adds those boxes to the cart. Covers
/// hide its buying controls while the kind is not sold yet, and a level note replaces them while it is locked.
/// </summary>
public class ComputerProductUI : Component
{
    internal GameObject? _soonPanel;
    internal GameObject? _closeTutorPanel;
    internal GameObject? _hand;
    internal Text? titleText;
    internal PointerButton? getButton;
    internal Text? costPerUnitText;
    internal Text? costTotalText;
    internal Text? boxValueText;
    internal Image? productIcon;
    internal GameObject? buyItemContainer;
    internal Text? neededLevelText;
    internal ValueSwitcher? valueSwitcher;
    internal GameObject? tutorPointObject;

    // Drawn in place of the icon while the kind has none: its name on a tile of a colour of its own.
    internal Image? iconTile;
    internal Text? iconTileText;
    internal Color[] iconTileColors = Array.Empty<Color>();

    private ItemType itemType;
    private Action<ItemType, int>? getAction;
    private DollarValue oneUnitCost;
    private int boxValue;
    private int boxesCount = 1;
    private TutorialController? tutorialController;

    public ItemType ItemType => itemType;

    /// <summary>The add-to-cart button's transform.</summary>
    public Transform? GetTran => getButton?.Transform;

    /// <summary>The boxes the card adds to the cart; kept while the card is reused.</summary>
    public int BoxesCount => boxesCount;

    /// <summary>Takes the kind and the add-to-cart action and wires the button and the box counter.</summary>
    public void Init(SoundController sounds, ItemType itemType, Action<ItemType, int> getAction, ScrollRect? scrollRect, TutorialController tutorialController)
    {
        this.itemType = itemType;
        this.getAction = getAction;
        this.tutorialController = tutorialController;
        if (getButton != null)
        {
            getButton.Init(sounds);
            getButton.Init(OnGetClick);
            getButton.SetScrollable(scrollRect);
        }
        if (valueSwitcher != null)
        {
            valueSwitcher.Init(sounds);
            valueSwitcher.Init(OnChangeBoxesCount, scrollRect);
        }
    }

    /// <summary>Shows the kind's name, icon, price per unit, units per box and the price of the chosen boxes.</summary>
    public void SetVisual(string title, DollarValue oneUnitCost, int boxValue, Sprite? icon)
    {
        this.oneUnitCost = oneUnitCost;
        this.boxValue = boxValue;
        if (titleText != null) titleText.Value = title;
        SetIcon(title, icon);
        if (costPerUnitText != null) costPerUnitText.Value = TextUtility.FormatPrice(oneUnitCost, true);
        if (boxValueText != null) boxValueText.Value = boxValue.ToString(CultureInfo.InvariantCulture);
        UpdateTotal();
        // The counter shows the count the card adds, also when the card is reused for another kind.
        valueSwitcher?.SetValueWithoutNotify(boxesCount);
    }

    private void SetIcon(string title, Sprite? icon)
    {
        if (productIcon != null)
        {
            productIcon.Sprite = icon;
            productIcon.GameObject.SetActive(icon != null);
        }
        if (iconTile == null) return;
        iconTile.GameObject.SetActive(icon == null);
        if (iconTileColors.Length > 0) iconTile.Color = iconTileColors[(int)itemType % iconTileColors.Length];
        if (iconTileText != null) iconTileText.Value = title;
    }

    public void SetValueSoonPanel(bool value) => _soonPanel?.SetActive(value);

    /// <summary>The tutorial's cover over the card and its pointing hand.</summary>
    public void SetValueTutorPanel(bool valuePanel, bool hand)
    {
        _closeTutorPanel?.SetActive(valuePanel);
        _hand?.SetActive(hand);
    }

    public void SetTutorial(bool tutorial) => tutorPointObject?.SetActive(tutorial);

    /// <summary>Hides the buying controls behind the level the kind needs (shown counted from 1).</summary>
    public void SetLocked(int neededLevel)
    {
        buyItemContainer?.SetActive(false);
        if (neededLevelText == null) return;
        neededLevelText.GameObject.SetActive(true);
        neededLevelText.Value = string.Format("Level {0} is required", neededLevel + 1);
    }

    public void SetUnlocked()
    {
        buyItemContainer?.SetActive(true);
        neededLevelText?.GameObject.SetActive(false);
    }

    private void OnGetClick()
    {
        getAction?.Invoke(itemType, Math.Max(1, boxesCount));
        if (tutorialController != null && !tutorialController.IsCompleted(TutorialType.FirstDelivery))
            SetValueTutorPanel(false, false);
    }

    private void OnChangeBoxesCount(int count)
    {
        boxesCount = count;
        UpdateTotal();
    }

    private void UpdateTotal()
    {
        if (boxesCount < 1) boxesCount = 1;
        if (costTotalText != null) costTotalText.Value = TextUtility.FormatPrice(oneUnitCost * (boxValue * boxesCount), true);
    }
}
