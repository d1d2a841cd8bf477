using Newtonsoft.Json;

/// <summary>The experience of an item kind and the level (counted from 0) from which it is available.</summary>
#pragma warning disable CS0649 // the fields are filled by the JSON reader
[JsonObject(MemberSerialization.OptIn)]
public class ItemXpData
{
    [JsonProperty] private int buyXpReward;
    [JsonProperty] private int saleXpReward;
    [JsonProperty] private int neededLevelForBuy;

    /// <summary>XP per box ordered for delivery.</summary>
    public int BuyXpReward => buyXpReward;

    /// <summary>XP per unit sold.</summary>
    public int SaleXpReward => saleXpReward;

    /// <summary>The level from which the kind can be ordered for delivery and by customers.</summary>
    public int NeededLevelForBuy => neededLevelForBuy;
}
