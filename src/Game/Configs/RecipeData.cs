using Newtonsoft.Json;

/// <summary>The layers a finished burger is assembled from, bottom to top.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class RecipeData
{
    [JsonProperty] private List<ItemType> pecipeItems = new();

    public IReadOnlyList<ItemType> RecipeItems => pecipeItems;
}
