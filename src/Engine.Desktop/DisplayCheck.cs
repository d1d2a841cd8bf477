using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Whether an X display answers, asked before the window is opened: the windowing library cannot start
/// without one, and the process would die inside it instead of saying why.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string Advice = "run the game on a desktop or under xvfb-run";

    /// <summary>One line saying that no display could be opened and why, or null when one answers (and on systems without X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name)) return $"No display could be opened (DISPLAY is not set): {Advice}";
        // The library stays loaded: the windowing library opens the same one right after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return $"No display could be opened (the X11 library libX11.so.6 is missing): {Advice}";
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(IntPtr.Zero);
        if (display == IntPtr.Zero) return $"No display could be opened (nothing answers on DISPLAY {name}): {Advice}";
        close(display);
        return null;
    }
}
