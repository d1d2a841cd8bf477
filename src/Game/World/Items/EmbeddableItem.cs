using Engine;

/// <summary>
/// Stacking: a stackable item carries its own slot on top, so a stack is a chain of items, each resting
/// in the top slot of the one below. Only the top item of a stack takes taps, and every change of the
/// stack is passed down to the slot that holds its bottom item.
/// </summary>
public class EmbeddableItem : Component
{
    public const int DefaultMaxItemsInStackCount = 8;

    internal Item item = null!;
    internal Dragger dragger = null!;
    internal TouchInteractive? touchInteractive;
    internal int maxItemsInStackCount = DefaultMaxItemsInStackCount;

    public Item Item => item;

    /// <summary>The slot on top of this item (in no group).</summary>
    public Dragger Dragger => dragger;

    /// <summary>How many items a stack with this item at its bottom may hold.</summary>
    public int MaxItemsInStackCount => maxItemsInStackCount;

    protected override void Awake()
    {
        dragger.OnStartDragEvent += OnTopTaken;
        dragger.OnEndDragEvent += OnTopReleased;
        dragger.OnChangeStackEvent += OnChangeStack;
    }

    private void OnTopTaken(Dragger slot, Draggable draggable)
    {
        touchInteractive?.Deactivate();
        OnChangeStack();
    }

    private void OnTopReleased(Dragger slot, Draggable draggable)
    {
        touchInteractive?.Activate();
        OnChangeStack();
    }

    /// <summary>The top item of the stack seen from this item.</summary>
    public EmbeddableItem GetLastItem() => GetLastItem(1, out _);

    /// <summary>Walks up from this item while the top slot holds a stackable item; <paramref name="count"/> starts at <paramref name="startCount"/> and grows by one per step.</summary>
    public EmbeddableItem GetLastItem(int startCount, out int count)
    {
        var current = this;
        count = startCount;
        while (true)
        {
            var above = current.dragger.CurrentDraggable;
            var next = above != null ? above.GetComponent<EmbeddableItem>() : null;
            if (next == null) return current;
            current = next;
            count++;
        }
    }

    /// <summary>The height of the stack from this item upward, this item included.</summary>
    public int GetEmbeddableItemsInStackCount()
    {
        GetLastItem(1, out int count);
        return count;
    }

    /// <summary>Whether the stack takes one more item, bounded by this item's limit, and the free top slot for it.</summary>
    public bool CanAddItem(out Dragger? to)
    {
        var last = GetLastItem(1, out int count);
        if (count < maxItemsInStackCount && last.dragger.IsEmpty)
        {
            to = last.dragger;
            return true;
        }
        to = null;
        return false;
    }

    /// <summary>Tells the slot that holds this item that its stack changed.</summary>
    public void OnChangeStack() => item.Draggable?.CurrentDragger?.OnChangeStack();
}
