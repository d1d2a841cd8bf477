namespace Engine;

/// <summary>
/// Remembers which pairs touched in the last step and in the one before, so that each step reports only
/// the pairs that started and stopped touching. Keys are made from the two ids, smaller first.
/// </summary>
internal sealed class PairTracker<T> where T : class
{
    public readonly record struct Pair(T A, T B);
    public readonly record struct Change(T A, T B, bool Entered);

    private Dictionary<long, Pair> previous = new();
    private Dictionary<long, Pair> current = new();
    private readonly Func<T, bool> isLive;
    private int fresh; // pairs marked in this step that did not touch in the last one

    public PairTracker(Func<T, bool> isLive) => this.isLive = isLive;

    public static long Key(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;

    /// <summary>Starts a step: what touched becomes the previous state.</summary>
    public void Begin()
    {
        (previous, current) = (current, previous);
        current.Clear();
        fresh = 0;
    }

    /// <summary>Marks a pair as touching in this step; true the first time it is marked in the step.</summary>
    public bool Mark(long key, T a, T b)
    {
        if (!current.TryAdd(key, new Pair(a, b))) return false;
        if (!previous.ContainsKey(key)) fresh++;
        return true;
    }

    public bool WasTouching(long key) => previous.ContainsKey(key);

    /// <summary>Touching in the last completed step (or so far in this one).</summary>
    public bool IsTouching(long key) => current.ContainsKey(key);

    /// <summary>
    /// Adds the pairs that stopped touching (both sides still live; a side that was disabled or destroyed
    /// ends its pairs silently) and then those that started.
    /// </summary>
    public void CollectChanges(List<Change> into)
    {
        // No new pair and as many as before: the same pairs touch, nothing changed.
        if (fresh == 0 && current.Count == previous.Count) return;
        foreach (var entry in previous)
        {
            if (current.ContainsKey(entry.Key)) continue;
            var p = entry.Value;
            if (isLive(p.A) && isLive(p.B)) into.Add(new Change(p.A, p.B, false));
        }
        foreach (var entry in current)
            if (!previous.ContainsKey(entry.Key)) into.Add(new Change(entry.Value.A, entry.Value.B, true));
    }

    /// <summary>
    /// Ends every pair of the item at once, silently: an item switched off and on again before the next
    /// step starts its pairs afresh, so they enter again.
    /// </summary>
    public void Forget(T item)
    {
        Forget(previous, item);
        Forget(current, item);
    }

    private static void Forget(Dictionary<long, Pair> pairs, T item)
    {
        foreach (var entry in pairs)
            if (ReferenceEquals(entry.Value.A, item) || ReferenceEquals(entry.Value.B, item)) pairs.Remove(entry.Key);
    }
}
