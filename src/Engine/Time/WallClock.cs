namespace Engine;

/// <summary>A source of calendar time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>The machine's calendar clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that tests move by hand.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Calendar time of the current engine, for daily timers and deliveries. Tests swap <see cref="Source"/>.</summary>
public static class WallClock
{
    public static IClock Source
    {
        get => EngineContext.Current.Clock;
        set => EngineContext.Current.Clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime Now => Source.Now;
}
