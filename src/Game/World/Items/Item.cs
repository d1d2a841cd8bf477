using Engine;

/// <summary>A carryable thing of the restaurant, of one item kind. Its destruction is announced.</summary>
public class Item : Component
{
    private ItemType itemType;

    /// <summary>The kind; set by the item's template.</summary>
    public ItemType ItemType
    {
        get => itemType;
        internal set => itemType = value;
    }

    public event Action<Item>? OnDestroyEvent;

    protected override void OnDestroy() => OnDestroyEvent?.Invoke(this);
}
