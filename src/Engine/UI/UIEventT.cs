namespace Engine;

/// <summary>Listeners a control calls with a value (the new value of a slider, the text of a field).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        var current = Current;
        for (int i = 0; i < current.Length; i++) current[i](value);
    }
}
