/// <summary>One purchasable seat unit.</summary>
public struct PlaceData
{
    public string? displayName;
    public DollarValue cost;
    public int neededLevel;
    /// <summary>Seats the unit provides, shown on its card.</summary>
    public int placesCount;
    /// <summary>Expansion zones that must be bought first.</summary>
    public int neededExpandsCount;
}
