using Engine;

/// <summary>The template of the game scene's live item registry: the parent of every item it creates.</summary>
public static class ItemsRegistryTemplate
{
    public static readonly Template Template = new("ItemsController", () =>
    {
        var go = new GameObject("Items");
        go.AddComponent<ItemsController>();
        return go;
    });
}
