using System.Numerics;

namespace Engine;

/// <summary>
/// A position 0..1 shown by a handle that covers <see cref="Size"/> of the bar. Pressing the handle and
/// dragging moves it by the pointer's travel; pressing the bar elsewhere brings the handle's middle there.
/// With <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced steps.
/// </summary>
public sealed class Scrollbar : BarControl
{
    private float value, size = 0.2f;
    private float grabOffset;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the bar, 0..1.</summary>
    public float Size
    {
        get => size;
        set { size = Maths.Clamp01(value); UpdateVisuals(); }
    }

    public int NumberOfSteps { get; set; }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void OnEnable() => UpdateVisuals();

    protected override void PointerPressed(Vector2 screen)
    {
        grabOffset = 0f;
        var t = Fraction(SlideArea, screen);
        if (!t.HasValue) return;
        float start = value * (1f - size);
        if (HandleRect != null && t.Value >= start && t.Value <= start + size) grabOffset = t.Value - start - size * 0.5f;
        else MoveTo(t.Value);
    }

    protected override void PointerMoved(Vector2 screen)
    {
        var t = Fraction(SlideArea, screen);
        if (t.HasValue) MoveTo(t.Value - grabOffset);
    }

    private void MoveTo(float handleCentre)
    {
        float travel = 1f - size;
        Value = travel <= 0f ? 0f : (handleCentre - size * 0.5f) / travel;
    }

    private void Set(float v, bool notify)
    {
        v = Maths.Clamp01(float.IsFinite(v) ? v : 0f);
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null) return;
        float start = value * (1f - size);
        SetSpan(HandleRect, start, start + size);
    }
}
