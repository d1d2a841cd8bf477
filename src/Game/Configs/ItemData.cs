using Newtonsoft.Json;

/// <summary>Everything the catalogue says about one item kind.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ItemData
{
    [JsonProperty] private ItemMainData mainData = new();
    [JsonProperty] private ItemCostData costData = new();
    [JsonProperty] private ItemXpData xpData = new();
    [JsonProperty] private ItemOtherData otherData = new();
    [JsonProperty] private RecipeData recipe = new();

    public ItemData() { }

    /// <summary>An entry that only names its kind: what a broken catalogue falls back to.</summary>
    public ItemData(ItemType itemType) => mainData = new ItemMainData(itemType);

    public ItemMainData MainData => mainData;
    public ItemCostData CostData => costData;
    public ItemXpData XpData => xpData;
    public ItemOtherData OtherData => otherData;
    public RecipeData Recipe => recipe;

    /// <summary>The entry with its template left out (a template of another kind must never be used).</summary>
    internal void DropTemplate() => mainData.DropTemplate();
}
