namespace Velmora.Data
{
    /// <summary>One saved item of a kind.</summary>
    public class ItemInGameData
    {
        public ItemType itemType;
    }
}
