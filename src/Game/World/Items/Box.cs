using Engine;

/// <summary>
/// A supply box: it holds items of one kind in a splitter and hands them out from its last filled place.
/// The bin destroys it only once it is empty. The delivery creates, fills and saves it.
/// </summary>
public class Box : Component
{
    internal DraggerSplitter splitter = null!;
    internal TrashDestroyable? trashDestroyable;
    internal TutorInWorldFocus? tutorFocus;
    internal Transform? playerDragPos;
    private ItemType itemType;

    public event Action<Box>? OnDestroyEvent;

    /// <summary>An item left one of the box's groups.</summary>
    public event Action? OnEndDragEvent;

    /// <summary>The content kind, set by <see cref="Init"/>.</summary>
    public ItemType ItemType => itemType;

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The hold anchor: its local height is how far above the hands' offset the box is held.</summary>
    public Transform? PlayerDragPos => playerDragPos;

    public DraggerSplitter Splitter => splitter;

    /// <summary>Stores the content kind, binds the item places and lets the bin destroy the box only while it is empty.</summary>
    public void Init(ItemType kind)
    {
        itemType = kind;
        splitter.Init();
        splitter.OnEndDragEvent += OnItemLeft;
        if (trashDestroyable == null) return;
        trashDestroyable.BeforeTrashDestroyEvent += OnBeforeTrashDestroy;
        trashDestroyable.SetDestroyCondition(() => IsEmpty);
    }

    private void OnItemLeft(Draggable draggable) => OnEndDragEvent?.Invoke();

    private void OnBeforeTrashDestroy() => DevLog.Info($"Empty box of {itemType} thrown away");

    /// <summary>Puts the product into the box's place for its kind, gliding; without a place it stays where it is.</summary>
    public void SetToBox(Item product)
    {
        if (product.Draggable == null || !splitter.HavePlace(product.ItemType, out var place) || place == null) return;
        place.StartDrag(product.Draggable, true);
    }

    public bool IsEmpty => splitter.CurrentDraggable == null;

    /// <summary>The object the box hands out next: that of its last filled place (for a stack, the bottom item, which carries the stack).</summary>
    public Draggable? CurrentDraggable => splitter.CurrentDraggable;

    /// <summary>The item the box hands out next and the slot that holds it; none for both when the box is empty.</summary>
    public Item? FindFirstItem(out Dragger? dragger)
    {
        var current = splitter.CurrentDraggable;
        dragger = current?.CurrentDragger;
        return current != null ? current.GetComponent<Item>() : null;
    }

    /// <summary>The number of items in the box, counting every item of a stack.</summary>
    public int ItemsCount
    {
        get
        {
            int count = 0;
            foreach (var draggable in splitter.AllDraggables)
            {
                if (draggable.GetComponent<Item>() == null) continue;
                var stack = draggable.GetComponent<EmbeddableItem>();
                count += stack != null ? stack.GetEmbeddableItemsInStackCount() : 1;
            }
            return count;
        }
    }

    protected override void OnDestroy() => OnDestroyEvent?.Invoke(this);
}
