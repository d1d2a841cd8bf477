using Engine;

/// <summary>A closed burger wrapper or a packed burger: the slot inside holds the wrapped burger, whose kind an order tray counts.</summary>
public class PackingPaperItem : Component
{
    internal Item item = null!;
    internal Dragger dragger = null!;

    public Item Item => item;

    /// <summary>The slot that holds the wrapped burger.</summary>
    public Dragger Dragger => dragger;

    /// <summary>The burger in the inner slot, or none.</summary>
    public Item? WrappedItem => dragger.CurrentDraggable?.GetComponent<Item>();
}
