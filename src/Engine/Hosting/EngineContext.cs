namespace Engine;

/// <summary>
/// One engine. It owns what a run of the engine holds (<see cref="EngineState"/>: the objects and their
/// callback lists, scenes, time, input, assets, preferences, physics and navigation worlds, tweens, audio
/// voices, UI, render lists and the slots of the layers above) and what its host gives it for its whole
/// life: the screen size, the data folder, the calendar clock, the random source, the audio backend and the
/// log. The engine's static entry points (<see cref="Time"/>, <see cref="Physics"/>, <see cref="Input"/>,
/// <see cref="Preferences"/>, <see cref="DevLog"/> ...) act on the current context.
/// <para>
/// Which context is current: a <see cref="HeadlessSession"/> makes its context current for the code that
/// created it. That choice flows with the code into the tasks, thread-pool work and threads it starts (it
/// is an execution-context local), and is mirrored into a thread-static field whenever it changes on a
/// thread, so the lookup on the per-frame path is one thread-local read and allocates nothing. Code that
/// runs where no context was made current (the desktop program, its start-up worker and audio threads, a
/// tool without a session) uses the one <see cref="Process"/> context.
/// </para>
/// </summary>
public sealed class EngineContext
{
    private static readonly AsyncLocal<EngineContext?> flowing = new(static change => onThisThread = change.CurrentValue);
    [ThreadStatic] private static EngineContext? onThisThread;
    private static readonly Lazy<EngineContext> process = new(() => new EngineContext());

    public EngineContext()
    {
        Log = new DevLog.Lines();
        State = new EngineState(this);
    }

    /// <summary>The context the calling code works in: the one made current for it, else <see cref="Process"/>.</summary>
    public static EngineContext Current => onThisThread ?? Process;

    /// <summary>The context of code for which no other was made current; the desktop host runs the game in it.</summary>
    public static EngineContext Process => process.Value;

    /// <summary>
    /// Makes the context current for the calling code and what it starts from now on, until
    /// <see cref="Restore"/> is given the answer: the context that was current for it before (null for none).
    /// </summary>
    internal static EngineContext? MakeCurrent(EngineContext context)
    {
        var before = flowing.Value;
        flowing.Value = context;
        return before;
    }

    /// <summary>Gives the calling code back the context it had before <see cref="MakeCurrent"/>.</summary>
    internal static void Restore(EngineContext? before) => flowing.Value = before;

    /// <summary>The engine's run: made fresh by <see cref="Reset"/>.</summary>
    internal EngineState State { get; private set; }

    // ---- what lasts for the context's whole life ---------------------------------------------------

    /// <summary>The context's log (see <see cref="DevLog"/>).</summary>
    internal DevLog.Lines Log { get; }

    /// <summary>The window's drawing area in pixels (see <see cref="Screen"/>).</summary>
    internal int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>The calendar clock (see <see cref="WallClock"/>).</summary>
    internal IClock Clock = new SystemClock();

    /// <summary>The random source (see <see cref="RandomSource"/>).</summary>
    internal Random Random = new();

    /// <summary>The data folder's state (see <see cref="DataFolder"/>).</summary>
    internal readonly DataFolder.Claim Folder = new();

    /// <summary>A test's stand-in for a failure just before a written file replaces the old one (see <see cref="AtomicFile"/>).</summary>
    internal Action<string>? BeforeCommit;

    /// <summary>The backend that plays every audio source (see <see cref="Audio"/>); it outlives a reset.</summary>
    internal IAudioBackend AudioBackend = new SilentAudioBackend();

    /// <summary>The folder holding the JSON assets (see <see cref="Assets.ResourcesFolder"/>).</summary>
    internal string ResourcesFolder = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The font metrics the UI measures with, and how often they were replaced (see <see cref="FontMetrics"/>).</summary>
    internal IFontMetrics Fonts = new ApproximateFontMetrics();
    internal int FontsVersion;

    /// <summary>The backend's painter of model icons (see <see cref="ModelIcons"/>); it belongs to the window and outlives a reset.</summary>
    internal IIconPainter? IconPainter;

    /// <summary>When set, an exception in a component callback is rethrown after it is logged (tests).</summary>
    internal bool RethrowCallbackErrors;

    /// <summary>
    /// Forgets every object and all of the run's state without running callbacks, as a fresh start of the
    /// engine would find it; the screen, data folder, clock, random source, audio backend and log stay.
    /// </summary>
    internal void Reset()
    {
        State.Forget();
        State = new EngineState(this);
    }

    /// <summary>
    /// The context's one instance of the type, made on first use: the slot in which a layer above the
    /// engine (platform services, the game) keeps what belongs to one engine. A reset starts without.
    /// </summary>
    public T Slot<T>() where T : class, new() => State.Slot<T>();

    /// <summary>What the layers above keep in the run's slots, for diagnostics (a long run looks for handlers piling up there).</summary>
    public IEnumerable<object> Slots => State.Slots;
}
