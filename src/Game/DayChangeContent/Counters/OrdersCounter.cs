using Engine;

namespace DayChangeContent.Counters
{
    /// <summary>The day's orders accepted at the register and orders served, written to their keys after every change.</summary>
    public class OrdersCounter : Component
    {
        public const string OrdersKey = "CurrentSaveOrdersAmount";
        public const string CompletedOrdersKey = "CurrentSaveCompletedOrdersAmount";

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
            CurrentSaveOrdersAmount = Preferences.GetInt(OrdersKey);
            CurrentSaveCompletedOrdersAmount = Preferences.GetInt(CompletedOrdersKey);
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
            Preferences.SetInt(OrdersKey, CurrentSaveOrdersAmount);
            Preferences.SetInt(CompletedOrdersKey, CurrentSaveCompletedOrdersAmount);
        }
    }
}
