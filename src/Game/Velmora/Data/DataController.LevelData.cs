namespace Velmora.Data
{
    public partial class DataController
    {
        /// <summary>The "Level" section: the restaurant's progress, purchases, prices, delivery and saved items.</summary>
        public class LevelData : DataSection
        {
            public string? fastFoodName;
            /// <summary>Per seat kind, which seats of the configured list are owned; null until the first-run gifts.</summary>
            public Dictionary<BuyerPlaceType, bool[]>? activeBuyerPlaces;
            public bool coffeeMachinePurchased;
            public bool deepFryerPurchased;
            public bool sodaMachinePurchased;
            public int completedOrdersCount;
            public int purchasedExpandsCount;
            public int currentPlayerLevel;
            public int currentPlayerXp;
            public int currentDeliveryIndex;
            public Dictionary<ItemType, int> itemsInCurrentDelivery = new();
            public DateTime timeForNextDelivery = DateTime.MinValue;
            public bool deliveryInProcess;
            public Dictionary<ItemType, DollarValue> prices = new();
            public List<BoxInGameData> boxes = new();
            /// <summary>Element i holds the content of the slot group with save index i.</summary>
            public List<ItemsContainerInGameData> itemContainers = new();

            public override DataSectionType SectionType => DataSectionType.Level;
        }
    }
}
