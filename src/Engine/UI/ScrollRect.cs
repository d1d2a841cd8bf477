using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll list: the <see cref="Content"/> rect (a direct child of the viewport, unscaled) moves inside the
/// <see cref="Viewport"/> (this element unless set; give it a <see cref="Mask"/> to clip) when dragged or
/// when the wheel turns over it, and is kept from leaving gaps at its ends. Content smaller than the
/// viewport stays at the start. After a drag it glides on and slows down when <see cref="Inertia"/> is on.
/// Normalised positions run from 0 at the start (top, left) to 1 at the end. It runs on real time, so it
/// works while the game is paused. Controls inside the list that take the pointer themselves can pass the
/// drag on by calling <see cref="OnBeginDrag"/>, <see cref="OnDrag"/> and <see cref="OnEndDrag"/>.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart, contentStart, velocity, lastNormalized = new(-1f, -1f);
    private bool dragging;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalised position whenever it changes.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => velocity;

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    // ---- pointer -----------------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, so that the list follows the finger exactly, threshold included.
        if (Content == null || !ViewRect.ScreenToLocal(eventData.PressPosition, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !ViewRect.ScreenToLocal(eventData.Position, out var now)) return;
        var before = Content.AnchoredPosition;
        var target = contentStart + Mask(now - pointerStart);
        Content.AnchoredPosition = target;
        Clamp();
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        float amount = eventData.ScrollDelta.Y * ScrollSensitivity;
        // The wheel scrolls the vertical axis, or the horizontal one of a list that only scrolls sideways.
        var delta = Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f);
        velocity = Vector2.Zero;
        Content.AnchoredPosition += Mask(delta);
        Clamp();
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        if (!dragging && Inertia && velocity != Vector2.Zero)
        {
            float dt = Time.UnscaledDeltaTime;
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
            Content.AnchoredPosition += Mask(velocity * dt);
        }
        else if (!Inertia && !dragging) velocity = Vector2.Zero;
        Clamp();
        var n = NormalizedPosition;
        if (n != lastNormalized)
        {
            bool first = lastNormalized.X < 0f;
            lastNormalized = n;
            if (!first) OnValueChanged.Invoke(n);
        }
    }

    // ---- bounds ------------------------------------------------------------------------------------

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>The content's and the viewport's rectangles, both in the viewport's space.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = ViewRect.Rect;
        content = default;
        if (Content == null) return false;
        content = Content.Rect.Transformed(Content.LocalToCanvas * ViewRect.CanvasToLocal);
        return true;
    }

    /// <summary>Moves the content back so that it leaves no gap at its ends.</summary>
    private void Clamp()
    {
        if (!Bounds(out var view, out var content)) return;
        var offset = new Vector2(AxisOffset(view.X, view.Width, content.X, content.Width),
            AxisOffset(view.Y, view.Height, content.Y, content.Height));
        offset = Mask(offset);
        if (offset == Vector2.Zero) return;
        Content!.AnchoredPosition += offset;
        if (offset.X != 0f) velocity.X = 0f;
        if (offset.Y != 0f) velocity.Y = 0f;
    }

    private static float AxisOffset(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        if (contentSize <= viewSize) return viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        float contentMax = contentMin + contentSize, viewMax = viewMin + viewSize;
        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private float Normalized(int axis)
    {
        if (!Bounds(out var view, out var content)) return 0f;
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float cMin = axis == 0 ? content.X : content.Y, cSize = axis == 0 ? content.Width : content.Height;
        float range = cSize - vSize;
        return range <= 0f ? 0f : Maths.Clamp01((vMin - cMin) / range);
    }

    private void SetNormalized(int axis, float t)
    {
        if (!Bounds(out var view, out var content)) return;
        t = Maths.Clamp01(t);
        float vMin = axis == 0 ? view.X : view.Y, vSize = axis == 0 ? view.Width : view.Height;
        float cMin = axis == 0 ? content.X : content.Y, cSize = axis == 0 ? content.Width : content.Height;
        float range = MathF.Max(0f, cSize - vSize);
        float delta = (vMin - t * range) - cMin;
        Content!.AnchoredPosition += axis == 0 ? new Vector2(delta, 0f) : new Vector2(0f, delta);
        velocity = Vector2.Zero;
    }
}
