namespace Engine;

/// <summary>
/// Something a routine can yield to pause until it says it is done. Each yield starts the wait afresh,
/// so a routine that waits in a loop can keep one wait object instead of making one per turn.
/// </summary>
public abstract class RoutineWait
{
    /// <summary>Called when a routine yields the wait, before its first tick.</summary>
    internal virtual void Begin() { }

    /// <summary>Called once per frame while the routine waits; true when the wait is over.</summary>
    internal abstract bool Tick();
}

/// <summary>Waits the given number of frames.</summary>
public sealed class WaitFrames : RoutineWait
{
    private readonly int frames;
    private int left;
    public WaitFrames(int frames) => this.frames = Math.Max(1, frames);
    internal override void Begin() => left = frames;
    internal override bool Tick() => --left <= 0;
}

/// <summary>Waits seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds : RoutineWait
{
    private readonly float seconds;
    private float left;
    public WaitSeconds(float seconds) => this.seconds = seconds;
    internal override void Begin() => left = seconds;
    internal override bool Tick()
    {
        left -= Time.DeltaTime;
        return left <= 0f;
    }
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : RoutineWait
{
    private readonly float seconds;
    private float left;
    public WaitRealSeconds(float seconds) => this.seconds = seconds;
    internal override void Begin() => left = seconds;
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
