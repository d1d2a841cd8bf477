/// <summary>Met when at least the count of live items of the kind exist.</summary>
public class CountNeededItem : NeededItem
{
    private readonly ItemType itemType;
    private readonly int count;

    public CountNeededItem(ItemType itemType, int count)
    {
        this.itemType = itemType;
        this.count = count;
    }

    public ItemType ItemType => itemType;

    public int Count => count;
}
