namespace Engine;

/// <summary>
/// One running tween: after an optional delay it moves a value from a start to an end over a duration,
/// shaped by an ease, once or in loops, on the game clock (frozen while the time scale is 0) or the real
/// clock. The tween system steps it once per frame after the update phase; a tween made during a frame
/// takes its first step in that frame's tween phase at the earliest, never inside the call that made it,
/// so even a zero-length tween completes on the next tick. A tween whose target object is destroyed dies
/// silently: no update, no completion. Tweens are made through <see cref="Tweens"/> or the extension
/// methods of the engine's components (<see cref="TransformTweens"/>, ...).
/// </summary>
public class Tween
{
    private enum State { Active, Completed, Killed }

    private State state;
    private readonly object? target;
    private float delayLeft;
    private float elapsed;     // seconds into the current cycle
    private int cycle;         // index of the current cycle
    private bool begun;
    private Action? onUpdate;
    private Action? onComplete;

    internal Tween(int id, float duration, object? target)
    {
        Id = id;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        this.target = target;
    }

    /// <summary>The tween's id, unique in this run (ids start at 1; -1 is never an id).</summary>
    public int Id { get; }

    /// <summary>Seconds of one cycle (0 for a zero-length tween).</summary>
    public float Duration { get; }

    /// <summary>The object whose destruction silently ends the tween, if any.</summary>
    public object? Target => target;

    /// <summary>The curve that shapes the progress; <see cref="Easing.Default"/> unless set.</summary>
    public Ease Ease { get; private set; } = Easing.Default;

    /// <summary>Seconds waited before the first step moves anything.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of cycles: 1 plays once; -1 loops until killed.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How the next cycle of a looping tween starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween follows real time and ignores the time scale.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>True until the tween completes or is killed (it may still be waiting out its delay).</summary>
    public bool IsActive => state == State.Active;

    /// <summary>True once the tween has reached its end and run its completion.</summary>
    public bool IsCompleted => state == State.Completed;

    // ---- settings (chainable; meant to be set right after creation) --------------------------------

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits the given seconds (on the tween's clock) before the tween starts.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        if (!begun) delayLeft = Delay;
        return this;
    }

    /// <summary>Plays the tween the given number of cycles (-1 or any negative number: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time (true) or on the game clock that the time scale slows and freezes (false).</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Runs after every step that moved the value (replaces an earlier callback).</summary>
    public Tween OnUpdate(Action? action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Runs once when the tween reaches its end, or when it is killed with completion (replaces an earlier callback).</summary>
    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    // ---- ending ------------------------------------------------------------------------------------

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and runs its update
    /// and completion now; without, it stops where it stands. Killing an ended tween does nothing; a tween
    /// whose target is destroyed dies silently either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (state != State.Active) return;
        if (!complete || TargetIsGone())
        {
            state = State.Killed;
            return;
        }
        if (Loops > 0) cycle = Loops - 1;
        Finish();
    }

    // ---- stepping ----------------------------------------------------------------------------------

    /// <summary>Advances the tween by the frame's seconds on its clock.</summary>
    internal void Step(float gameDelta, float realDelta)
    {
        if (TargetIsGone())
        {
            state = State.Killed;
            return;
        }
        float dt = UsesRealTime ? realDelta : gameDelta;
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (!begun)
        {
            begun = true;
            Begin();
        }
        else if (dt <= 0f && Duration > 0f)
        {
            return; // a frozen clock moves nothing
        }

        elapsed += dt;
        if (Duration > 0f && elapsed < Duration)
        {
            Move(elapsed / Duration);
            return;
        }

        // One or more cycle ends were crossed in this step.
        int ended = Duration > 0f ? (int)Math.Min(elapsed / Duration, int.MaxValue - 1) : 1;
        if (Loops > 0 && (long)cycle + ended >= Loops)
        {
            cycle = Loops - 1;
            Finish();
            return;
        }
        cycle += ended;
        elapsed = Duration > 0f ? elapsed - ended * Duration : 0f;
        if (Duration > 0f && (elapsed < 0f || elapsed >= Duration)) elapsed = 0f; // rounding
        Move(Duration > 0f ? elapsed / Duration : 1f);
    }

    /// <summary>Applies the eased value at progress t of the current cycle, then the update callback.</summary>
    private void Move(float t)
    {
        Apply(Easing.Evaluate(Ease, Forward ? t : 1f - t));
        Invoke(onUpdate, "update");
    }

    /// <summary>Jumps to the end of the current cycle and completes.</summary>
    private void Finish()
    {
        state = State.Completed; // first, so that a kill from a callback does nothing
        if (!begun)
        {
            begun = true;
            Begin();
        }
        Apply(Forward ? 1f : 0f);
        Invoke(onUpdate, "update");
        Invoke(onComplete, "completion");
    }

    private bool Forward => LoopType != LoopType.Yoyo || (cycle & 1) == 0;

    private bool TargetIsGone() => target switch
    {
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    private void Invoke(Action? action, string what)
    {
        if (action == null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            DevLog.Error($"Tween {Id} {what} failed: {e}");
            if (Runtime.RethrowCallbackErrors) throw new CallbackException($"Tween {Id} {what} failed: {e.Message}", e);
        }
    }

    // ---- what a kind of tween moves ----------------------------------------------------------------

    /// <summary>Reads the start value, once, when the delay is over (or at a completing kill).</summary>
    private protected virtual void Begin() { }

    /// <summary>Sets the value at an eased fraction (0 = start, 1 = end; may leave 0..1 for overshooting eases).</summary>
    private protected virtual void Apply(float eased) { }

    /// <summary>The id and state, for logs.</summary>
    public override string ToString() => $"Tween {Id} ({(IsActive ? "active" : IsCompleted ? "completed" : "killed")})";
}
