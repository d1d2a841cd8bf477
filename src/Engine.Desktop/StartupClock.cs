using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// When the first frames reached the screen, counted from the process's start (which the kernel keeps in
/// 10 ms ticks), and what the process had allocated on all its threads by the first: the automation report
/// prints them. A scene opened in one frame shows from the next, so the first picture of the game's own
/// is usually the second frame.
/// </summary>
internal sealed class StartupClock
{
    private const int Frames = 3;

    private readonly DateTime processStart;
    private readonly double[] shownMs = new double[Frames];
    private int count;
    private long allocatedByFirst;

    public StartupClock()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime;
    }

    public int Count => count;

    /// <summary>Notes that a frame was just presented (only the first few count).</summary>
    public void FrameShown()
    {
        if (count == Frames) return;
        if (count == 0) allocatedByFirst = GC.GetTotalAllocatedBytes();
        shownMs[count++] = (DateTime.Now - processStart).TotalMilliseconds;
    }

    public string Report()
    {
        var times = string.Join(", ", shownMs.Take(count).Select(ms => ms.ToString("0", CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture,
            $"start-up: the first {count} frames shown {times} ms after the process started; {allocatedByFirst / (1024.0 * 1024.0):0.0} MB allocated by the first");
    }
}
