using System.Diagnostics;
using System.Globalization;

namespace Engine.Desktop;

/// <summary>How long the process took from its start to the first frame on screen, for the automation report.</summary>
internal static class StartupClock
{
    /// <summary>Milliseconds since the kernel started the process (its clock counts in 10 ms ticks).</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>One line, with the bytes the process has allocated so far on all its threads.</summary>
    public static string FirstFrameReport() => string.Create(CultureInfo.InvariantCulture,
        $"first frame shown {SinceProcessStart():0} ms after the process started; {GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0):0.0} MB allocated by then");
}
