using System.Runtime.InteropServices;

namespace Game.Desktop.Tests;

/// <summary>
/// Reads what an X window shows now, from the X server's own pixels as a screenshot tool does, through
/// the X client library (which xdotool needs as well). One connection per instance.
/// </summary>
internal sealed class XCapture : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ZPixmap = 2;

    // Xlib's own handler ends the process on any error (a window that has just gone, say); this one lets
    // the call fail instead.
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;
    private static bool handlerSet;

    private readonly IntPtr display;

    public XCapture()
    {
        if (!handlerSet)
        {
            XSetErrorHandler(IgnoreErrors);
            handlerSet = true;
        }
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("The X display could not be opened");
    }

    /// <summary>The screen's root window (focusing it takes the keyboard from every application window).</summary>
    public ulong RootWindow => XDefaultRootWindow(display);

    /// <summary>The window's size in pixels, or null when it is gone.</summary>
    public (int Width, int Height)? Size(ulong window) =>
        XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _) == 0 ? null : ((int)width, (int)height);

    /// <summary>The window's pixels now, or null when it cannot be read (not shown yet, or gone).</summary>
    public WindowPicture? Capture(ulong window)
    {
        if (Size(window) is not var (w, h)) return null;
        uint width = (uint)w, height = (uint)h;
        var image = XGetImage(display, window, 0, 0, width, height, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero) return null;
        try
        {
            // XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48, red/green/blue masks at 56/64/72.
            var data = Marshal.ReadIntPtr(image, 16);
            int stride = Marshal.ReadInt32(image, 44), bits = Marshal.ReadInt32(image, 48);
            if (bits != 32) throw new NotSupportedException($"A {bits}-bit X screen; run Xvfb with a 24-bit screen");
            var masks = (R: (uint)Marshal.ReadInt64(image, 56), G: (uint)Marshal.ReadInt64(image, 64), B: (uint)Marshal.ReadInt64(image, 72));
            var raw = new byte[stride * (int)height];
            Marshal.Copy(data, raw, 0, raw.Length);
            var rgb = new byte[width * height * 3];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    uint pixel = BitConverter.ToUInt32(raw, y * stride + x * 4);
                    int i = (int)((y * width + x) * 3);
                    rgb[i] = Channel(pixel, masks.R);
                    rgb[i + 1] = Channel(pixel, masks.G);
                    rgb[i + 2] = Channel(pixel, masks.B);
                }
            return new WindowPicture((int)width, (int)height, rgb);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    private static byte Channel(uint pixel, uint mask) => (byte)((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));

    public void Dispose() => XCloseDisplay(display);

    private delegate int XErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport(X11)] private static extern IntPtr XSetErrorHandler(XErrorHandler handler);
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)]
    private static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);
    [DllImport(X11)]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);
    [DllImport(X11)] private static extern int XDestroyImage(IntPtr image);
}
