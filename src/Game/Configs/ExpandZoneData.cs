/// <summary>One expansion zone offer.</summary>
public struct ExpandZoneData
{
    public string? displayName;
    public int neededLevel;
    /// <summary>Zones that must be bought first.</summary>
    public int neededExpandCount;
    public DollarValue cost;
}
