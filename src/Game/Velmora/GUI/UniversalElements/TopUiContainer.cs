using DailyTimerContent;
using DayChangeContent;
using Engine;
using ReputationContent;
using UI;
using Velmora.Sound;
using Velmora.Utility;

namespace Velmora.GUI
{
    /// <summary>
    /// The bar across the top of the play view: the balance, the level with its XP fill, fly-up notes for every
    /// credit, tip and XP gain, the day clock, the reputation stars, and the buttons to the computer store, the
    /// settings, the fortune wheel, the daily reward and (once a day has ended) the day report. The settings, wheel
    /// and daily-reward pop-ups open over the current screen directly: the game keeps running and the current screen
    /// stays. While the bar is hidden only the latest credit and the latest tip are kept, to fly up when it returns.
    /// </summary>
    public class TopUiContainer : GuiUniversalElement
    {
        private const string AttentionParameter = "IsActive";
        private static readonly DollarValue Zero = new(0, 0);

        internal Text? softCounter;
        internal Reputation? _reputation;
        internal FlyValue? _profitFly;
        internal FlyValue? _tipsFly;
        internal FlyValue? _xpFly;
        internal TimeView? _timeView;
        internal PointerButton? shopButton;
        internal PointerButton? settingsButton;
        internal PointerButton? _fortuneButton;
        internal PointerButton? _dailyRewardButton;
        internal PointerButton? _dayOverScreenButton;
        internal Animator? _animatorDailyRewardButton;
        internal Animator? _animatorFortuneButton;
        internal DailyTimerFortune? _dailyTimerFortune;
        internal Text? levelNumberText;
        internal Image? levelFill;
        private DollarValue _lastProfit;
        private DollarValue _lastTips;
        private GuiController gui = null!;
        internal SoundController sounds = null!;
        private DailyRewardScreen? _dailyRewardScreen;
        private FortuneScreen? _fortuneScreen;

        public Reputation? Reputation => _reputation;

        public TimeView? TimeView => _timeView;

        public PointerButton? DayOverButton => _dayOverScreenButton;

        [Inject]
        public void Consruct(GuiController gui, XpController xp, CurrencyController currency, SoundController sounds)
        {
            this.gui = gui;
            this.sounds = sounds;
            currency.OnCurrencyChanged += SetLastProfit;
            currency.OnTipsChanged += SetLastTips;
            xp.OnProfitXpValue += ShowXP;
            currency.Subscribe(OnTransactionReact);
            xp.SubscribeOnChangeXp(OnChangeXp);
        }

        public override void Init()
        {
            base.Init();
            shopButton?.Init(() => UnlessPopupOpen(() => gui.Show<ComputerStoreScreen>(true, null)));
            // The three pop-ups open over the current screen directly: no pause, no screen change, no show step.
            settingsButton?.Init(() => UnlessPopupOpen(() => gui.GetNeedScreen<SettingsScreen>()?.SetActive(true)));
            _fortuneButton?.Init(() => UnlessPopupOpen(() => gui.GetNeedScreen<FortuneScreen>()?.SetActive(true)));
            _dailyRewardButton?.Init(() => UnlessPopupOpen(() => gui.GetNeedScreen<DailyRewardScreen>()?.SetActive(true)));
            _dayOverScreenButton?.Init(() => UnlessPopupOpen(OnDayOverScreenButton));
        }

        /// <summary>
        /// Runs a button's action unless one of the bar's pop-ups is open. The bar is drawn over every screen, so its
        /// buttons stay within reach above a pop-up's shade; acting on them would stack a second pop-up on the first,
        /// or switch the screen hidden behind the pop-up (the store opening, paused, under the settings).
        /// </summary>
        private void UnlessPopupOpen(Action action)
        {
            if (IsOpen<SettingsScreen>() || IsOpen<FortuneScreen>() || IsOpen<DailyRewardScreen>()) return;
            action();
        }

        private bool IsOpen<T>() where T : GuiScreen => gui.GetNeedScreen<T>() is { ActiveInHierarchy: true };

        protected override void Start()
        {
            _dailyRewardScreen = gui.FindScreen<DailyRewardScreen>();
            _fortuneScreen = gui.FindScreen<FortuneScreen>();
            if (_dailyRewardScreen != null) _dailyRewardScreen.ClaimTodayCompleted += CheckDailyReward;
            if (_fortuneScreen != null) _fortuneScreen.FreeSpinDayCompleted += DeactivateFortuneAnimation;
            CheckDailyReward();
            CheckDailyFreeFortune();
        }

        protected override void OnEnable()
        {
            if (_dailyTimerFortune != null)
            {
                _dailyTimerFortune.TimeOverCompleted += ActivateFortuneAnimation;
                _dailyTimerFortune.TimeNotOverCompleted += DeactivateFortuneAnimation;
            }
            if (_lastProfit > Zero) ShowProfit(_lastProfit);
            if (_lastTips > Zero) ShowTipsProfit(_lastTips);
            CheckDailyReward();
            CheckDailyFreeFortune();
        }

        protected override void OnDisable()
        {
            if (_dailyTimerFortune == null) return;
            _dailyTimerFortune.TimeOverCompleted -= ActivateFortuneAnimation;
            _dailyTimerFortune.TimeNotOverCompleted -= DeactivateFortuneAnimation;
        }

        /// <summary>The daily reward button asks for attention while a reward can be claimed today.</summary>
        public void CheckDailyReward()
        {
            if (_dailyRewardScreen != null) _animatorDailyRewardButton?.SetBool(AttentionParameter, _dailyRewardScreen.IsRewardDay());
        }

        /// <summary>The fortune button asks for attention while the wheel offers its free spin.</summary>
        public void CheckDailyFreeFortune()
        {
            if (_fortuneScreen != null) _animatorFortuneButton?.SetBool(AttentionParameter, _fortuneScreen.GetActiveFreeButton());
        }

        /// <summary>The bar's free-spin timer expired.</summary>
        public void ActivateFortuneAnimation()
        {
            if (_fortuneScreen != null) _animatorFortuneButton?.SetBool(AttentionParameter, true);
        }

        /// <summary>The free-spin timer runs, or the day's free spin was used.</summary>
        public void DeactivateFortuneAnimation()
        {
            if (_fortuneScreen != null) _animatorFortuneButton?.SetBool(AttentionParameter, false);
        }

        /// <summary>The credit of a sale or prize (tips included, before any doubling): flies up now, or when the bar is next shown.</summary>
        public void SetLastProfit(DollarValue profit)
        {
            if (GameObject.ActiveInHierarchy) ShowProfit(profit);
            else _lastProfit = profit;
        }

        /// <summary>The tip of a sale: flies up now, or when the bar is next shown.</summary>
        public void SetLastTips(DollarValue tips)
        {
            if (GameObject.ActiveInHierarchy) ShowTipsProfit(tips);
            else _lastTips = tips;
        }

        public void ShowProfit(DollarValue profit)
        {
            _profitFly?.Show(profit, "profit");
            _lastProfit = Zero;
        }

        public void ShowTipsProfit(DollarValue tips)
        {
            _tipsFly?.Show(tips, "tips");
            _lastTips = Zero;
        }

        public void ShowXP(int value) => _xpFly?.Show(value);

        /// <summary>The reputation stars follow the restaurant of the built world.</summary>
        public void InitReputation(FastFood fastFood) => _reputation?.Init(fastFood);

        /// <summary>The reputation stars follow the click rule book's serving.</summary>
        public void InitGameWorldInteractive(GameWorldInteraction gameWorldInteraction) =>
            _reputation?.InitGameWorldInteraction(gameWorldInteraction);

        private void OnDayOverScreenButton()
        {
            _dayOverScreenButton?.GameObject.SetActive(false);
            gui.Show<DayOverScreen>(true, null);
        }

        private void OnTransactionReact(CurrencyType type, DollarValue balance)
        {
            if (type != CurrencyType.Soft || softCounter == null) return;
            softCounter.Value = TextUtility.FormatPrice(balance, false);
        }

        private void OnChangeXp(int level, int currentXp, int neededXp)
        {
            if (levelNumberText != null) levelNumberText.Value = string.Format("LEVEL {0}", level + 1);
            if (levelFill != null) levelFill.FillAmount = neededXp > 0 ? Math.Clamp((float)currentXp / neededXp, 0f, 1f) : 0f;
        }
    }
}
