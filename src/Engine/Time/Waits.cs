namespace Engine;

/// <summary>Something a routine can yield to pause until it says it is done.</summary>
public abstract class RoutineWait
{
    /// <summary>Called once per frame while the routine waits; true when the wait is over.</summary>
    internal abstract bool Tick();
}

/// <summary>Waits the given number of frames.</summary>
public sealed class WaitFrames : RoutineWait
{
    private int left;
    public WaitFrames(int frames) => left = Math.Max(1, frames);
    internal override bool Tick() => --left <= 0;
}

/// <summary>Waits seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds : RoutineWait
{
    private float left;
    public WaitSeconds(float seconds) => left = seconds;
    internal override bool Tick()
    {
        left -= Time.DeltaTime;
        return left <= 0f;
    }
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : RoutineWait
{
    private float left;
    public WaitRealSeconds(float seconds) => left = seconds;
    internal override bool Tick()
    {
        left -= Time.UnscaledDeltaTime;
        return left <= 0f;
    }
}

/// <summary>Waits until the condition answers true (asked once per frame).</summary>
public sealed class WaitUntil : RoutineWait
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    internal override bool Tick() => condition();
}

/// <summary>Waits while the condition answers true (asked once per frame).</summary>
public sealed class WaitWhile : RoutineWait
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    internal override bool Tick() => !condition();
}
