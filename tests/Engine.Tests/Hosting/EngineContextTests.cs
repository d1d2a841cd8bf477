/*
 * Checks which engine the static entry points (Time, Preferences, DevLog, Input, Runtime) reach
 * from a given piece of code. Two sessions play in lockstep on separate threads and each reports
 * what it saw; a task and a background render are followed back to the session that started them;
 * and a thread cut off from the session's execution context must land in the process engine.
 */
namespace Engine.Tests.Hosting;

/// <summary>
/// Engines side by side: each headless session has an engine of its own, current for the code that made it
/// and for what that code starts, so that sessions on different threads play at the same time without seeing
/// each other's objects, time, preferences or log.
/// </summary>
public sealed class EngineContextTests
{
    /// <summary>
    /// Shows whether a session's frames update its own object exactly once each, with none added by
    /// the other session.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Carries the values out of the session, because they are compared only after it has been
    /// disposed.
    /// </summary>
    private sealed record Seen(string[] Roots, int Frames, double GameTime, string Owner, int Updates, bool LogsOther, bool PointerHeld);

    /// <summary>One session on its own thread: it names its objects, preference and log line after itself and plays in step with the other.</summary>
    private static Seen Play(string name, string other, float timeScale, int frames, Barrier step)
    {
        using var session = new HeadlessSession(name);
        var counter = new GameObject(name).AddComponent<Counter>();
        Preferences.SetString("owner", name);
        DevLog.Info($"log of {name}");
        Time.TimeScale = timeScale;
        // Only one side presses the pointer, so a shared input state would show up as a held
        // pointer on the other.
        if (name == "left") session.Host.PointerDown(new System.Numerics.Vector2(5f, 5f));
        for (int i = 0; i < frames; i++)
        {
            // Both threads wait here before each frame, so their frames overlap instead of one
            // session finishing before the other starts.
            step.SignalAndWait();
            session.Host.Frame();
        }
        // The left session stops after 60 frames and the right plays 90; without leaving the
        // barrier, the right would wait forever at its 61st.
        step.RemoveParticipant();
        return new Seen(Runtime.Roots.Select(r => r.Name).ToArray(), Time.FrameCount, Time.GameTime, Preferences.GetString("owner"),
            counter.Updates, DevLog.Contains(LogLevel.Info, $"log of {other}"), Input.PointerHeld);
    }

    [Fact]
    public async Task Two_sessions_on_two_threads_play_frames_together_without_seeing_each_others_objects_time_preferences_or_log()
    {
        using var step = new Barrier(2);
        // LongRunning asks for a thread outside the pool, as each side blocks on the barrier.
        var left = Task.Factory.StartNew(() => Play("left", "right", 1f, 60, step), TaskCreationOptions.LongRunning);
        var right = Task.Factory.StartNew(() => Play("right", "left", 0.5f, 90, step), TaskCreationOptions.LongRunning);
        var l = await left;
        var r = await right;
        Assert.Equal(new[] { "left" }, l.Roots);
        Assert.Equal(new[] { "right" }, r.Roots);
        Assert.Equal((60, 90), (l.Frames, r.Frames));
        Assert.Equal(60 / 60.0, l.GameTime, 4);
        // 90 frames of 1/60 s at half speed give 0.75 s of game time, against 1 s for the left.
        Assert.Equal(90 / 60.0 * 0.5, r.GameTime, 4);
        Assert.Equal(("left", "right"), (l.Owner, r.Owner));
        Assert.Equal((60, 90), (l.Updates, r.Updates));
        Assert.False(l.LogsOther || r.LogsOther);
        Assert.True(l.PointerHeld);
        Assert.False(r.PointerHeld);
    }

    [Fact]
    public async Task Work_started_by_a_session_runs_in_its_engine_and_logs_there()
    {
        using var session = new HeadlessSession("worker");
        // The sample source throws, so the background render must log an error, and that error has
        // to arrive in this session's log.
        var clip = new AudioClip("broken", () => throw new InvalidOperationException("no samples"), 44100, 1);
        clip.RenderInBackground();
        var seen = await Task.Run(() =>
        {
            DevLog.Warning("from a task");
            return EngineContext.Current;
        });
        Assert.Same(session.Context, seen);
        // The render finishes at an unknown moment, so the log is polled for up to 10 seconds.
        Assert.True(SpinWait.SpinUntil(() => DevLog.Contains(LogLevel.Error, "'broken' could not be rendered in the background"), 10_000));
        Assert.True(DevLog.Contains(LogLevel.Warning, "from a task"));
    }

    [Fact]
    public void Code_that_no_session_reaches_works_in_the_process_engine_and_a_disposed_session_gives_the_code_its_engine_back()
    {
        var outside = EngineContext.Current;
        EngineContext? inThread = null;
        using (var session = new HeadlessSession("inner"))
        {
            Assert.NotSame(outside, EngineContext.Current);
            // A new thread normally inherits the execution context of its creator; suppressing
            // that makes it code no session reaches.
            using (ExecutionContext.SuppressFlow())
            {
                var thread = new Thread(() => inThread = EngineContext.Current);
                thread.Start();
                thread.Join();
            }
            Assert.Same(EngineContext.Process, inThread);
        }
        // Compared with the engine noted at the start, since disposal must restore whatever was
        // current before the session.
        Assert.Same(outside, EngineContext.Current);
    }
}
