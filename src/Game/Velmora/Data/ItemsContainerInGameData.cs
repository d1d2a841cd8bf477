namespace Velmora.Data
{
    /// <summary>The saved content of one slot group of the restaurant.</summary>
    public class ItemsContainerInGameData
    {
        public List<ItemInGameData> items = new();
    }
}
