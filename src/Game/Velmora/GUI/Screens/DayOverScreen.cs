using System.Globalization;
using Engine;
using Velmora.Data;
using Velmora.Sound;

namespace Velmora.GUI
{
    /// <summary>
    /// The end-of-day report: the day's figures, gathered by the day counters, and two ways on: the next day at once,
    /// or first a rewarded ad for a prize, either four times the day's tips in money or twice the day's XP. Which prize
    /// is offered is drawn once and kept (<see cref="SavedValues.DayPrize"/>) until it is paid; the day number
    /// (<see cref="SavedValues.DayNumber"/>) counts up with every next day. The screen never touches the day itself: it asks for its
    /// figures and for the next day through its two events, which the day controller answers.
    /// </summary>
    public class DayOverScreen : GuiScreen
    {
        public const string AdPlacement = "x2DayEnd";

        /// <summary>The prize of four times the day's tips; any other drawn index pays twice the day's XP.</summary>
        public const int TipsPrize = 0;
        public const int XpPrize = 1;

        internal PointerButton? closeButton;
        internal Text? _dayValueText;
        internal Text? _totalClientsText;
        internal Text? _totalOrdersText;
        internal Text? _totalCompletedOrdersText;
        internal Text? _levelText;
        internal Text? _experienceText;
        internal Text? _incomeText;
        internal Text? _tipsText;
        internal Text? _expensesText;
        internal Text? _expensesPriceWorkersText;
        internal Text? _reputationText;
        internal Text? _profitText;
        internal Text? _balanceText;
        internal Text? _x2ButtonText;
        private AdsManager ads = null!;
        private GuiController gui = null!;
        private CurrencyController currency = null!;
        private XpController xp = null!;
        private int _currentValueDay;
        private int _currentPrizeIndex = -1;
        private DollarValue _currentTips;
        private int _currentXp;
        internal GuiScreen? _from;
        private bool _nextDayAsked;

        /// <summary>The next day is to start.</summary>
        public event Action? NewDayStarting;

        /// <summary>The screen is being shown and wants its figures.</summary>
        public event Action? ShowStatisticsDay;

        /// <summary>The day number of the report now filled.</summary>
        public int CurrentValueDay => _currentValueDay;

        /// <summary>The prize on offer: <see cref="TipsPrize"/>, <see cref="XpPrize"/>, or -1 while none is drawn.</summary>
        public int CurrentPrizeIndex => _currentPrizeIndex;

        /// <summary>Takes the screen's collaborators; the game controller, the save store and the sound service are not needed.</summary>
        [Inject]
        public void Construct(GameController game, DataController data, GuiController gui, CurrencyController currency, XpController xp,
            SoundController sounds, AdsManager ads)
        {
            this.gui = gui;
            this.currency = currency;
            this.xp = xp;
            this.ads = ads;
        }

        /// <summary>Remembers a screen to return to and whether the menu background shows (nothing opens the report this way).</summary>
        public void Init(GuiScreen from, bool useMainMenuFon)
        {
            _from = from;
            SetUseMainMenuFon(useMainMenuFon);
        }

        public void SetButton() { }

        /// <summary>Every show asks for the figures first, so the report is filled afresh however often it opens.</summary>
        protected override void OnShow()
        {
            _nextDayAsked = false;
            ShowStatisticsDay?.Invoke();
            base.OnShow();
        }

        /// <summary>The next day asked for while a video was on its way starts once the video has ended, paid or not.</summary>
        protected override void Update()
        {
            if (_nextDayAsked && !ads.RewardedInProgress) StartNewDay();
        }

        /// <summary>Fills the report and settles the prize on offer (drawing one only when none is pending).</summary>
        public void SetStatistic(int totalClients, int totalOrders, int totalCompletedOrders, DollarValue income, DollarValue tips,
            DollarValue expenses, int level, int experience, int reputation, DollarValue priceWorkers)
        {
            _currentValueDay = SavedValues.DayNumber.Get();
            var profit = income + expenses + priceWorkers;
            SetText(_dayValueText, Format("Report of the day(Day {0})", _currentValueDay));
            SetText(_totalClientsText, Format("Total Clients : {0}", totalClients));
            SetText(_totalOrdersText, Format("Total Orders  : {0}", totalOrders));
            SetText(_totalCompletedOrdersText, Format("Completed Orders : {0}", totalCompletedOrders));
            SetText(_incomeText, Format("Income : {0}", income - tips));
            SetText(_tipsText, Format("Tips : {0}", tips));
            SetText(_expensesText, Format("Expenses : <color=red>{0}</color>", expenses));
            SetText(_expensesPriceWorkersText, Format("Price Workers : <color=red>{0}</color>", priceWorkers));
            SetText(_levelText, Format("Level : +{0}", level));
            SetText(_experienceText, Format("Experience : +{0}", experience));
            SetText(_reputationText, Format("Reputation : {0}", reputation));
            SetText(_profitText, Format("<color={0}>{1}</color>", profit.ToSimpleValue() >= 0 ? "green" : "red", profit));
            SetText(_balanceText, Format("Balance : {0}", currency.GetCurrencyValue(CurrencyType.Soft)));

            _currentPrizeIndex = SavedValues.DayPrize.Get();
            if (_currentPrizeIndex is not (TipsPrize or XpPrize)) _currentPrizeIndex = RandomSource.Range(TipsPrize, XpPrize + 1);
            _currentXp = experience;
            _currentTips = tips;
            SetText(_x2ButtonText, _currentPrizeIndex == TipsPrize ? " x4 Tips " : " x2 XP ");
            SavedValues.DayPrize.Set(_currentPrizeIndex);
        }

        /// <summary>The prize button: a rewarded ad, and the prize when it was earned; otherwise the report stays as it is.</summary>
        public void AdsX2DayEnd() => ads.ShowRewarded(AdPlacement, rewarded =>
        {
            if (rewarded) ActivatePrize();
        });

        /// <summary>Pays the prize on offer, then starts the next day (so the credit still lands in the finished day's figures).</summary>
        public void ActivatePrize()
        {
            if (_currentPrizeIndex == TipsPrize)
            {
                currency.AddCurrencyFastMoney(CurrencyType.Soft, _currentTips * 4, true);
            }
            else
            {
                _currentXp *= 2;
                xp.AddXp(_currentXp);
            }
            _currentPrizeIndex = -1;
            StartNewDay();
            SavedValues.DayPrize.Set(_currentPrizeIndex);
        }

        /// <summary>
        /// The next-day button: the next day starts, the main screen returns and the day number counts up. While the
        /// prize video is on its way the next day waits for it, so that the report starts one day only (the paid
        /// prize starts it) and the prize is counted in the day reported.
        /// </summary>
        public void StartNewDay()
        {
            if (ads.RewardedInProgress)
            {
                _nextDayAsked = true;
                return;
            }
            _nextDayAsked = false;
            NewDayStarting?.Invoke();
            gui.ShowMainScreen();
            SavedValues.DayNumber.Set(_currentValueDay + 1);
        }

        private static void SetText(Text? label, string text)
        {
            if (label != null) label.Value = text;
        }

        private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
    }
}
