using System.Numerics;
using Engine;
using Velmora.Data;

/// <summary>
/// The registry of live items in the game scene: every item is created here from the catalogue, through
/// the container so its collaborators are injected, and is listed under its kind until it is destroyed.
/// </summary>
public class ItemsController : Component
{
    private readonly ItemType testItem = ItemType.Bun;
    private readonly Transform? testWhere = null;
    private readonly ConfigHelper<ItemsConfig> itemsConfig = new();
    private readonly Dictionary<ItemType, List<Item>> activeItems = new();
    private DataController data = null!;
    private DiContainer diContainer = null!;

    [Inject]
    public void Construct(DataController data, DiContainer diContainer)
    {
        this.data = data;
        this.diContainer = diContainer;
        Init();
    }

    private void Init()
    {
        foreach (var kind in Enum.GetValues<ItemType>()) activeItems[kind] = new List<Item>();
    }

    /// <summary>The catalogue entry of the kind (a bare entry when the catalogue cannot be read).</summary>
    public ItemData GetItemData(ItemType type)
    {
        var config = itemsConfig.Get;
        if (config != null) return config.Item(type);
        DevLog.Error($"Item catalogue missing: no data for {type}");
        return new ItemData(type);
    }

    public Item? CreateItem(ItemType type, Vector3 position) => CreateItem(type, position, Quaternion.Identity);

    /// <summary>Creates a live item of the kind as a child of the registry; none when the kind has no template.</summary>
    public Item? CreateItem(ItemType type, Vector3 position, Quaternion rotation)
    {
        var template = GetItemData(type).MainData.ItemTemplate;
        if (template == null)
        {
            DevLog.Error($"No item template for {type}: nothing created");
            return null;
        }
        var item = diContainer.Instantiate<Item>(template, position, rotation, Transform);
        activeItems[type].Add(item);
        item.OnDestroyEvent += OnItemDestroyed;
        return item;
    }

    private void OnItemDestroyed(Item item) => activeItems[item.ItemType].Remove(item);

    /// <summary>The earliest created live item of the kind, or none.</summary>
    public Item? FindItem(ItemType type)
    {
        var list = activeItems[type];
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every kind with live items and how many there are; kinds without are absent.</summary>
    public Dictionary<ItemType, int> GetAllActiveItemsAsDictionary()
    {
        var counts = new Dictionary<ItemType, int>();
        foreach (var pair in activeItems)
            if (pair.Value.Count > 0) counts[pair.Key] = pair.Value.Count;
        return counts;
    }

    /// <summary>
    /// Swaps an item for one of another kind in place: the new item gets the old one's position and
    /// rotation and, when a slot held the old one, glides into that slot. Items stacked on the old item are
    /// let go where they are rather than destroyed with it. When the new kind has no template nothing
    /// changes and none is answered, so the old item is never lost.
    /// </summary>
    public Item? Replace(Item from, ItemType to)
    {
        if (GetItemData(to).MainData.ItemTemplate == null)
        {
            DevLog.Error($"No item template for {to}: {from.ItemType} not replaced");
            return null;
        }
        var position = from.Transform.Position;
        var rotation = from.Transform.Rotation;
        var slot = from.Draggable?.CurrentDragger;
        slot?.EndDrag();
        from.GetComponent<EmbeddableItem>()?.Dragger.EndDrag();
        GameObject.Destroy(from.GameObject);
        var item = CreateItem(to, position, rotation);
        if (slot != null && item?.Draggable != null) slot.StartDrag(item.Draggable, true);
        return item;
    }

    /// <summary>The kinds with live items, in value order.</summary>
    public List<ItemType> GetActiveItemTypes()
    {
        var kinds = new List<ItemType>();
        foreach (var kind in Enum.GetValues<ItemType>())
            if (activeItems[kind].Count > 0) kinds.Add(kind);
        return kinds;
    }

    /// <summary>Creates the editor-chosen test item at the editor-chosen place.</summary>
    public void TestGenerateItem() => CreateItem(testItem, testWhere != null ? testWhere.Position : Transform.Position);
}
