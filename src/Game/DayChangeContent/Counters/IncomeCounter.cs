using Engine;
using Velmora.Data;

namespace DayChangeContent.Counters
{
    /// <summary>
    /// The day's money: every credit the wallet announces (sales with their tips, prizes and ad rewards, before the
    /// income bonus doubles them), the tips on their own, and every payment made as a negative total. Each figure is
    /// kept as its normalised dollars and cents under two saved values, written after every change.
    /// </summary>
    public class IncomeCounter : Component
    {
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
            CurrentTipsSaveAmount = Read(SavedValues.DayTipsDollars, SavedValues.DayTipsCents);
            CurrentIncomeSaveAmount = Read(SavedValues.DayIncomeDollars, SavedValues.DayIncomeCents);
            CurrentExpensesSaveAmount = Read(SavedValues.DayExpensesDollars, SavedValues.DayExpensesCents);
        }

        private void SaveValue()
        {
            Write(SavedValues.DayTipsDollars, SavedValues.DayTipsCents, CurrentTipsSaveAmount);
            Write(SavedValues.DayIncomeDollars, SavedValues.DayIncomeCents, CurrentIncomeSaveAmount);
            Write(SavedValues.DayExpensesDollars, SavedValues.DayExpensesCents, CurrentExpensesSaveAmount);
        }

        private static DollarValue Read(SavedInt dollars, SavedInt cents) => new(dollars.Get(), cents.Get());

        private static void Write(SavedInt dollars, SavedInt cents, DollarValue value)
        {
            dollars.Set(value.dollars);
            cents.Set(value.cents);
        }
    }
}
