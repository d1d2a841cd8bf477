using System.Numerics;

namespace Engine;

/// <summary>
/// What the pointer is doing, handed to every pointer handler. Positions are screen pixels, origin top-left.
/// The event system keeps one instance and refreshes it for each event: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer's movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn this frame (y: positive away from the player).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The element that received the press (the handler found for it), if any.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The topmost element under the pointer now (the graphic that was hit), if any.</summary>
    public GameObject? CurrentRaycastObject { get; internal set; }

    /// <summary>The element receiving the drag, if any.</summary>
    public GameObject? DragObject { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool IsDragging { get; internal set; }
}
