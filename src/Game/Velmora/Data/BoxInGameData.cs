namespace Velmora.Data
{
    /// <summary>A supply box standing in the restaurant: its item kind, the items left in it and where it stands.</summary>
    public class BoxInGameData
    {
        public ItemType itemType;
        public int itemsCount;
        public SerializedVector3 position;

        public BoxInGameData() { }

        public BoxInGameData(ItemType itemType, int itemsCount, SerializedVector3 position)
        {
            this.itemType = itemType;
            this.itemsCount = itemsCount;
            this.position = position;
        }
    }
}
