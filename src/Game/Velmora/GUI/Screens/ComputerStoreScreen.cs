using Engine;
using Velmora.Data;
using Velmora.Sound;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// The supplies page of the in-game computer. It lists the catalogue's products (or decorations) as cards
    /// sold in boxes; the player adds boxes to a cart, sees its lines and total, and buys the whole cart at
    /// once, which pays through the wallet and starts or extends a delivery. Cards of kinds not sold yet show
    /// a coming-soon cover, cards above the player's level are locked, and during the first-delivery step of
    /// the tutorial the page points the player at one card.
    /// </summary>
    public class ComputerStoreScreen : GuiScreen
    {
        /// <summary>The most boxes the cards put into the cart; the cart's own counters are bounded only by their range.</summary>
        public const int MaxItemsInCartLimit = 99;

        internal PointerButton? closeButton;
        internal PointerButton? clearButton;
        internal PointerButton? buyButton;
        internal Transform? slotsParent;
        internal Transform? cartItemsParent;
        internal Template? productTemplate;
        internal Template? cartElementTemplate;
        internal Text? totalItemsCostText;
        internal PointerButton? manageBtn;
        internal PointerButton? shopBtn;
        internal ScrollRect? scroller;
        internal ScrollRect? resultScroller;
        internal GameObject? comingSoonObject;
        internal GameObject? _manageHandTutor;
        internal PointerButton? productsBtn_Active;
        internal PointerButton? productsBtn_Inactive;
        internal PointerButton? decorationsBtn_Active;
        internal PointerButton? decorationsBtn_Inactive;

        private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
        private OrderedDictionary<ItemType, int> shoppingCart = new();
        private int totalItemsInCart;
        private DollarValue totalItemsCost;
        private ComputerStoreSectionType currentSectionType = ComputerStoreSectionType.Products;
        private readonly List<ComputerProductUI> createdItemSlots = new();
        private readonly List<CartElementSlot> createdCartItemsList = new();

        private GuiController gui = null!;
        private XpController xp = null!;
        private Delivery delivery = null!;
        private TutorialController tutorial = null!;
        private SoundController sounds = null!;

        /// <summary>Takes the page's collaborators. The save store and the game controller are asked for only so that the page is made after them.</summary>
        [Inject]
        public void Consruct(GuiController gui, DataController data, GameController game, XpController xp, Delivery delivery,
            TutorialController tutorial, SoundController sounds)
        {
            this.gui = gui;
            this.xp = xp;
            this.delivery = delivery;
            this.tutorial = tutorial;
            this.sounds = sounds;
        }

        /// <summary>The boxes per kind in the cart, in the order the kinds entered it.</summary>
        public IReadOnlyDictionary<ItemType, int> ShoppingCart => shoppingCart;

        public int TotalItemsInCart => totalItemsInCart;

        public DollarValue TotalItemsCost => totalItemsCost;

        public ComputerStoreSectionType CurrentSectionType => currentSectionType;

        /// <summary>The cards made so far, shown or hidden; the first ones belong to the section shown.</summary>
        public IReadOnlyList<ComputerProductUI> CreatedItemSlots => createdItemSlots;

        /// <summary>The cart lines made so far, shown or hidden; the first ones show the cart.</summary>
        public IReadOnlyList<CartElementSlot> CreatedCartItems => createdCartItemsList;

        public override void Init()
        {
            base.Init();
            closeButton?.Init(gui.ShowMainScreen);
            productsBtn_Inactive?.Init(OnProductsTab);
            decorationsBtn_Inactive?.Init(OnDecorationsTab);
            clearButton?.Init(ClearCart);
            buyButton?.Init(BuyCart);
            manageBtn?.Init(() => gui.Show<ComputerManageScreen>(true, null));
            shopBtn?.Init(() => gui.Show<ComputerPayShopScreen>(true, null));
        }

        protected override void OnShow()
        {
            base.OnShow();
            shoppingCart = new OrderedDictionary<ItemType, int>();
            LoadItemSlots(currentSectionType);
            UpdateVisualByShoppingCart();
            bool firstDeliveryOpen = !IsCompleted(TutorialType.FirstDelivery);
            if (createdItemSlots.Count > 1) createdItemSlots[1].SetTutorial(firstDeliveryOpen);
        }

        private bool IsCompleted(TutorialType type) => tutorial.IsCompleted(type);

        // ---- cards -------------------------------------------------------------------------------------

        /// <summary>Shows one card per kind of the section, reusing the cards made before and hiding the rest.</summary>
        private void LoadItemSlots(ComputerStoreSectionType section)
        {
            var config = itemsConfig.Get;
            IReadOnlyList<ItemType> kinds = config == null ? Array.Empty<ItemType>()
                : section == ComputerStoreSectionType.Products ? config.ProductItemTypes : config.DecorationItemTypes;
            int level = xp.CurrentLevel;
            bool firstDeliveryOpen = !IsCompleted(TutorialType.FirstDelivery);
            if (_manageHandTutor != null)
                _manageHandTutor.SetActive(IsCompleted(TutorialType.ClearTables) && !IsCompleted(TutorialType.BuyChair));

            for (int i = 0; i < kinds.Count; i++)
            {
                var card = CardAt(i);
                if (card == null) break;
                var kind = kinds[i];
                var itemData = config!.Item(kind);
                card.Init(sounds, kind, OnGetClick, scroller, tutorial);
                card.SetVisual(itemData.MainData.ItemName, itemData.CostData.BuyCost, itemData.OtherData.BoxValue, itemData.MainData.IconSprite);
                card.SetValueSoonPanel(ItemSheet.Of(kind).ComingSoon);
                if (i <= 2)
                {
                    if (firstDeliveryOpen) card.SetValueTutorPanel(i != 1, i == 1);
                    else card.SetValueTutorPanel(false, false);
                }
                if (level < itemData.XpData.NeededLevelForBuy) card.SetLocked(itemData.XpData.NeededLevelForBuy);
                else card.SetUnlocked();
            }
            for (int i = kinds.Count; i < createdItemSlots.Count; i++) createdItemSlots[i].GameObject.SetActive(false);
            comingSoonObject?.SetActive(kinds.Count == 0);
            currentSectionType = section;
        }

        private ComputerProductUI? CardAt(int i) => ShownAt(createdItemSlots, i, productTemplate, slotsParent, "product card");

        /// <summary>Element i of a list, shown: the one made before, or a new one from the template under the parent.</summary>
        private static T? ShownAt<T>(List<T> made, int i, Template? template, Transform? parent, string what) where T : Component
        {
            if (i < made.Count)
            {
                made[i].GameObject.SetActive(true);
                return made[i];
            }
            if (template == null || parent == null)
            {
                DevLog.Error($"Computer store: no {what} template or parent; the {what}s cannot be shown");
                return null;
            }
            var element = template.Instantiate<T>(parent: parent);
            made.Add(element);
            return element;
        }

        // ---- the cart ----------------------------------------------------------------------------------

        /// <summary>A card's boxes join the cart, never taking the cart past <see cref="MaxItemsInCartLimit"/> boxes.</summary>
        private void OnGetClick(ItemType type, int boxes)
        {
            if (totalItemsInCart >= MaxItemsInCartLimit) return;
            int added = Math.Min(boxes, MaxItemsInCartLimit - totalItemsInCart);
            shoppingCart[type] = shoppingCart.GetValueOrDefault(type) + added;
            UpdateVisualByShoppingCart();
        }

        /// <summary>A cart line's counter changed: its kind takes the new number, and leaves the cart at 0.</summary>
        private void OnChangeCartItemsCount(ItemType type, int boxes)
        {
            if (!shoppingCart.ContainsKey(type)) return;
            if (boxes <= 0) shoppingCart.Remove(type);
            else shoppingCart[type] = boxes;
            UpdateVisualByShoppingCart();
        }

        private void ClearCart()
        {
            if (shoppingCart.Count == 0) return;
            shoppingCart.Clear();
            UpdateVisualByShoppingCart();
        }

        /// <summary>Hands the cart to the delivery, which charges it; refused, the page stays with its cart.</summary>
        private void BuyCart()
        {
            if (shoppingCart.Count == 0) return;
            delivery.TryBuyProductsForDelivery(shoppingCart);
        }

        /// <summary>Counts the boxes and the price of the cart and shows one line per kind in the order the kinds entered it.</summary>
        private void UpdateVisualByShoppingCart()
        {
            var config = itemsConfig.Get;
            totalItemsInCart = 0;
            totalItemsCost = new DollarValue(0, 0);
            int line = 0;
            foreach (var (kind, boxes) in shoppingCart)
            {
                totalItemsInCart += boxes;
                var itemData = config?.Item(kind) ?? new ItemData(kind);
                var price = itemData.CostData.BuyCost * (boxes * itemData.OtherData.BoxValue);
                totalItemsCost += price;
                var slot = CartLineAt(line);
                if (slot == null) continue;
                slot.Init(sounds, kind, OnChangeCartItemsCount, resultScroller);
                slot.SetVisual(itemData.MainData.ItemName, price, boxes);
                line++;
            }
            for (int i = line; i < createdCartItemsList.Count; i++) createdCartItemsList[i].GameObject.SetActive(false);
            if (totalItemsCostText != null) totalItemsCostText.Value = TextUtility.FormatPrice(totalItemsCost, true);
        }

        private CartElementSlot? CartLineAt(int i) => ShownAt(createdCartItemsList, i, cartElementTemplate, cartItemsParent, "cart line");

        // ---- tabs --------------------------------------------------------------------------------------

        private void OnProductsTab()
        {
            if (currentSectionType == ComputerStoreSectionType.Products) return;
            SelectTab(ComputerStoreSectionType.Products);
            LoadItemSlots(ComputerStoreSectionType.Products);
        }

        private void OnDecorationsTab()
        {
            SelectTab(ComputerStoreSectionType.Decorations);
            if (currentSectionType != ComputerStoreSectionType.Decorations) LoadItemSlots(ComputerStoreSectionType.Decorations);
        }

        /// <summary>Shows the section's tab as selected and the other as unselected.</summary>
        private void SelectTab(ComputerStoreSectionType section)
        {
            bool products = section == ComputerStoreSectionType.Products;
            productsBtn_Active?.GameObject.SetActive(products);
            productsBtn_Inactive?.GameObject.SetActive(!products);
            decorationsBtn_Active?.GameObject.SetActive(!products);
            decorationsBtn_Inactive?.GameObject.SetActive(products);
        }
    }
}
