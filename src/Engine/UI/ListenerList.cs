namespace Engine;

/// <summary>
/// The listeners of a <see cref="UIEvent"/>. Listeners may add or remove listeners while the event is
/// raised; the change applies from the next raise.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();
    private TListener[] snapshot = Array.Empty<TListener>();
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        dirty = true;
    }

    public void RemoveListener(TListener listener) => dirty |= listeners.Remove(listener);

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>The listeners to call now (a copy taken only after a change).</summary>
    protected TListener[] Current
    {
        get
        {
            if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
            return snapshot;
        }
    }
}
