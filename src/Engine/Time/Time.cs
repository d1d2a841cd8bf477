namespace Engine;

/// <summary>
/// The frame clock. Game time runs at <see cref="TimeScale"/>; a time scale of 0 freezes every
/// game-time timer (routines that wait seconds, game-time tweens, the fixed step).
/// </summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    private static float timeScale = 1f;
    private static float deltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step scaled.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static double GameTime { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public static double UnscaledTime { get; private set; }

    public static int FrameCount { get; private set; }

    public static bool InFixedStep { get; internal set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        deltaTime = unscaledDelta * timeScale;
        GameTime += deltaTime;
        UnscaledTime += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        deltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTime = 0;
        UnscaledTime = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
