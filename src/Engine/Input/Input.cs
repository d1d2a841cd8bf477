using System.Numerics;

namespace Engine;

/// <summary>
/// The frame's input as the game reads it. The pointer position is in window pixels with the origin at
/// the top left. "Down" and "up" are true only in the frame the change happened.
/// Every press and release the host saw gets a frame of its own, in order: a click whose press and release
/// both came between two frames is held for one frame (at the spot it was pressed) and released in the
/// next, and a key tapped between two frames is down for one frame. So the UI and the world see such a
/// click as they see a slow one. Edges of different keys share a frame; a second change of the same key
/// (or anything behind it) waits for the next.
/// </summary>
public static class Input
{
    /// <summary>Presses and releases that may wait for their frames; more are dropped (the levels still come through).</summary>
    public const int MaxPendingEdges = 32;

    private static readonly InputState current = new();
    private static readonly InputState previous = new();
    private static readonly Queue<PointerEdge> pendingPointer = new(MaxPendingEdges);
    private static readonly Queue<KeyEdge> pendingKeys = new(MaxPendingEdges);
    private static readonly HashSet<Key> keysChanged = new();
    private static string typedThisFrame = string.Empty;
    private static bool typedPending;

    public static Vector2 PointerPosition => current.PointerPosition;
    public static Vector2 PointerDelta { get; private set; }
    public static bool PointerHeld => current.PointerHeld;
    public static bool PointerDown => current.PointerHeld && !previous.PointerHeld;
    public static bool PointerUp => !current.PointerHeld && previous.PointerHeld;
    public static float Scroll => current.Scroll;

    /// <summary>The text typed this frame (printable characters only).</summary>
    public static string TypedText
    {
        get
        {
            // Made when first read: keys held to walk repeat their characters every frame, and only a
            // focused text field reads them.
            if (typedPending)
            {
                typedThisFrame = current.Typed.ToString();
                typedPending = false;
            }
            return typedThisFrame;
        }
    }

    public static bool GetKey(Key key) => current.KeysHeld.Contains(key);
    public static bool GetKeyDown(Key key) => current.KeysHeld.Contains(key) && !previous.KeysHeld.Contains(key);
    public static bool GetKeyUp(Key key) => !current.KeysHeld.Contains(key) && previous.KeysHeld.Contains(key);

    /// <summary>Takes the host's state for the coming frame.</summary>
    public static void Feed(InputState state)
    {
        previous.CopyFrom(current);
        current.CopyFrom(state);
        Enqueue(pendingPointer, state.PointerEdges);
        Enqueue(pendingKeys, state.KeyEdges);
        TakePointerEdge();
        TakeKeyEdges(state);
        PointerDelta = current.PointerPosition - previous.PointerPosition;
        typedThisFrame = string.Empty;
        typedPending = current.Typed.Length > 0;
    }

    private static void Enqueue<T>(Queue<T> pending, List<T> edges)
    {
        for (int i = 0; i < edges.Count && pending.Count < MaxPendingEdges; i++) pending.Enqueue(edges[i]);
    }

    /// <summary>
    /// The oldest waiting edge that changes the pointer is this frame's: held or not, at the edge's spot.
    /// With none waiting the host's level and position stand.
    /// </summary>
    private static void TakePointerEdge()
    {
        while (pendingPointer.TryDequeue(out var edge))
        {
            if (edge.Pressed == previous.PointerHeld) continue; // changes nothing here (a release of a press from before the window had it)
            current.PointerHeld = edge.Pressed;
            current.PointerPosition = edge.Position;
            return;
        }
    }

    /// <summary>
    /// Applies the waiting key edges to last frame's keys, oldest first, until a key would change twice.
    /// Once all are applied the host's levels stand again (they agree with the last edges).
    /// </summary>
    private static void TakeKeyEdges(InputState state)
    {
        if (pendingKeys.Count == 0) return;
        current.CopyKeysFrom(previous.KeysHeld);
        keysChanged.Clear();
        while (pendingKeys.TryPeek(out var edge) && !keysChanged.Contains(edge.Key))
        {
            pendingKeys.Dequeue();
            bool changed = edge.Pressed ? current.KeysHeld.Add(edge.Key) : current.KeysHeld.Remove(edge.Key);
            if (changed) keysChanged.Add(edge.Key);
        }
        if (pendingKeys.Count == 0) current.CopyKeysFrom(state.KeysHeld);
    }

    internal static void Reset()
    {
        pendingPointer.Clear();
        pendingKeys.Clear();
        var empty = new InputState();
        current.CopyFrom(empty);
        previous.CopyFrom(empty);
        PointerDelta = Vector2.Zero;
        typedThisFrame = string.Empty;
        typedPending = false;
    }
}
