using Engine;
using Velmora.Data;

namespace DayChangeContent.Counters
{
    /// <summary>
    /// Counts the customers who arrived this day (kept as <see cref="SavedValues.DayCustomers"/>) and follows how many are in the
    /// restaurant now; when the last one of a finished day has left it tells the day controller. It also carries the
    /// gate that allows or stops calling new customer cars.
    /// </summary>
    public class BuyersCounter : Component
    {
        internal DayChange? _dayChange;
        private BuyersController? _buyersController;
        private int _currentValueBuyers;

        /// <summary>Customers who arrived this day.</summary>
        public int CurrentSaveBuyers { get; private set; }

        /// <summary>New customer cars may be called.</summary>
        public bool IsAllowedSpawnNewBuyer { get; private set; } = true;

        /// <summary>Follows the customers getting out of their cars and leaving, and gives the customer controller its gate.</summary>
        [Inject]
        public void Construct(BuyersController buyersController)
        {
            _buyersController = buyersController;
            buyersController.BuyersCountIncreased += IncreaseValue;
            buyersController.BuyersCountDecreased += DecreaseValue;
            buyersController.InitBuyersCounter(this);
        }

        protected override void Start()
        {
            // A counter used as the customer gate alone, with no customer controller given, starts from nobody inside.
            SetValue(_buyersController?.CreatedBuyers.Count ?? 0);
            CurrentSaveBuyers = SavedValues.DayCustomers.Get();
            DevLog.Info($"Customers of the day so far: {CurrentSaveBuyers}");
        }

        /// <summary>A customer was created; <paramref name="allValue"/> are in the restaurant now.</summary>
        public void IncreaseValue(int allValue)
        {
            CurrentSaveBuyers++;
            SavedValues.DayCustomers.Set(CurrentSaveBuyers);
            SetValue(allValue);
        }

        /// <summary>A customer left; <paramref name="allValue"/> are in the restaurant now.</summary>
        public void DecreaseValue(int allValue) => SetValue(allValue);

        /// <summary>Takes the number of customers inside; the last one of a finished day leaving opens the day's report.</summary>
        public void SetValue(int value)
        {
            _currentValueBuyers = value;
            if (value == 0 && _dayChange != null && _dayChange.DayOver) _dayChange.SetBuyersValue();
        }

        public void ChangeValue(int value) => SetValue(value);

        public void ClearValue()
        {
            _currentValueBuyers = 0;
            CurrentSaveBuyers = 0;
            SavedValues.DayCustomers.Set(0);
        }

        public void SetAllowedSpawnBuyers(bool value) => IsAllowedSpawnNewBuyer = value;
    }
}
