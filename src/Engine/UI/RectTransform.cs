using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors, a pivot,
/// an anchored position and a size delta. UI space runs x right and y down: anchor (0,0) is the parent's
/// top-left corner, (1,1) its bottom-right. The anchors mark a point (min = max) or a stretch of the parent;
/// <see cref="OffsetMin"/> / <see cref="OffsetMax"/> are the distances of the element's top-left and
/// bottom-right corners from the anchor corners. The local scale and the roll (z angle, positive turns
/// counter-clockwise on screen) of the transform apply about the pivot; the local position is not used.
/// The top rectangle of a UI tree carries the <see cref="Canvas"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private static int stampCounter;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private int ownVersion;

    // Cached results, valid while the inputs below are unchanged.
    private int cachedOwn = -1, cachedTransform = -1, cachedParentStamp = -1;
    private object? cachedParent;
    private int stamp;
    private Rect rect;
    private Matrix3x2 localToCanvas = Matrix3x2.Identity;
    private Matrix3x2 canvasToLocal = Matrix3x2.Identity;
    private Canvas? canvas;

    internal int layoutStamp;         // set by the layout pass to the pass that last measured this element
    internal Vector2 layoutPreferred; // preferred size measured in that pass

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' point, blended by the pivot when stretched).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>The size added to the distance between the anchors (the full size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The offset of the top-left corner from the min anchor corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The offset of the bottom-right corner from the max anchor corner.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        var size = offsetMax - offsetMin;
        Set(ref sizeDelta, size);
        Set(ref anchoredPosition, offsetMin + size * pivot);
    }

    /// <summary>The element's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get { Refresh(); return rect; }
    }

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The canvas at the top of this element's UI tree, if any.</summary>
    public Canvas? Canvas
    {
        get { Refresh(); return canvas; }
    }

    /// <summary>From this element's space to its canvas's space (canvas units, origin at the canvas's top-left).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get { Refresh(); return localToCanvas; }
    }

    public Matrix3x2 CanvasToLocal
    {
        get { Refresh(); return canvasToLocal; }
    }

    /// <summary>The bounding rectangle of the element in canvas units.</summary>
    public Rect CanvasRect => Rect.Transformed(LocalToCanvas);

    /// <summary>The bounding rectangle in screen pixels (screen-space canvases only; the canvas rect otherwise).</summary>
    public Rect ScreenRect
    {
        get
        {
            var c = Canvas;
            return c == null ? CanvasRect : CanvasRect.Transformed(c.CanvasToScreen);
        }
    }

    /// <summary>
    /// The pivot's position in screen pixels. Setting it moves the anchored position so that the pivot lands
    /// on the point (the joystick follows the finger this way).
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var c = Canvas;
            var p = Vector2.Transform(Vector2.Zero, LocalToCanvas);
            return c == null ? p : Vector2.Transform(p, c.CanvasToScreen);
        }
        set
        {
            if (Parent is not RectTransform parentRect || !parentRect.ScreenToLocal(value, out var inParent)) return;
            // Where the pivot sits in the parent's space now, and how far the point is from it.
            var now = Vector2.Transform(Vector2.Zero, LocalMatrix(out _));
            AnchoredPosition = anchoredPosition + (inParent - now);
        }
    }

    /// <summary>
    /// Converts a screen point to this element's space (origin at the pivot). False when the element is not
    /// under a screen-space canvas or its transform cannot be inverted.
    /// </summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var c = Canvas;
        if (c == null || c.RenderMode != CanvasRenderMode.ScreenSpace) return false;
        if (!Matrix3x2.Invert(c.CanvasToScreen, out var screenToCanvas)) return false;
        local = Vector2.Transform(Vector2.Transform(screenPoint, screenToCanvas), CanvasToLocal);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }

    /// <summary>True when the screen point lies inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var p) && Rect.Contains(p);

    /// <summary>True when a point in canvas units lies inside the element's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(Vector2.Transform(canvasPoint, CanvasToLocal));

    /// <summary>Anchors and offsets that make the element cover its parent exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width or the height the rectangle has now, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = Parent is RectTransform p ? p.Size : Vector2.Zero;
        SizeDelta = size - (anchorMax - anchorMin) * parentSize;
    }

    // ---- computing -----------------------------------------------------------------------------------

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        ownVersion++;
    }

    /// <summary>A change counter that moves whenever this element's rectangle or placement may have changed.</summary>
    internal int Stamp
    {
        get { Refresh(); return stamp; }
    }

    private void Refresh()
    {
        var parentRect = Parent as RectTransform;
        Canvas? rootCanvas = parentRect == null ? GameObject.GetComponent<Canvas>() : null;
        int parentStamp;
        object? parentKey;
        if (parentRect != null)
        {
            parentStamp = parentRect.Stamp;
            parentKey = parentRect;
        }
        else
        {
            parentStamp = rootCanvas?.SpaceStamp ?? 0;
            parentKey = rootCanvas;
        }
        if (cachedOwn == ownVersion && cachedTransform == Version && cachedParentStamp == parentStamp && ReferenceEquals(cachedParent, parentKey))
            return;

        cachedOwn = ownVersion;
        cachedTransform = Version;
        cachedParentStamp = parentStamp;
        cachedParent = parentKey;
        stamp = Interlocked.Increment(ref stampCounter);

        if (parentRect == null)
        {
            canvas = rootCanvas;
            var size = rootCanvas != null && rootCanvas.RenderMode == CanvasRenderMode.ScreenSpace
                ? rootCanvas.ScreenSpaceSize
                : sizeDelta;
            rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            // Canvas space has its origin at the canvas's top-left corner.
            localToCanvas = Matrix3x2.CreateTranslation(pivot * size);
        }
        else
        {
            canvas = parentRect.canvas;
            var local = LocalMatrix(out var size);
            rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            localToCanvas = local * parentRect.localToCanvas;
        }
        if (!Matrix3x2.Invert(localToCanvas, out canvasToLocal)) canvasToLocal = Matrix3x2.Identity;
    }

    /// <summary>From this element's space to its parent's space; the parent's rect must be fresh.</summary>
    private Matrix3x2 LocalMatrix(out Vector2 size)
    {
        var parentRect = ((RectTransform)Parent!).Rect;
        var amin = parentRect.PointAt(anchorMin);
        var amax = parentRect.PointAt(anchorMax);
        var min = amin + OffsetMin;
        var max = amax + OffsetMax;
        size = max - min;
        var pivotPos = min + size * pivot;
        var m = Matrix3x2.CreateTranslation(pivotPos);
        var q = LocalRotation;
        if (q.Z != 0f)
        {
            float roll = 2f * MathF.Atan2(q.Z, q.W);
            m = Matrix3x2.CreateRotation(-roll) * m;
        }
        var s = LocalScale;
        if (s.X != 1f || s.Y != 1f) m = Matrix3x2.CreateScale(s.X, s.Y) * m;
        return m;
    }
}
