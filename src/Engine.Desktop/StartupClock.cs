using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>
/// When the first frames reached the screen, counted from the process's start (which the kernel keeps in
/// 10 ms ticks), and what the process had allocated on all its threads by each: the automation report
/// prints them. A scene opened in one frame shows from the next, so the first picture of the game's own
/// is usually the second frame.
/// </summary>
internal sealed class StartupClock
{
    private const int Frames = 3;

    private readonly DateTime processStart;
    private readonly double[] shownMs = new double[Frames];
    private readonly long[] allocated = new long[Frames];

    public StartupClock()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime;
    }

    /// <summary>How many frames have been noted (at most the first few).</summary>
    public int Count { get; private set; }

    /// <summary>Notes that a frame was just presented (only the first few count).</summary>
    public void FrameShown()
    {
        if (Count == Frames) return;
        shownMs[Count] = (DateTime.Now - processStart).TotalMilliseconds;
        allocated[Count++] = GC.GetTotalAllocatedBytes();
    }

    public string Report()
    {
        var inv = CultureInfo.InvariantCulture;
        var times = string.Join(", ", shownMs.Take(Count).Select(ms => ms.ToString("0", inv)));
        var megabytes = string.Join(", ", allocated.Take(Count).Select(b => (b / (1024.0 * 1024.0)).ToString("0.0", inv)));
        return $"start-up: the first {Count} frames shown {times} ms after the process started; {megabytes} MB allocated by then";
    }
}
