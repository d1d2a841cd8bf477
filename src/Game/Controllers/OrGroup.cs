/// <summary>Met when any child is met (the first met child decides); a group without children is not met.</summary>
public class OrGroup : NeededItemGroup
{
    public OrGroup(params NeededItem[] neededItems) : base(neededItems) { }

    public OrGroup(params ItemType[] itemTypes) : base(itemTypes) { }
}
