/// <summary>
/// A cut rule of an ingredient container: the kind put in and the kinds it becomes, each in the portion
/// count of the kind put in. A rule that turns a kind into itself stores the item as it is.
/// </summary>
public class CutVariantData
{
    internal ItemType from;
    internal ItemType[] to = Array.Empty<ItemType>();

    public CutVariantData() { }

    public CutVariantData(ItemType from, params ItemType[] to)
    {
        this.from = from;
        this.to = to;
    }

    public ItemType From => from;

    public IReadOnlyList<ItemType> To => to;

    /// <summary>The rule stores the item itself (its only result is its own kind).</summary>
    public bool IsPassThrough => to.Length == 1 && to[0] == from;
}
