using Engine;
using Velmora.Data;

namespace DayChangeContent.Counters
{
    /// <summary>The day's orders accepted at the register and orders served, written to their keys after every change.</summary>
    public class OrdersCounter : Component
    {
        private GameWorldInteraction _gameWorldInteraction = null!;
        private BuyersController _buyersController = null!;

        public int CurrentSaveOrdersAmount { get; private set; }

        public int CurrentSaveCompletedOrdersAmount { get; private set; }

        /// <summary>Counts every order paid for at the register and every served customer that starts eating.</summary>
        [Inject]
        public void Construct(GameWorldInteraction gameWorldInteraction, BuyersController buyersController)
        {
            _gameWorldInteraction = gameWorldInteraction;
            _buyersController = buyersController;
            _gameWorldInteraction.OrderAdded += AddOrder;
            _buyersController.OrderCompleted += AddCompletedOrder;
        }

        protected override void Start()
        {
            CurrentSaveOrdersAmount = SavedValues.DayOrders.Get();
            CurrentSaveCompletedOrdersAmount = SavedValues.DayCompletedOrders.Get();
        }

        /// <summary>A customer's order was paid for and accepted.</summary>
        public void AddOrder()
        {
            CurrentSaveOrdersAmount++;
            SaveValue();
        }

        /// <summary>A served customer starts eating.</summary>
        public void AddCompletedOrder()
        {
            CurrentSaveCompletedOrdersAmount++;
            SaveValue();
        }

        public void ClearValue()
        {
            CurrentSaveOrdersAmount = 0;
            CurrentSaveCompletedOrdersAmount = 0;
            SaveValue();
        }

        private void SaveValue()
        {
            SavedValues.DayOrders.Set(CurrentSaveOrdersAmount);
            SavedValues.DayCompletedOrders.Set(CurrentSaveCompletedOrdersAmount);
        }
    }
}
