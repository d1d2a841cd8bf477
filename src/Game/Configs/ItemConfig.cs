using Newtonsoft.Json;

/// <summary>One entry of the item catalogue: a wrapper around the kind's <see cref="ItemData"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ItemConfig
{
    [JsonProperty] private ItemData? itemData;

    public ItemConfig() { }

    public ItemConfig(ItemData itemData) => this.itemData = itemData;

    public ItemData? ItemData => itemData;
}
