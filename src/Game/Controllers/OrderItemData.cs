/// <summary>
/// One line of an order: the kind wanted, how many are wanted and how many have been given so far.
/// A value type: change a line in place (through its array element), never through a copy.
/// </summary>
public struct OrderItemData : IEquatable<OrderItemData>
{
    private ItemType itemType;
    private int value;
    private int currentValue;

    /// <summary>A line of the kind, wanting the count, with nothing given yet.</summary>
    public OrderItemData(ItemType itemType, int value)
    {
        this.itemType = itemType;
        this.value = value;
        currentValue = 0;
    }

    public ItemType ItemType { readonly get => itemType; set => itemType = value; }

    /// <summary>How many are wanted.</summary>
    public int Value { readonly get => value; set => this.value = value; }

    /// <summary>How many have been given.</summary>
    public int CurrentValue { readonly get => currentValue; set => currentValue = value; }

    /// <summary>Same kind and same wanted count; the given counts do not matter.</summary>
    public readonly bool Equals(OrderItemData other) => itemType == other.itemType && value == other.value;

    public override readonly bool Equals(object? obj) => obj is OrderItemData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(itemType, value);

    /// <summary>More are still wanted.</summary>
    public readonly bool CanAddItem() => currentValue < value;

    /// <summary>The line is of the kind and more are still wanted.</summary>
    public readonly bool CanAddItem(ItemType type) => itemType == type && currentValue < value;

    public void AddItem() => currentValue++;

    /// <summary>Counts every wanted item as given.</summary>
    public void Fill() => currentValue = value;

    public readonly bool Completed() => currentValue >= value;
}
