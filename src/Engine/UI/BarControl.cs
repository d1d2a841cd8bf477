using System.Numerics;

namespace Engine;

/// <summary>What sliders and scroll bars share: a direction, a handle moved by the pointer, a change event.</summary>
public abstract class BarControl : Component, IPointerDownHandler, IDragHandler
{
    public BarDirection Direction { get; set; } = BarDirection.LeftToRight;

    /// <summary>The handle; it moves inside its parent (the slide area).</summary>
    public RectTransform? HandleRect { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new value whenever the value changes (not by a "without notify" set).</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    protected bool IsVertical => Direction is BarDirection.TopToBottom or BarDirection.BottomToTop;
    private bool IsReversed => Direction is BarDirection.RightToLeft or BarDirection.BottomToTop;

    /// <summary>The rectangle the handle travels in.</summary>
    protected RectTransform SlideArea => HandleRect?.Parent as RectTransform ?? (RectTransform)Transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable) PointerPressed(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Interactable) PointerMoved(eventData.Position);
    }

    protected abstract void PointerPressed(Vector2 screen);
    protected abstract void PointerMoved(Vector2 screen);

    /// <summary>Where a screen point lies along the bar in the given area, 0 at the minimum end, 1 at the maximum; null if off any canvas.</summary>
    protected float? Fraction(RectTransform area, Vector2 screen)
    {
        if (!area.ScreenToLocal(screen, out var local)) return null;
        var r = area.Rect;
        float t = IsVertical ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f) : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        t = Maths.Clamp01(t);
        // In UI space y grows downwards, so "bottom to top" and "right to left" run against it.
        return IsReversed ? 1f - t : t;
    }

    /// <summary>Stretches a rect between two fractions along the bar and across the whole of its parent.</summary>
    protected void SetSpan(RectTransform rt, float from, float to)
    {
        if (IsReversed) (from, to) = (1f - to, 1f - from);
        if (IsVertical)
        {
            rt.AnchorMin = new Vector2(0f, from);
            rt.AnchorMax = new Vector2(1f, to);
        }
        else
        {
            rt.AnchorMin = new Vector2(from, 0f);
            rt.AnchorMax = new Vector2(to, 1f);
        }
    }
}
