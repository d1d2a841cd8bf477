using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// Measures the frame's own work (input, simulation, drawing; not the wait for the next vsync), the
/// real frame time and the bytes the frame allocates, after a warm-up in which shaders, fonts and
/// meshes are first made.
/// </summary>
internal sealed class FrameStats
{
    private readonly int warmUp;
    private readonly Stopwatch watch = new();
    private int frame;
    private int measured;
    private double workMs, worstWorkMs, frameMs;
    private long allocated, startBytes;

    public FrameStats(int warmUp) => this.warmUp = warmUp;

    public void BeginFrame()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    /// <summary>Ends the frame's work; the real length of the previous frame comes with it.</summary>
    public void EndFrame(float frameSeconds)
    {
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        if (++frame <= warmUp) return;
        measured++;
        double ms = watch.Elapsed.TotalMilliseconds;
        workMs += ms;
        worstWorkMs = Math.Max(worstWorkMs, ms);
        frameMs += frameSeconds * 1000.0;
        allocated += bytes;
    }

    public string Report() => measured == 0
        ? $"frame stats: {frame} frames, too few to measure after the {warmUp}-frame warm-up"
        : string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {measured} frames after a {warmUp}-frame warm-up: work {workMs / measured:0.00} ms average, {worstWorkMs:0.00} ms worst; frame {frameMs / measured:0.0} ms average; allocated {allocated} bytes ({(double)allocated / measured:0.#} per frame)");
}
