/// <summary>A node over child nodes, kept in the order given; built from nodes, or from kinds that each need one live item.</summary>
public abstract class NeededItemGroup : NeededItem
{
    private readonly NeededItem[] neededItems;

    protected NeededItemGroup(params NeededItem[] neededItems) => this.neededItems = neededItems;

    protected NeededItemGroup(params ItemType[] itemTypes)
    {
        neededItems = new NeededItem[itemTypes.Length];
        for (int i = 0; i < itemTypes.Length; i++) neededItems[i] = new SingleNeededItem(itemTypes[i]);
    }

    public NeededItem[] NeededItems => neededItems;
}
