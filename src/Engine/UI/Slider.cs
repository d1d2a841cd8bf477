namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers if asked), set by
/// pressing or dragging along the bar. The fill rect grows from the minimum end to the value; the handle
/// stands at the value.
/// </summary>
public sealed class Slider : BarControl
{
    private float min, max = 1f, value;

    public RectTransform? FillRect { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => min;
        set { min = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => Maths.InverseLerp(min, max, value);
        set => Set(Maths.Lerp(min, max, value), notify: true);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    protected override void OnEnable() => UpdateVisuals();

    protected override void PointerPressed(System.Numerics.Vector2 screen) => PointerMoved(screen);

    protected override void PointerMoved(System.Numerics.Vector2 screen)
    {
        var t = Fraction(SlideArea, screen);
        if (t.HasValue) NormalizedValue = t.Value;
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) v = min;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null) SetSpan(FillRect, 0f, t);
        if (HandleRect != null) SetSpan(HandleRect, t, t);
    }
}
