using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Whether an X display answers, asked before the window is opened: the windowing library cannot start
/// without one, and the process would die inside it instead of saying why. The probe's connection stays
/// open until the window has its own: an X server left with no client resets itself (as a virtual one
/// does), and a window asked for during that reset finds no display.
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    private const string Advice = "run the game on a desktop or under xvfb-run";

    private readonly delegate* unmanaged<IntPtr, int> close;
    private IntPtr display;

    private DisplayCheck(IntPtr display, delegate* unmanaged<IntPtr, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>
    /// Connects to the display; null with one line saying that no display could be opened and why, or, on
    /// systems without X, null with no problem.
    /// </summary>
    public static DisplayCheck? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
        {
            problem = $"No display could be opened (DISPLAY is not set): {Advice}";
            return null;
        }
        // The library stays loaded: the windowing library opens the same one right after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = $"No display could be opened (the X11 library libX11.so.6 is missing): {Advice}";
            return null;
        }
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var display = open(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            problem = $"No display could be opened (nothing answers on DISPLAY {name}): {Advice}";
            return null;
        }
        return new DisplayCheck(display, (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"));
    }

    /// <summary>Closes the probe's connection (once the window is open).</summary>
    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        close(display);
        display = IntPtr.Zero;
    }
}
