using Engine;
using Velmora.Data;
using Velmora.Input;

namespace Velmora.GUI
{
    /// <summary>
    /// The screen shown during play: the joystick area and the main interaction button, whose highlight shows
    /// while the focus ray picks a tappable object. Its buttons raise events that the click rule book acts
    /// on; the rule book tells it when the focus changes.
    /// </summary>
    public class GameScreen : TutorialScreen
    {
        internal JoystickContainer joystickContainer = null!;
        internal PointerButton mainInteractionButton = null!;
        internal GameObject mainInteractionOutline = null!;
        internal Animator? orderAlertAnim;

        private GameController game = null!;
        private DataController data = null!;
        private GuiController gui = null!;
        private AdsManager ads = null!;
        private CurrencyController currency = null!;
        private TouchInteractive? currentFocus;
        private Draggable? currentDraggable;

        /// <summary>The main button was pressed: the rule book clicks the current focus.</summary>
        public event Action? MainInteractionClickEvent;

        public JoystickContainer JoystickContainer => joystickContainer;

        /// <summary>The stored focus; a destroyed one counts as none.</summary>
        public TouchInteractive? CurrentFocus => currentFocus is { IsDestroyed: false } ? currentFocus : null;

        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, AdsManager ads, CurrencyController currency)
        {
            this.game = game;
            this.data = data;
            this.gui = gui;
            this.ads = ads;
            this.currency = currency;
        }

        public override void Init()
        {
            base.Init();
            JoystickContainer.Init();
            mainInteractionButton.Init(() => MainInteractionClickEvent?.Invoke());
        }

        protected override void OnShow()
        {
            base.OnShow();
            UpdateInteractionButtons();
            TriggerTutorial();
        }

        /// <summary>Ends a held joystick, so that the player stops while another screen is up.</summary>
        protected override void OnHide()
        {
            base.OnHide();
            JoystickContainer.BreakInput();
        }

        /// <summary>The object the player carries, as the rule book last told; a destroyed one counts as none.</summary>
        public Draggable? CurrentDraggable => currentDraggable is { IsDestroyed: false } ? currentDraggable : null;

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

        /// <summary>Shows the main button's highlight exactly while a focus is stored.</summary>
        public void UpdateInteractionButtons() => mainInteractionOutline.SetActive(CurrentFocus != null);

        /// <summary>Plays the wrong-order alert: the player, hands empty, tapped a tray that does not yet hold its whole order.</summary>
        public void OnWrongOrderOnTray() => orderAlertAnim?.SetTrigger("Show");

        /// <summary>The first-run look and move hints and the tutorial's next step start from here while the screen is shown.</summary>
        public override void TriggerTutorial()
        {
        }
    }
}
