namespace Velmora.Data
{
    /// <summary>A saved stack: <see cref="count"/> items of the kind. Told apart from a single item by its recorded type.</summary>
    public class EmbeddableItemInGameData : ItemInGameData
    {
        public int count;
    }
}
