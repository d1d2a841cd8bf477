namespace Engine;

/// <summary>
/// The live, enabled components of one kind, kept by their enable and disable callbacks so that the
/// renderer reads a plain list each frame instead of walking the scene graph. By default removal moves
/// the last entry into the freed slot (constant time); a list made to keep its order shifts instead.
/// </summary>
internal sealed class LiveList<T> where T : Component, ILiveMember
{
    private readonly List<T> items = new();
    private readonly bool keepOrder;

    public LiveList(bool keepOrder = false) => this.keepOrder = keepOrder;

    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (item.LiveSlot >= 0) return;
        item.LiveSlot = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.LiveSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != item) return;
        item.LiveSlot = -1;
        int last = items.Count - 1;
        if (keepOrder)
        {
            items.RemoveAt(slot);
            for (int i = slot; i < items.Count; i++) items[i].LiveSlot = i;
            return;
        }
        if (slot != last)
        {
            items[slot] = items[last];
            items[slot].LiveSlot = slot;
        }
        items.RemoveAt(last);
    }
}

/// <summary>A component kept in a <see cref="LiveList{T}"/>: the slot it occupies there, -1 when absent.</summary>
internal interface ILiveMember
{
    int LiveSlot { get; set; }
}
