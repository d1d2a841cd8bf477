namespace Engine;

/// <summary>
/// The frame clock of the current engine. Game time runs at <see cref="TimeScale"/>; a time scale of 0
/// freezes every game-time timer (routines that wait seconds, game-time tweens, the fixed step).
/// </summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    private static Clock C => EngineContext.Current.State.Time;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step scaled.</summary>
    public static float DeltaTime => C.DeltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static double GameTime => C.GameTime;

    /// <summary>Real seconds since the runtime started.</summary>
    public static double UnscaledTime => C.UnscaledTime;

    public static int FrameCount => C.FrameCount;

    public static bool InFixedStep => C.InFixedStep;

    /// <summary>The clock of one engine run.</summary>
    internal sealed class Clock
    {
        private float deltaTime;

        internal float TimeScale = 1f;
        internal float UnscaledDeltaTime;
        internal double GameTime;
        internal double UnscaledTime;
        internal int FrameCount;
        internal bool InFixedStep;

        internal float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

        internal void BeginFrame(float unscaledDelta)
        {
            if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
            UnscaledDeltaTime = unscaledDelta;
            deltaTime = unscaledDelta * TimeScale;
            GameTime += deltaTime;
            UnscaledTime += unscaledDelta;
            FrameCount++;
        }
    }
}
