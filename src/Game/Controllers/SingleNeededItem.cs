/// <summary>Met when at least one live item of the kind exists.</summary>
public class SingleNeededItem : NeededItem
{
    private readonly ItemType itemType;

    public SingleNeededItem(ItemType itemType) => this.itemType = itemType;

    public ItemType ItemType => itemType;
}
