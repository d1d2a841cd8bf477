namespace Velmora.Data
{
    /// <summary>An item kind with a count.</summary>
    public class ItemCountData
    {
        public ItemType ItemType;
        public int Count;
    }
}
