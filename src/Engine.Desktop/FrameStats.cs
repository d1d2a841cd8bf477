using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// Measures the frame's own work (input, simulation, drawing; not the wait for the next vsync), the
/// real frame time, the processor time of the whole process, what the drawing submitted and the bytes the
/// frame allocates, after a warm-up in which shaders, fonts and meshes are first made. One-off frames (a scene being built, the first draw of new meshes) weigh
/// heavily in an average, so the report also gives the median and the 95th percentile of the work, which
/// frames allocated, and the frame of the worst work and of the largest allocation. Nothing here
/// allocates once the object is made.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Work times are counted in buckets this wide, up to <see cref="MaxBucketMs"/>.</summary>
    private const double BucketMs = 0.1;
    private const double MaxBucketMs = 2000.0;

    private readonly int warmUp;
    private readonly Stopwatch watch = new();
    private readonly int[] workBuckets = new int[(int)(MaxBucketMs / BucketMs) + 1];
    private readonly int[] frameBuckets = new int[(int)(MaxBucketMs / BucketMs) + 1];
    private int frame;
    private int measured;
    private double workMs, worstWorkMs, frameMs;
    private int worstWorkFrame;
    private long allocated, startBytes, largestBytes;
    private int allocatingFrames, largestFrame, lastAllocatingFrame;
    private long submittedMeshes, submittedTriangles;
    private TimeSpan cpuAtWarmUp, cpuAtLast;
    private int pendingMeshes, pendingTriangles;

    public FrameStats(int warmUp) => this.warmUp = warmUp;

    public void BeginFrame()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
    }

    /// <summary>What the frame's drawing handed to the GPU; counted with the frame when it ends.</summary>
    public void Submitted(int meshes, int triangles)
    {
        pendingMeshes = meshes;
        pendingTriangles = triangles;
    }

    /// <summary>Ends the frame's work; the real length of the previous frame comes with it.</summary>
    public void EndFrame(float frameSeconds)
    {
        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        int meshes = pendingMeshes, triangles = pendingTriangles;
        pendingMeshes = pendingTriangles = 0;
        // The whole process's processor time, every thread (a software rasteriser draws on many).
        var cpu = Environment.CpuUsage.TotalTime;
        if (++frame <= warmUp)
        {
            cpuAtWarmUp = cpu;
            return;
        }
        cpuAtLast = cpu;
        measured++;
        submittedMeshes += meshes;
        submittedTriangles += triangles;
        double ms = watch.Elapsed.TotalMilliseconds;
        workMs += ms;
        if (ms > worstWorkMs)
        {
            worstWorkMs = ms;
            worstWorkFrame = frame;
        }
        workBuckets[(int)(Math.Min(ms, MaxBucketMs) / BucketMs)]++;
        frameMs += frameSeconds * 1000.0;
        frameBuckets[(int)(Math.Min(frameSeconds * 1000.0, MaxBucketMs) / BucketMs)]++;
        allocated += bytes;
        if (bytes <= 0) return;
        allocatingFrames++;
        lastAllocatingFrame = frame;
        if (bytes <= largestBytes) return;
        largestBytes = bytes;
        largestFrame = frame;
    }

    /// <summary>The work time that the given share of the measured frames stay within (the upper edge of its bucket).</summary>
    private double Percentile(int[] buckets, double share)
    {
        int target = Math.Max(1, (int)Math.Ceiling(measured * share));
        int seen = 0;
        for (int i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= target) return Math.Min((i + 1) * BucketMs, MaxBucketMs);
        }
        return MaxBucketMs;
    }

    /// <summary>One line; frame numbers count from 1 at the first frame, warm-up included.</summary>
    public string Report()
    {
        if (measured == 0) return $"frame stats: {frame} frames, too few to measure after the {warmUp}-frame warm-up";
        string allocations = allocatingFrames == 0
            ? "no frame allocated"
            : string.Create(CultureInfo.InvariantCulture,
                $"{allocatingFrames} frames allocated, the largest {largestBytes} bytes at frame {largestFrame}, the last at frame {lastAllocatingFrame}");
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: {measured} frames after a {warmUp}-frame warm-up: work {workMs / measured:0.00} ms average, {Percentile(workBuckets, 0.5):0.0} ms median, {Percentile(workBuckets, 0.95):0.0} ms 95th percentile, {worstWorkMs:0.00} ms worst (frame {worstWorkFrame}); frame {frameMs / measured:0.0} ms average, {Percentile(frameBuckets, 0.5):0.0} ms median, {(cpuAtLast - cpuAtWarmUp).TotalMilliseconds / measured:0.0} ms processor time; submitted {(double)submittedMeshes / measured:0.#} meshes and {(double)submittedTriangles / measured:0.#} triangles per frame; allocated {allocated} bytes ({(double)allocated / measured:0.#} per frame; {allocations})");
    }
}
