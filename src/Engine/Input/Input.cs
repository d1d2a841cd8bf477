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

    private static Frames F => EngineContext.Current.State.Input;

    public static Vector2 PointerPosition => F.Current.PointerPosition;
    public static Vector2 PointerDelta => F.PointerDelta;
    public static bool PointerHeld => F.Current.PointerHeld;

    public static bool PointerDown
    {
        get
        {
            var f = F;
            return f.Current.PointerHeld && !f.Previous.PointerHeld;
        }
    }

    public static bool PointerUp
    {
        get
        {
            var f = F;
            return !f.Current.PointerHeld && f.Previous.PointerHeld;
        }
    }

    public static float Scroll => F.Current.Scroll;

    /// <summary>The text typed this frame (printable characters only).</summary>
    public static string TypedText
    {
        get
        {
            var f = F;
            // Made when first read: keys held to walk repeat their characters every frame, and only a
            // focused text field reads them.
            if (f.TypedPending)
            {
                f.TypedThisFrame = f.Current.Typed.ToString();
                f.TypedPending = false;
            }
            return f.TypedThisFrame;
        }
    }

    public static bool GetKey(Key key) => F.Current.KeysHeld.Contains(key);

    public static bool GetKeyDown(Key key)
    {
        var f = F;
        return f.Current.KeysHeld.Contains(key) && !f.Previous.KeysHeld.Contains(key);
    }

    public static bool GetKeyUp(Key key)
    {
        var f = F;
        return !f.Current.KeysHeld.Contains(key) && f.Previous.KeysHeld.Contains(key);
    }

    /// <summary>Takes the host's state for the coming frame.</summary>
    public static void Feed(InputState state) => F.Feed(state);

    /// <summary>The input of one engine run: this frame's and the last one's, and the edges still waiting for a frame.</summary>
    internal sealed class Frames
    {
        internal readonly InputState Current = new();
        internal readonly InputState Previous = new();
        private readonly Queue<PointerEdge> pendingPointer = new(MaxPendingEdges);
        private readonly Queue<KeyEdge> pendingKeys = new(MaxPendingEdges);
        private readonly HashSet<Key> keysChanged = new();
        internal string TypedThisFrame = string.Empty;
        internal bool TypedPending;
        internal Vector2 PointerDelta;

        internal void Feed(InputState state)
        {
            Previous.CopyFrom(Current);
            Current.CopyFrom(state);
            Enqueue(pendingPointer, state.PointerEdges);
            Enqueue(pendingKeys, state.KeyEdges);
            TakePointerEdge();
            TakeKeyEdges(state);
            PointerDelta = Current.PointerPosition - Previous.PointerPosition;
            TypedThisFrame = string.Empty;
            TypedPending = Current.Typed.Length > 0;
        }

        private static void Enqueue<T>(Queue<T> pending, List<T> edges)
        {
            for (int i = 0; i < edges.Count && pending.Count < MaxPendingEdges; i++) pending.Enqueue(edges[i]);
        }

        /// <summary>
        /// The oldest waiting edge that changes the pointer is this frame's: held or not, at the edge's spot.
        /// With none waiting the host's level and position stand.
        /// </summary>
        private void TakePointerEdge()
        {
            while (pendingPointer.TryDequeue(out var edge))
            {
                if (edge.Pressed == Previous.PointerHeld) continue; // changes nothing here (a release of a press from before the window had it)
                Current.PointerHeld = edge.Pressed;
                Current.PointerPosition = edge.Position;
                return;
            }
        }

        /// <summary>
        /// Applies the waiting key edges to last frame's keys, oldest first, until a key would change twice.
        /// Once all are applied the host's levels stand again (they agree with the last edges).
        /// </summary>
        private void TakeKeyEdges(InputState state)
        {
            if (pendingKeys.Count == 0) return;
            Current.CopyKeysFrom(Previous.KeysHeld);
            keysChanged.Clear();
            while (pendingKeys.TryPeek(out var edge) && !keysChanged.Contains(edge.Key))
            {
                pendingKeys.Dequeue();
                bool changed = edge.Pressed ? Current.KeysHeld.Add(edge.Key) : Current.KeysHeld.Remove(edge.Key);
                if (changed) keysChanged.Add(edge.Key);
            }
            if (pendingKeys.Count == 0) Current.CopyKeysFrom(state.KeysHeld);
        }
    }
}
