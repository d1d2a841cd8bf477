using Engine;

namespace DayChangeContent.Counters
{
    /// <summary>
    /// The day's money: every credit the wallet announces (sales with their tips, prizes and ad rewards, before the
    /// income bonus doubles them), the tips on their own, and every payment made as a negative total. Each figure is
    /// kept as its normalised dollars and cents under two preference keys, written after every change.
    /// </summary>
    public class IncomeCounter : Component
    {
        public const string TipsDollarsKey = "CurrentTipsDollarsSaveAmount";
        public const string TipsCentsKey = "CurrentTipsCentsSaveAmount";
        public const string IncomeDollarsKey = "CurrentIncomeSaveDollarsAmount";
        public const string IncomeCentsKey = "CurrentIncomeSaveCentsAmount";
        public const string ExpensesDollarsKey = "CurrentExpensesSaveDollarsAmount";
        public const string ExpensesCentsKey = "CurrentExpensesSaveCentsAmount";

        private CurrencyController _currencyController = null!;

        /// <summary>The tips of the day.</summary>
        public DollarValue CurrentTipsSaveAmount { get; private set; }

        /// <summary>Every credit of the day, tips included.</summary>
        public DollarValue CurrentIncomeSaveAmount { get; private set; }

        /// <summary>Every payment of the day, as a negative total (zero or less).</summary>
        public DollarValue CurrentExpensesSaveAmount { get; private set; }

        [Inject]
        public void Construct(CurrencyController currencyController)
        {
            _currencyController = currencyController;
            currencyController.OnTipsChanged += AddTips;
            currencyController.OnCurrencyChanged += AddIncome;
            currencyController.CurrenceReduced += ReduceCurrency;
        }

        protected override void Start() => Load();

        public void AddTips(DollarValue value)
        {
            CurrentTipsSaveAmount += value;
            SaveValue();
        }

        public void AddIncome(DollarValue value)
        {
            CurrentIncomeSaveAmount += value;
            SaveValue();
        }

        public void ReduceCurrency(DollarValue value)
        {
            CurrentExpensesSaveAmount -= value;
            SaveValue();
        }

        public void ClearValue()
        {
            CurrentTipsSaveAmount = default;
            CurrentIncomeSaveAmount = default;
            CurrentExpensesSaveAmount = default;
            SaveValue();
        }

        private void Load()
        {
            CurrentTipsSaveAmount = Read(TipsDollarsKey, TipsCentsKey);
            CurrentIncomeSaveAmount = Read(IncomeDollarsKey, IncomeCentsKey);
            CurrentExpensesSaveAmount = Read(ExpensesDollarsKey, ExpensesCentsKey);
        }

        private void SaveValue()
        {
            Write(TipsDollarsKey, TipsCentsKey, CurrentTipsSaveAmount);
            Write(IncomeDollarsKey, IncomeCentsKey, CurrentIncomeSaveAmount);
            Write(ExpensesDollarsKey, ExpensesCentsKey, CurrentExpensesSaveAmount);
        }

        private static DollarValue Read(string dollarsKey, string centsKey) =>
            new(Preferences.GetInt(dollarsKey), Preferences.GetInt(centsKey));

        private static void Write(string dollarsKey, string centsKey, DollarValue value)
        {
            Preferences.SetInt(dollarsKey, value.dollars);
            Preferences.SetInt(centsKey, value.cents);
        }
    }
}
