using Newtonsoft.Json;

/// <summary>The money of an item kind: what one unit costs to order and the range of its sale price.</summary>
#pragma warning disable CS0649 // the fields are filled by the JSON reader
[JsonObject(MemberSerialization.OptIn)]
public class ItemCostData
{
    /// <summary>A price above the recommended one by more than this factor is overpricing.</summary>
    private const float OverpricingFactor = 1.15f;

    [JsonProperty] private DollarValue buyCost;
    [JsonProperty] private DollarValue saleCostMin;
    [JsonProperty] private DollarValue saleCostMax;
    [JsonProperty] private DollarValue saleCostRec;

    /// <summary>The cost of one unit when ordered; a box costs this times its units.</summary>
    public DollarValue BuyCost => buyCost;
    public DollarValue SaleCostMin => saleCostMin;
    public DollarValue SaleCostRec => saleCostRec;
    public DollarValue SaleCostMax => saleCostMax;

    /// <summary>
    /// The overpricing limit: the recommended price in whole cents times 1.15, both in single precision,
    /// truncated to whole cents ($2,00 gives $2,30; $2,50 gives $2,87).
    /// </summary>
    public DollarValue SellCostMaxRecommendation
    {
        get
        {
            float scaled = saleCostRec.ToSimpleValue() * OverpricingFactor;
            int cents = (int)scaled;
            return new DollarValue(cents / 100, cents % 100);
        }
    }
}
