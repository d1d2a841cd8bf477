/// <summary>Met when every child is met (the first unmet child decides); a group without children is met.</summary>
public class AndGroup : NeededItemGroup
{
    public AndGroup(params NeededItem[] neededItems) : base(neededItems) { }

    public AndGroup(params ItemType[] itemTypes) : base(itemTypes) { }
}
