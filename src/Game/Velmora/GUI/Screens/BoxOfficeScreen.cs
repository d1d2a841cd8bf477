using Engine;

namespace Velmora.GUI
{
    /// <summary>
    /// The register's change keypad. The player counts the change due out of bill and coin buttons; every step
    /// (a bill or coin added, the last one taken back, a reset) is announced with the change given so far, so
    /// that the order monitor can show it. Confirming does something only when the change given equals the
    /// change due exactly: then it runs the caller's success action. The keypad owns no money; the change given
    /// lives only while it is shown and is reset on every show and hide.
    /// </summary>
    public class BoxOfficeScreen : GuiScreen
    {
        internal SerialDictionary<int, IndexCallbackButton> dollarButtons = new();
        internal SerialDictionary<int, IndexCallbackButton> centButtons = new();
        internal PointerButton? closeBtn;
        internal PointerButton? acceptBtn;
        internal PointerButton? resetBtn;
        internal PointerButton? deleteLastBtn;
        private DollarValue neededValue;
        private Action? successAction;
        private TutorialController _tutorialController = null!;
        private GameController _gameController = null!;
        private DollarValue currentValue;
        private Stack<DollarValue> lastValues;
        private GuiController gui = null!;

        public BoxOfficeScreen() => lastValues = new Stack<DollarValue>();

        /// <summary>The change given so far, after every change of it (a reset included).</summary>
        public event Action<DollarValue>? OnUpdateGivingEvent;

        /// <summary>The change due.</summary>
        public DollarValue NeededValue => neededValue;

        /// <summary>The change given so far.</summary>
        public DollarValue CurrentValue => currentValue;

        [Inject]
        public void Construct(GuiController gui, TutorialController tutorialController, GameController gameController)
        {
            this.gui = gui;
            _tutorialController = tutorialController;
            _gameController = gameController;
        }

        public override void Init()
        {
            base.Init();
            foreach (var pair in dollarButtons.KeyValues) pair.Value?.Init(pair.Key, OnDollarClick);
            foreach (var pair in centButtons.KeyValues) pair.Value?.Init(pair.Key, OnCentsClick);
            closeBtn?.Init(Close);
            resetBtn?.Init(ResetChangeValue);
            deleteLastBtn?.Init(DeleteLast);
            acceptBtn?.Init(Accept);
        }

        /// <summary>Sets the change due and what confirming runs; the caller then shows the keypad.</summary>
        public void Init(DollarValue neededValue, Action successAction)
        {
            this.neededValue = neededValue;
            this.successAction = successAction;
        }

        protected override void OnShow()
        {
            base.OnShow();
            ResetChangeValue();
        }

        protected override void OnHide()
        {
            base.OnHide();
            ResetChangeValue();
        }

        /// <summary>A bill of the value in whole dollars is added to the change.</summary>
        public void OnDollarClick(int value) => Give(new DollarValue(value, 0));

        /// <summary>A coin of the value in cents is added; coins carry into dollars as every sum does.</summary>
        public void OnCentsClick(int value) => Give(new DollarValue(0, value));

        private void Give(DollarValue amount)
        {
            lastValues.Push(amount);
            currentValue += amount;
            OnUpdateGivingEvent?.Invoke(currentValue);
        }

        /// <summary>Takes back the bill or coin added last; nothing when none is left.</summary>
        public void DeleteLast()
        {
            if (lastValues.Count == 0) return;
            currentValue -= lastValues.Pop();
            OnUpdateGivingEvent?.Invoke(currentValue);
        }

        /// <summary>Takes back all the change.</summary>
        public void ResetChangeValue()
        {
            currentValue = new DollarValue(0, 0);
            lastValues = new Stack<DollarValue>();
            OnUpdateGivingEvent?.Invoke(currentValue);
        }

        /// <summary>
        /// Runs the success action when the change given is exactly the change due; otherwise nothing happens. The
        /// first order ever taken completes the order-taking step of the tutorial first.
        /// </summary>
        public void Accept()
        {
            if (currentValue.dollars != neededValue.dollars || currentValue.cents != neededValue.cents) return;
            if (!_tutorialController.IsCompleted(TutorialType.AcceptOrder))
            {
                _tutorialController.CompleteTutorial(TutorialType.AcceptOrder);
                _gameController.TriggerTutorial();
            }
            successAction?.Invoke();
        }

        /// <summary>Leaves the register without taking the order: the camera comes back and the main screen shows.</summary>
        private void Close()
        {
            Camera.Main?.GetComponent<CameraController>()?.TempFocus(null, false);
            gui.ShowMainScreen();
        }
    }
}
