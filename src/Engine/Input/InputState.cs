using System.Numerics;

namespace Engine;

/// <summary>
/// What a host knows of the player's hands at the start of a frame: the pointer (a mouse acting as a
/// single touch), the keys held, text typed and the wheel. Hosts fill one and hand it to <see cref="Input.Feed"/>.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float Scroll;
    public readonly HashSet<Key> KeysHeld = new();
    public readonly System.Text.StringBuilder Typed = new();

    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        Scroll = other.Scroll;
        KeysHeld.Clear();
        // The set's own enumerator: UnionWith would walk it through the interface and allocate each frame.
        foreach (var key in other.KeysHeld) KeysHeld.Add(key);
        Typed.Clear();
        Typed.Append(other.Typed);
    }
}
