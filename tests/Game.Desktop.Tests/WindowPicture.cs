namespace Game.Desktop.Tests;

/// <summary>A picture of the window, rows top first, three bytes (red, green, blue) a pixel.</summary>
internal sealed class WindowPicture(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>The share of the pixels in a region (fractions of the window, left to right, top to bottom) that match.</summary>
    public double Share(double left, double top, double right, double bottom, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0, hits = 0;
        foreach (var (x, y) in Pixels(left, top, right, bottom))
        {
            n++;
            if (match(this[x, y])) hits++;
        }
        return n == 0 ? 0 : hits / (double)n;
    }

    /// <summary>The share of the pixels in a region that differ clearly between two pictures of the same size.</summary>
    public double ChangedFrom(WindowPicture other, double left, double top, double right, double bottom)
    {
        int n = 0, changed = 0;
        foreach (var (x, y) in Pixels(left, top, right, bottom))
        {
            n++;
            var (a, b) = (this[x, y], other[x, y]);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
        }
        return n == 0 ? 0 : changed / (double)n;
    }

    private IEnumerable<(int X, int Y)> Pixels(double left, double top, double right, double bottom)
    {
        for (int y = (int)(Height * top); y < (int)(Height * bottom); y += 2)
            for (int x = (int)(Width * left); x < (int)(Width * right); x += 2)
                yield return (x, y);
    }
}
