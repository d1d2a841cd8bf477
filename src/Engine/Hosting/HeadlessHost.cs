using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the frame loop of the current engine without a window: every frame lasts a fixed time, and the
/// pointer and keys are scripted. Tests use it to play the real game.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputState input = new();

    public HeadlessHost(float frameTime = 1f / 60f, int width = 1920, int height = 1080)
    {
        FrameTime = frameTime;
        Screen.SetSize(width, height);
    }

    public float FrameTime { get; }

    /// <summary>Runs one frame with the scripted input; the text typed is used once.</summary>
    public void Frame()
    {
        Input.Feed(input);
        input.PointerEdges.Clear();
        input.KeyEdges.Clear();
        input.Typed.Clear();
        input.Scroll = 0f;
        Runtime.Frame(FrameTime);
        if (Application.QuitRequested) Application.RunQuitCallbacks();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>
    /// Runs the frames and answers the bytes they allocated on this thread; <paramref name="beforeFrame"/>
    /// gets each frame's index before it runs. What the frames reach for the first time may allocate once,
    /// so a test warms the same path up before it measures.
    /// </summary>
    public long AllocatedOver(int frames, Action<int>? beforeFrame = null) => AllocatedBy(() =>
    {
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            Frame();
        }
    });

    /// <summary>The room for allocations of the whole process while <see cref="AllocatedBy"/> measures.</summary>
    private const long MeasuringBudget = 16 * 1024 * 1024;

    /// <summary>
    /// Runs the work and answers the bytes it allocated on this thread. No garbage collection runs meanwhile
    /// while the process allocates less than 16 MB: a collection that another thread starts in the middle
    /// would put the unused rest of this thread's allocation buffer on its count.
    /// </summary>
    public static long AllocatedBy(Action work)
    {
        bool held;
        try { held = GC.TryStartNoGCRegion(MeasuringBudget); }
        catch (InvalidOperationException) { held = false; } // another measurement holds the collector
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (held && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
            {
                try { GC.EndNoGCRegion(); }
                catch (InvalidOperationException) { } // the budget ran out: a collection ended the region
            }
        }
    }

    /// <summary>Runs frames until the given real seconds have passed.</summary>
    public void RunSeconds(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Frames(Math.Max(1, n));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // ---- scripted pointer --------------------------------------------------------------------------

    public void PointerMove(Vector2 position) => input.PointerPosition = position;

    public void PointerDown(Vector2 position)
    {
        input.PointerPosition = position;
        input.PointerHeld = true;
    }

    public void PointerUp() => input.PointerHeld = false;

    /// <summary>Presses at a point for one frame and releases it the next.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Frame();
        PointerUp();
        Frame();
    }

    /// <summary>
    /// Presses and releases at a point before the next frame, as a quick click or a touchpad tap arrives
    /// between two frames; the next frame runs it.
    /// </summary>
    public void QuickTap(Vector2 position)
    {
        input.PointerEdges.Add(new PointerEdge(true, position));
        input.PointerEdges.Add(new PointerEdge(false, position));
        input.PointerPosition = position;
    }

    /// <summary>Presses at one point, moves to another over the frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Frame();
        for (int i = 1; i <= frames; i++)
        {
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }
        PointerUp();
        Frame();
    }

    // ---- scripted keys -----------------------------------------------------------------------------

    public void KeyDown(Key key) => input.KeysHeld.Add(key);
    public void KeyUp(Key key) => input.KeysHeld.Remove(key);

    public void PressKey(Key key)
    {
        KeyDown(key);
        Frame();
        KeyUp(key);
        Frame();
    }

    /// <summary>Presses and releases the key before the next frame, as a quick tap arrives between two frames.</summary>
    public void QuickPressKey(Key key)
    {
        input.KeyEdges.Add(new KeyEdge(key, true));
        input.KeyEdges.Add(new KeyEdge(key, false));
    }

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text) => input.Typed.Append(text);

    public void Scroll(float amount) => input.Scroll += amount;

    /// <summary>Runs the quit callbacks as a closing window would.</summary>
    public void Quit()
    {
        Application.Quit();
        Application.RunQuitCallbacks();
    }
}
