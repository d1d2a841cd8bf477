namespace Engine;

/// <summary>Something a physics world lists; it remembers its place in the list (-1 when unlisted).</summary>
internal interface IWorldMember
{
    int WorldIndex { get; set; }
}

/// <summary>An unordered list with constant-time removal: the last member takes the removed one's place.</summary>
internal sealed class WorldList<T> where T : class, IWorldMember
{
    private readonly List<T> items = new();

    public int Count => items.Count;
    public T this[int index] => items[index];

    /// <summary>False when the member was listed already.</summary>
    public bool Add(T item)
    {
        if (item.WorldIndex >= 0) return false;
        item.WorldIndex = items.Count;
        items.Add(item);
        return true;
    }

    /// <summary>False when the member was not listed.</summary>
    public bool Remove(T item)
    {
        int i = item.WorldIndex;
        if (i < 0) return false;
        int last = items.Count - 1;
        items[i] = items[last];
        items[i].WorldIndex = i;
        items.RemoveAt(last);
        item.WorldIndex = -1;
        return true;
    }
}
