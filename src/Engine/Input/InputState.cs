using System.Numerics;

namespace Engine;

/// <summary>
/// What a host knows of the player's hands at the start of a frame: the pointer (a mouse acting as a
/// single touch), the keys held, text typed and the wheel. Hosts fill one and hand it to <see cref="Input.Feed"/>.
/// A host that sees every press and release also lists them, oldest first, in <see cref="PointerEdges"/> and
/// <see cref="KeyEdges"/> (and empties the lists once fed), so that a press and release that both came
/// between two frames still reach the game; a host that knows only the levels leaves the lists empty.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float Scroll;
    public readonly HashSet<Key> KeysHeld = new();
    public readonly System.Text.StringBuilder Typed = new();
    public readonly List<PointerEdge> PointerEdges = new(Input.MaxPendingEdges);
    public readonly List<KeyEdge> KeyEdges = new(Input.MaxPendingEdges);

    /// <summary>Copies the levels, the text and the wheel (not the edges, which are the host's to hand over once).</summary>
    public void CopyFrom(InputState other)
    {
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        Scroll = other.Scroll;
        CopyKeysFrom(other.KeysHeld);
        Typed.Clear();
        Typed.Append(other.Typed);
    }

    internal void CopyKeysFrom(HashSet<Key> keys)
    {
        KeysHeld.Clear();
        // The set's own enumerator: UnionWith would walk it through the interface and allocate each frame.
        foreach (var key in keys) KeysHeld.Add(key);
    }
}
