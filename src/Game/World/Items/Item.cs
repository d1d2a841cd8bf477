using Engine;

/// <summary>
/// A carryable thing of the restaurant, of one item kind: its drag handle, the anchor whose height tells
/// how high the player's hands hold it, its tap and tutorial targets. Its destruction is announced.
/// </summary>
public class Item : Component
{
    internal Draggable? draggable;
    internal ItemType itemType;
    internal TutorInWorldFocus? tutorFocus;
    internal Transform? playerDragPos;
    internal TouchInteractive? touchInteractive;

    public Draggable? Draggable => draggable;

    /// <summary>The kind; set by the item's template.</summary>
    public ItemType ItemType
    {
        get => itemType;
        internal set => itemType = value;
    }

    public TutorInWorldFocus? TutorFocus => tutorFocus;

    /// <summary>The hold anchor: its local height is how far above the hands' offset the item is held.</summary>
    public Transform? PlayerDragPos => playerDragPos;

    public TouchInteractive? TouchInteractive => touchInteractive;

    public event Action<Item>? OnDestroyEvent;

    protected override void OnDestroy() => OnDestroyEvent?.Invoke(this);
}
