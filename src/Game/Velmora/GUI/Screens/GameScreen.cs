using Engine;
using Velmora.Data;
using Velmora.Input;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// The screen shown during play: the joystick area, the main interaction button with its highlight, the
    /// context buttons for what the player looks at and carries, the first-run look and move hints, the
    /// delivery banner with its skip buttons, the orders-journal toggle, the burger recipe hints, the
    /// wrong-order alert and the income-bonus offer. Its buttons only raise events, which the click rule book
    /// acts on; the rule book tells it when the focus or the hands change.
    /// </summary>
    public class GameScreen : TutorialScreen
    {
        internal JoystickContainer joystickContainer = null!;
        internal PointerButton mainInteractionButton = null!;
        internal GameObject mainInteractionOutline = null!;
        internal PointerButton placeButton = null!;
        internal PointerButton openButton = null!;
        internal PointerButton closeButton = null!;
        internal PointerButton throwButton = null!;
        internal DeliveryInfoUi deliveryInfoUi = null!;
        internal GameObject hideWhileDeliveryObject = null!;
        internal TaskUI taskUI = null!;
        internal GameObject interactionUiContainer = null!;
        internal GameObject lookAroundTutorObject = null!;
        internal GameObject moveTutorObject = null!;
        internal PointerButton openCloseOrdersButton = null!;
        internal Text journalTitle = null!;
        internal AssemblyHintContainer assemblyHintContainer = null!;
        internal Animator orderAlertAnim = null!;
        internal PointerButton increaseIncomeBtn = null!;
        internal Text increaseIncomeEffectTimer = null!;
        internal Animator incomeX2_animator = null!;
        internal GameObject adTitleObject = null!;

        private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
        private GameController game = null!;
        private DataController data = null!;
        private GuiController gui = null!;
        private TutorialController tutorial = null!;
        private Delivery delivery = null!;
        private AdsManager ads = null!;
        private CurrencyController currency = null!;
        private bool ordersOpenned;
        private Draggable? currentDraggable;
        private TouchInteractive? currentFocus;
        private bool inWaitForLookAround;
        private bool inWaitForMove;
        private int shownIncomeSeconds = -1;

        /// <summary>The main button was pressed: the rule book clicks the current focus.</summary>
        public event Action? MainInteractionClickEvent;

        /// <summary>Place was pressed: the carried item goes into the focused container.</summary>
        public event Action? OnPlaceClickEvent;

        /// <summary>Open was pressed: the carried lidded box opens.</summary>
        public event Action? OnOpenClickEvent;

        /// <summary>Close was pressed: the carried lidded box closes.</summary>
        public event Action? OnCloseClickEvent;

#pragma warning disable CS0067 // offered to the rule book; the HUD has no fill or use button
        public event Action? OnFillClickEvent;

        public event Action? OnUseClickEvent;
#pragma warning restore CS0067

        /// <summary>Throw was pressed: the carried object is thrown.</summary>
        public event Action? OnThrowClickEvent;

        public JoystickContainer JoystickContainer => joystickContainer;

        /// <summary>The Open button, which the tutorial points at.</summary>
        public PointerButton OpenButton => openButton;

        /// <summary>The Throw button, which the tutorial points at.</summary>
        public PointerButton ThrowButton => throwButton;

        /// <summary>Whether the orders journal is open.</summary>
        public bool OrdersOpenned => ordersOpenned;

        /// <summary>The stored focus; a destroyed one counts as none.</summary>
        public TouchInteractive? CurrentFocus => currentFocus is { IsDestroyed: false } ? currentFocus : null;

        /// <summary>The object the player carries, as the rule book last told; a destroyed one counts as none.</summary>
        public Draggable? CurrentDraggable => currentDraggable is { IsDestroyed: false } ? currentDraggable : null;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, TutorialController tutorial, Delivery delivery,
            AdsManager ads, CurrencyController currency)
        {
            this.game = game;
            this.data = data;
            this.gui = gui;
            this.tutorial = tutorial;
            this.delivery = delivery;
            this.ads = ads;
            this.currency = currency;
        }

        public override void Init()
        {
            base.Init();
            JoystickContainer.Init();
            JoystickContainer.OnStartJoystickInteractEvent += OnStartMove;
            mainInteractionButton.Init(() => MainInteractionClickEvent?.Invoke());
            placeButton.Init(() => OnPlaceClickEvent?.Invoke());
            openButton.Init(() => OnOpenClickEvent?.Invoke());
            closeButton.Init(() => OnCloseClickEvent?.Invoke());
            throwButton.Init(() => OnThrowClickEvent?.Invoke());
            deliveryInfoUi.Init(delivery.TrySkipForAd, delivery.SkipForFree);
            taskUI.Init();
            openCloseOrdersButton.Init(OnOpenCloseOrdersClick);
            delivery.OnStartDeliveryEvent += OnStartDelivery;
            delivery.OnDeliveryTickEvent += OnDeliveryTick;
            delivery.OnCompleteDeliveryEvent += OnCompleteDelivery;
            assemblyHintContainer.Init();
            increaseIncomeBtn.Init(currency.TryGiveIncomeBonusForAds);
            currency.ShowIncomeX2OfferEvent += OnShowIncomeOffer;
            currency.HideIncomeX2OfferEvent += OnHideIncomeOffer;
            currency.StartIncomeEffectEvent += OnStartIncomeEffect;
            currency.IncomeX2Tick += OnIncomeTick;
            currency.CompleteIncomeEffectEvent += OnCompleteIncomeEffect;
        }

        protected override void OnShow()
        {
            base.OnShow();
            CheckRateUs();
            UpdateInteractionButtons();
            TriggerTutorial();
        }

        /// <summary>Ends a held joystick, so that the player stops while another screen is up.</summary>
        protected override void OnHide()
        {
            base.OnHide();
            JoystickContainer.BreakInput();
        }

        // ---- what the player carries and looks at ------------------------------------------------------

        /// <summary>The player took something: it is stored and the buttons follow.</summary>
        public void OnStartDrag(Draggable draggable)
        {
            currentDraggable = draggable;
            UpdateInteractionButtons();
        }

        /// <summary>The player's hands are empty: the carried object is forgotten and the buttons follow.</summary>
        public void OnTotalEndDrag()
        {
            currentDraggable = null;
            UpdateInteractionButtons();
        }

        /// <summary>Stores the focus the ray picked (none included) and refreshes the buttons.</summary>
        public void SetPlayerFocus(TouchInteractive? focus)
        {
            currentFocus = focus;
            UpdateInteractionButtons();
        }

        /// <summary>
        /// The context buttons: the main button's highlight shows while something is in focus; Throw shows while
        /// something is carried, Open or Close for a carried lidded box by its lid; Place shows when the focused
        /// container has room for the carried item (for a box, the item it would hand out) and takes its category.
        /// </summary>
        public void UpdateInteractionButtons()
        {
            var focus = CurrentFocus;
            mainInteractionOutline.SetActive(focus != null);
            openButton.GameObject.SetActive(false);
            closeButton.GameObject.SetActive(false);
            placeButton.GameObject.SetActive(false);
            throwButton.GameObject.SetActive(false);
            var carried = CurrentDraggable;
            if (carried == null) return;
            throwButton.GameObject.SetActive(true);
            bool placeable = PlaceTarget(carried, out var kind);
            placeButton.GameObject.SetActive(placeable && focus?.GetComponent<ItemsHandler>() is { } handler
                && handler.HavePlace(kind) && handler.CanPlaceBySectionType(SectionOf(kind)));
        }

        /// <summary>
        /// The kind that Place would put away: the carried item's own, or the content of a carried box (a box has
        /// no kind of its own to place). A lidded box shows its Open or Close button here; a closed one places nothing.
        /// </summary>
        private bool PlaceTarget(Draggable carried, out ItemType kind)
        {
            kind = default;
            var box = carried.GetComponent<Box>();
            if (box == null)
            {
                var item = carried.GetComponent<Item>();
                if (item == null) return false;
                kind = item.ItemType;
                return true;
            }
            if (box is BoxOpenClose lidded)
            {
                openButton.GameObject.SetActive(!lidded.IsOpen);
                closeButton.GameObject.SetActive(lidded.IsOpen);
                if (!lidded.IsOpen) return false;
            }
            var content = box.CurrentDraggable?.GetComponent<Item>();
            if (content == null) return false;
            kind = content.ItemType;
            return true;
        }

        private ItemSectionType SectionOf(ItemType kind)
        {
            var config = itemsConfig.Get;
            if (config != null) return config.Item(kind).MainData.Section;
            DevLog.Error($"Item catalogue missing: {kind} counts as an ingredient");
            return ItemSectionType.Ingredient;
        }

        // ---- first-run hints ---------------------------------------------------------------------------

        /// <summary>
        /// While the screen is shown: the look hint on the very first run, then the move hint, then the tutorial's
        /// step chooser. Each hint's step counts as completed as soon as the hint shows, so a restart during a
        /// hint goes on with the next one. The hints hide the context buttons and the top bar.
        /// </summary>
        public override void TriggerTutorial()
        {
            if (!isShow) return;
            if (!tutorial.IsCompleted(TutorialType.LookAround))
            {
                tutorial.CompleteTutorial(TutorialType.LookAround);
                inWaitForLookAround = true;
                joystickContainer.GameObject.SetActive(false);
                lookAroundTutorObject.SetActive(true);
                interactionUiContainer.SetActive(false);
                SetUseTopUI(false);
            }
            else if (!tutorial.IsCompleted(TutorialType.Move))
            {
                lookAroundTutorObject.SetActive(false);
                tutorial.CompleteTutorial(TutorialType.Move);
                joystickContainer.GameObject.SetActive(true);
                SetUseTopUI(false);
                moveTutorObject.SetActive(true);
                interactionUiContainer.SetActive(false);
                inWaitForMove = true;
            }
            else
            {
                game.TriggerTutorial();
            }
        }

        /// <summary>The player first touched the look-around area: the look hint gives way to the move hint.</summary>
        public void OnStartLookAround()
        {
            if (!inWaitForLookAround) return;
            inWaitForLookAround = false;
            TriggerTutorial();
        }

        /// <summary>The player first touched the joystick: the top bar and the context buttons come back and the tutorial goes on.</summary>
        public void OnStartMove()
        {
            if (!inWaitForMove) return;
            inWaitForMove = false;
            moveTutorObject.SetActive(false);
            SetUseTopUI(true);
            gui.TopUiContainer?.GameObject.SetActive(true);
            interactionUiContainer.SetActive(true);
            TriggerTutorial();
        }

        // ---- delivery banner ---------------------------------------------------------------------------

        /// <summary>A delivery set off: the banner shows, with the free skip for the game's very first delivery only.</summary>
        private void OnStartDelivery(GameTimeSpan duration, int deliveryIndex)
        {
            deliveryInfoUi.GameObject.SetActive(true);
            hideWhileDeliveryObject.SetActive(false);
            deliveryInfoUi.SetForFree(deliveryIndex < 1);
        }

        private void OnDeliveryTick(int secondsLeft) => deliveryInfoUi.SetInfo(new GameTimeSpan(secondsLeft));

        private void OnCompleteDelivery()
        {
            deliveryInfoUi.GameObject.SetActive(false);
            hideWhileDeliveryObject.SetActive(true);
            TriggerTutorial();
        }

        // ---- income bonus ------------------------------------------------------------------------------

        private void OnShowIncomeOffer()
        {
            if (currency.IncomeX2) return;
            increaseIncomeBtn.SetInteractable(true);
            increaseIncomeBtn.GameObject.SetActive(true);
            adTitleObject.SetActive(true);
            incomeX2_animator.SetBool("Jump", true);
        }

        private void OnHideIncomeOffer()
        {
            if (currency.IncomeX2) return;
            increaseIncomeBtn.GameObject.SetActive(false);
        }

        private void OnStartIncomeEffect()
        {
            increaseIncomeBtn.GameObject.SetActive(true);
            increaseIncomeEffectTimer.GameObject.SetActive(true);
            increaseIncomeBtn.SetInteractable(false);
            adTitleObject.SetActive(false);
            incomeX2_animator.SetBool("Jump", false);
        }

        /// <summary>The bonus countdown; the label is rebuilt only when the whole seconds change.</summary>
        private void OnIncomeTick(int secondsLeft)
        {
            if (secondsLeft == shownIncomeSeconds) return;
            shownIncomeSeconds = secondsLeft;
            increaseIncomeEffectTimer.Value = TextUtility.TimeToText(new GameTimeSpan(secondsLeft), true);
        }

        private void OnCompleteIncomeEffect()
        {
            increaseIncomeBtn.GameObject.SetActive(false);
            increaseIncomeEffectTimer.GameObject.SetActive(false);
            shownIncomeSeconds = -1;
        }

        // ---- the rest ----------------------------------------------------------------------------------

        /// <summary>
        /// Shows the rate-us screen over the HUD when the game is not rated and a planned request has come due;
        /// the plan is cleared in memory and written with the common section's next save.
        /// </summary>
        private void CheckRateUs()
        {
            var common = data.gameData.commonData;
            if (common.gameRated || !common.rateUsPlanned || WallClock.Now < common.nextRateUsPlan) return;
            common.rateUsPlanned = false;
            var rateUs = gui.FindScreen<RateUsScreen>();
            if (rateUs == null) return;
            // Over the HUD, which stays the current screen; the request closes itself.
            rateUs.Init(() => rateUs.Hide(null), false);
            gui.Show(rateUs, false, null, false);
        }

        private void OnOpenCloseOrdersClick()
        {
            ordersOpenned = !ordersOpenned;
            journalTitle.Value = ordersOpenned ? "CLOSE" : "OPEN";
        }

        /// <summary>Plays the wrong-order alert: the player, hands empty, tapped a tray that does not yet hold its whole order.</summary>
        public void OnWrongOrderOnTray() => orderAlertAnim.SetTrigger("Show");
    }
}
