using Engine;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// Sets the sale price of one menu item with a slider running from the item's lowest to its highest sale
    /// price. It shows the buy cost, the recommended price, the price (red above the overpricing limit) and the
    /// profit per sale (green, or red for a loss). Accepting stores nothing itself: it hands the shown price to
    /// the caller's action and goes back to the main screen. There is no cancel; leaving keeps the shown price.
    /// </summary>
    public class EnterPriceScreen : GuiScreen
    {
        internal PointerButton? acceptButton;
        internal Image? icon;
        internal Text? nameText;
        internal Text? costText;
        internal Text? profitText;
        internal Text? priceText;
        internal Text? marketPriceText;
        internal Slider? scrollbar;
        internal Color greenColor = Color.Green;
        internal Color redColor = Color.Red;
        internal Color _recomendationColor = Color.Black;
        private ItemType itemType;
        private DollarValue currentPrice;
        private ItemData itemData = new();
        private Action<ItemType, DollarValue>? acceptAction;
        private int minSaleCostSimple;
        private int maxSaleCostSimple;
        private GuiController gui = null!;
        private readonly ConfigHelper<ItemsConfig> itemsConfig;

        public EnterPriceScreen() => itemsConfig = new ConfigHelper<ItemsConfig>();

        /// <summary>The item being priced.</summary>
        public ItemType ItemType => itemType;

        /// <summary>The price shown, which accepting hands over.</summary>
        public DollarValue CurrentPrice => currentPrice;

        [Inject]
        public void Construct(GuiController gui) => this.gui = gui;

        public override void Init()
        {
            base.Init();
            acceptButton?.Init(Accept);
            scrollbar?.OnValueChanged.AddListener(OnScrollbarChanged);
        }

        /// <summary>Prepares the screen for one item at its current price; the caller then shows it.</summary>
        public void Init(ItemType itemType, DollarValue currentPrice, Action<ItemType, DollarValue> acceptAction)
        {
            this.acceptAction = acceptAction;
            this.currentPrice = currentPrice;
            this.itemType = itemType;
            itemData = itemsConfig.Get?.Item(itemType) ?? new ItemData(itemType);
            var main = itemData.MainData;
            var cost = itemData.CostData;
            if (icon != null)
            {
                icon.Sprite = main.IconSprite;
                icon.Enabled = main.IconSprite != null;
            }
            if (nameText != null) nameText.Value = main.ItemName;
            if (costText != null) costText.Value = "Cost: " + TextUtility.FormatPrice(cost.BuyCost, true);
            if (marketPriceText != null) marketPriceText.Value = "Recommended: " + TextUtility.FormatPrice(cost.SaleCostRec, true);
            minSaleCostSimple = cost.SaleCostMin.ToSimpleValue();
            maxSaleCostSimple = cost.SaleCostMax.ToSimpleValue();
            if (maxSaleCostSimple <= minSaleCostSimple)
                DevLog.Warning($"Price screen: {itemType} has no sale price range ({cost.SaleCostMin} to {cost.SaleCostMax})");
            scrollbar?.SetValueWithoutNotify(MathUtility.GetProgress(currentPrice.ToSimpleValue(), minSaleCostSimple, maxSaleCostSimple));
            UpdateVisual();
            DevLog.Info($"Price screen: recommended price of {itemType} is {cost.SaleCostRec}");
            DevLog.Info($"Price screen: overpricing limit of {itemType} is {cost.SellCostMaxRecommendation}");
        }

        /// <summary>The slider at a position 0..1: the price between the lowest and highest sale price, truncated to whole cents.</summary>
        public void OnScrollbarChanged(float value)
        {
            int cents = (int)MathUtility.ProgressToValue(value, minSaleCostSimple, maxSaleCostSimple);
            currentPrice = new DollarValue(cents);
            UpdateVisual();
        }

        private void UpdateVisual()
        {
            var cost = itemData.CostData;
            if (priceText != null)
            {
                priceText.Value = "Price: " + TextUtility.FormatPrice(currentPrice, true);
                priceText.Color = currentPrice > cost.SellCostMaxRecommendation ? redColor : _recomendationColor;
            }
            if (profitText == null) return;
            if (currentPrice >= cost.BuyCost)
            {
                profitText.Value = string.Format("Profit: {0}", currentPrice - cost.BuyCost);
                profitText.Color = greenColor;
            }
            else
            {
                profitText.Value = string.Format("Profit: -{0}", cost.BuyCost - currentPrice);
                profitText.Color = redColor;
            }
        }

        /// <summary>Hands the shown price to the caller's action, then shows the main screen.</summary>
        public void Accept()
        {
            acceptAction?.Invoke(itemType, currentPrice);
            gui.ShowMainScreen();
        }
    }
}
