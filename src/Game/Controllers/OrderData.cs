using System.Globalization;
using System.Text;

/// <summary>
/// A customer's order: its id and its lines, in order. A value type whose copies share the line array
/// (so an accepted order and the customer's own copy see the same given counts) unless it is made with
/// one of the copy constructors. An order without a line array is the empty result of a failed
/// composition; every operation treats it as an order without lines.
/// </summary>
public struct OrderData
{
    private int id;
    private OrderItemData[]? items;

    /// <summary>An order of one line.</summary>
    public OrderData(int id, OrderItemData item)
    {
        this.id = id;
        items = new[] { item };
    }

    /// <summary>An order over the given array itself (not a copy).</summary>
    public OrderData(int id, OrderItemData[] items)
    {
        this.id = id;
        this.items = items;
    }

    /// <summary>An order under the new id with lines of its own, copied from the base order.</summary>
    public OrderData(int overrideID, OrderData baseOrder)
    {
        id = overrideID;
        items = baseOrder.items == null ? null : (OrderItemData[])baseOrder.items.Clone();
    }

    /// <summary>A copy of the base order under its id, with lines of its own.</summary>
    public OrderData(OrderData baseOrder) : this(baseOrder.id, baseOrder) { }

    /// <summary>The lines themselves (shared with every plain copy of this order); null for the empty order.</summary>
    public readonly OrderItemData[]? Items => items;

    public readonly int ID => id;

    public readonly bool LoopOrder => true;

    /// <summary>Same number of lines and, line by line, the same kind and wanted count.</summary>
    public readonly bool EqualsOrderValues(OrderData other)
    {
        var mine = items ?? Array.Empty<OrderItemData>();
        var theirs = other.items ?? Array.Empty<OrderItemData>();
        if (mine.Length != theirs.Length) return false;
        for (int i = 0; i < mine.Length; i++)
            if (!mine[i].Equals(theirs[i])) return false;
        return true;
    }

    /// <summary>Some line of the kind still wants more.</summary>
    public readonly bool CanAddItem(ItemType type)
    {
        if (items == null) return false;
        for (int i = 0; i < items.Length; i++)
            if (items[i].CanAddItem(type)) return true;
        return false;
    }

    /// <summary>Every line has all it wants; an order without lines counts as completed.</summary>
    public readonly bool IsOrderCompleted()
    {
        if (items == null) return true;
        for (int i = 0; i < items.Length; i++)
            if (!items[i].Completed()) return false;
        return true;
    }

    /// <summary>Gives one item to the first line of the kind that still wants more; false when there is none.</summary>
    public readonly bool AddItem(ItemType type)
    {
        if (items == null) return false;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].ItemType != type || items[i].Completed()) continue;
            items[i].AddItem();
            return true;
        }
        return false;
    }

    /// <summary>Counts every wanted item of every line as given.</summary>
    public readonly void AddAllNeededItems()
    {
        if (items == null) return;
        for (int i = 0; i < items.Length; i++) items[i].Fill();
    }

    /// <summary>The kind of the first line that still wants more, or none.</summary>
    public readonly ItemType? NextNeededItem()
    {
        if (items == null) return null;
        for (int i = 0; i < items.Length; i++)
            if (!items[i].Completed()) return items[i].ItemType;
        return null;
    }

    /// <summary>"Kind given/wanted" for one line; with more lines, each such text followed by a line break.</summary>
    public override readonly string ToString()
    {
        if (items == null || items.Length == 0) return string.Empty;
        if (items.Length == 1) return LineText(items[0]);
        var text = new StringBuilder();
        foreach (var line in items) text.Append(LineText(line)).Append('\n');
        return text.ToString();
    }

    private static string LineText(OrderItemData line) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", line.ItemType, line.CurrentValue, line.Value);
}
