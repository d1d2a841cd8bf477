namespace Engine;

/// <summary>Listeners a control calls when something happens (a click).</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke()
    {
        var current = Current;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}
