using Engine;
using Newtonsoft.Json;

/// <summary>What an item kind is: the kind itself, its category, its scene template, its name and icon.</summary>
#pragma warning disable CS0649 // the fields are filled by the JSON reader
[JsonObject(MemberSerialization.OptIn)]
public class ItemMainData
{
    [JsonProperty] private ItemType itemType;
    [JsonProperty] private ItemSectionType section;
    [JsonProperty] private Template? itemTemplate;
    [JsonProperty] private string itemName = string.Empty;
    [JsonProperty] private Sprite? iconSprite;

    public ItemMainData() { }

    public ItemMainData(ItemType itemType) => this.itemType = itemType;

    public ItemType ItemType => itemType;
    public ItemSectionType Section => section;

    /// <summary>The template that builds a live item of the kind; null when the kind has none.</summary>
    public Template? ItemTemplate => itemTemplate;

    public string ItemName => itemName;
    public Sprite? IconSprite => iconSprite;

    internal void DropTemplate() => itemTemplate = null;
}
