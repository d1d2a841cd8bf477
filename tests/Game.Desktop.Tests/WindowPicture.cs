namespace Game.Desktop.Tests;

/// <summary>A part of the window, in fractions of its width and height from the top left.</summary>
internal readonly record struct Region(double Left, double Top, double Right, double Bottom);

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

    /// <summary>The share of the pixels in the region that match.</summary>
    public double Share(Region region, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0, hits = 0;
        foreach (var (x, y) in Pixels(region))
        {
            n++;
            if (match(this[x, y])) hits++;
        }
        return n == 0 ? 0 : hits / (double)n;
    }

    /// <summary>The share of the pixels in the region that differ clearly between two pictures of the same size.</summary>
    public double ChangedFrom(WindowPicture other, Region region)
    {
        int n = 0, changed = 0;
        foreach (var (x, y) in Pixels(region))
        {
            n++;
            var (a, b) = (this[x, y], other[x, y]);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
        }
        return n == 0 ? 0 : changed / (double)n;
    }

    private IEnumerable<(int X, int Y)> Pixels(Region region)
    {
        for (int y = (int)(Height * region.Top); y < (int)(Height * region.Bottom); y += 2)
            for (int x = (int)(Width * region.Left); x < (int)(Width * region.Right); x += 2)
                yield return (x, y);
    }
}
