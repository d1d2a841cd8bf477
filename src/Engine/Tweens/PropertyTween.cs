namespace Engine;

/// <summary>
/// A tween of one value of type T: from a fixed start, or from what the getter answers when the tween
/// starts, to an end value, written through the setter at every step.
/// </summary>
internal sealed class PropertyTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start;

    public PropertyTween(int id, float duration, object? target, T start, Func<T>? getter, Action<T> setter, T end,
        Func<T, T, float, T> lerp) : base(id, duration, target)
    {
        this.start = start;
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    private protected override void Begin()
    {
        if (getter != null) start = getter();
    }

    private protected override void Apply(float eased) =>
        setter(eased == 1f ? end : eased == 0f ? start : lerp(start, end, eased));
}
