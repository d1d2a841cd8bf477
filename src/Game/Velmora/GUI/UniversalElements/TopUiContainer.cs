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
        internal Text? levelNumberText;
        internal Image? levelFill;
        private DollarValue _lastProfit;
        private DollarValue _lastTips;
        private GuiController gui = null!;
        internal SoundController sounds = null!;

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
            settingsButton?.Init(() => gui.GetNeedScreen<SettingsScreen>()?.SetActive(true));
            _dayOverScreenButton?.Init(OnDayOverScreenButton);
        }

        protected override void OnEnable()
        {
            if (_lastProfit > Zero) ShowProfit(_lastProfit);
            if (_lastTips > Zero) ShowTipsProfit(_lastTips);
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

        private static readonly DollarValue Zero = new(0, 0);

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
