using Engine;

/// <summary>
/// A drink machine's tank: it accepts one supply kind, rises by a fixed step for every supply item put in
/// (the item is used up), up to its maximum, and falls by a fixed step for every drink poured. Its level
/// lives only in memory: every start begins at the template's level.
/// </summary>
public class Filler : Component
{
    internal ItemType itemFilter;
    internal float value;

    public float MaxValue { get; internal set; } = 100f;

    /// <summary>What one supply item adds.</summary>
    public float ValueForOneFill { get; internal set; } = 25f;

    /// <summary>What one drink takes.</summary>
    public float ValueForOneUse { get; internal set; } = 5f;

    /// <summary>The supply kind the tank accepts.</summary>
    public ItemType ItemFilter => itemFilter;

    public float Value => value;

    /// <summary>The level as a fraction of the maximum (0 to 1), after every change.</summary>
    public event Action<float>? OnChangeFillPercentEvent;

    /// <summary>Whether the tank takes a supply item of the kind: the kind it accepts, while it is not full.</summary>
    public bool CanFill(ItemType type) => type == itemFilter && value < MaxValue;

    /// <summary>Whether the tank holds enough for one drink.</summary>
    public bool CanUse => value >= ValueForOneUse;

    /// <summary>
    /// Uses one supply item up to raise the level by one step, never above the maximum. A wrong kind is
    /// left where it is. Callers ask <see cref="CanFill"/> first, so a full tank never takes an item.
    /// </summary>
    public void Fill(Item item)
    {
        if (item.ItemType != itemFilter) return;
        item.Draggable?.CurrentDragger?.EndDrag();
        GameObject.Destroy(item.GameObject);
        value = MathF.Min(value + ValueForOneFill, MaxValue);
        DevLog.Info($"Tank '{Name}' filled: {value} of {MaxValue}");
        OnChangeFillPercentEvent?.Invoke(Percent);
    }

    /// <summary>Pours one drink's worth and then runs the action at once; below one drink nothing happens and the action is not run.</summary>
    public void Use(Action? action)
    {
        if (value < ValueForOneUse) return;
        value -= ValueForOneUse;
        OnChangeFillPercentEvent?.Invoke(Percent);
        DevLog.Info($"Tank '{Name}' used: {value} of {MaxValue}");
        action?.Invoke();
    }

    private float Percent => MaxValue > 0f ? value / MaxValue : 0f;
}
