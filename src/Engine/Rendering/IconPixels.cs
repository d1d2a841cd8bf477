using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Turns an icon drawn at a multiple of its size into the sprite's pixels.</summary>
internal static class IconPixels
{
    /// <summary>
    /// Averages each <paramref name="factor"/> x <paramref name="factor"/> block of the straight-alpha RGBA
    /// picture into one sprite pixel, the colours weighted by their coverage so that the edges do not darken
    /// towards the transparent background, and marks the sprite changed. The picture's rows run top first,
    /// or bottom first when <paramref name="bottomUp"/> (a read-back GPU picture).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // once per icon, at start-up
    public static void Downsample(ReadOnlySpan<byte> src, int factor, bool bottomUp, Sprite sprite)
    {
        int width = sprite.Width * factor, height = sprite.Height * factor;
        if (src.Length < width * height * 4) throw new ArgumentException("The picture is smaller than the sprite times the factor", nameof(src));
        var dst = sprite.Pixels;
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                {
                    int row = y * factor + sy;
                    if (bottomUp) row = height - 1 - row;
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int i = (row * width + x * factor + sx) * 4;
                        int alpha = src[i + 3];
                        r += src[i] * alpha;
                        g += src[i + 1] * alpha;
                        b += src[i + 2] * alpha;
                        a += alpha;
                    }
                }
                int o = (y * sprite.Width + x) * 4;
                if (a == 0)
                {
                    dst[o] = dst[o + 1] = dst[o + 2] = dst[o + 3] = 0;
                    continue;
                }
                dst[o] = (byte)(r / a);
                dst[o + 1] = (byte)(g / a);
                dst[o + 2] = (byte)(b / a);
                dst[o + 3] = (byte)(a / (factor * factor));
            }
        sprite.MarkChanged();
    }
}
