using System.Numerics;

namespace Engine;

/// <summary>
/// The frame's input as the game reads it. The pointer position is in window pixels with the origin at
/// the top left. "Down" and "up" are true only in the frame the change happened.
/// </summary>
public static class Input
{
    private static readonly InputState current = new();
    private static readonly InputState previous = new();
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
        PointerDelta = current.PointerPosition - previous.PointerPosition;
        typedThisFrame = string.Empty;
        typedPending = current.Typed.Length > 0;
    }

    internal static void Reset()
    {
        var empty = new InputState();
        current.CopyFrom(empty);
        previous.CopyFrom(empty);
        PointerDelta = Vector2.Zero;
        typedThisFrame = string.Empty;
        typedPending = false;
    }
}
