using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Turns an icon drawn at a multiple of its size into the sprite's pixels.</summary>
internal static class IconPixels
{
    /// <summary>
    /// Averages each <paramref name="factor"/> x <paramref name="factor"/> block of a straight-alpha RGBA
    /// picture <paramref name="srcWidth"/> pixels wide into one sprite pixel, the colours weighted by their
    /// coverage so that the edges do not darken towards the transparent background, and marks the sprite
    /// changed. The icon's block starts at column <paramref name="left"/>; its top sample row is stored row
    /// <paramref name="topRow"/>, and each row below it is <paramref name="rowStep"/> stored rows on (-1 for a
    /// picture read back from the GPU, whose rows are stored bottom first).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // once per icon, at start-up
    public static void Downsample(ReadOnlySpan<byte> src, int srcWidth, int left, int topRow, int rowStep, int factor, Sprite sprite)
    {
        var dst = sprite.Pixels;
        for (int y = 0; y < sprite.Height; y++)
            for (int x = 0; x < sprite.Width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                {
                    int row = topRow + (y * factor + sy) * rowStep;
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int i = (row * srcWidth + left + x * factor + sx) * 4;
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
