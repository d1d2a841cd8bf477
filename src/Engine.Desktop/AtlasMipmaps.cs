using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The full chain of mipmaps of a grey-and-alpha font atlas, each level the 2 x 2 box average of the one
/// above, as the GPU's own mipmap generation makes it. Made on the CPU so that it can be made off the
/// window's thread: a software GL driver takes far longer to make them itself.
/// </summary>
internal static unsafe class AtlasMipmaps
{
    private const int BytesPerPixel = 2;

    /// <summary>The atlas with every level down to 1 x 1 pixel after its own, in one block that Raylib frees; the input is freed.</summary>
    public static Raylib_cs.Image Add(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Mipmaps != 1 || atlas.Data == null)
            throw new ArgumentException($"A single-level grey-and-alpha atlas is needed, not {atlas.Format} with {atlas.Mipmaps} levels", nameof(atlas));
        int levels = 1 + (int)Math.Floor(Math.Log2(Math.Max(atlas.Width, atlas.Height)));
        long total = 0;
        for (int l = 0, w = atlas.Width, h = atlas.Height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * BytesPerPixel;

        var chain = (byte*)Raylib.MemAlloc((uint)total);
        long baseSize = (long)atlas.Width * atlas.Height * BytesPerPixel;
        Buffer.MemoryCopy(atlas.Data, chain, total, baseSize);
        byte* source = chain;
        int sw = atlas.Width, sh = atlas.Height;
        for (int l = 1; l < levels; l++)
        {
            byte* target = source + (long)sw * sh * BytesPerPixel;
            int tw = Math.Max(1, sw / 2), th = Math.Max(1, sh / 2);
            Halve(source, sw, sh, target, tw, th);
            source = target;
            sw = tw;
            sh = th;
        }
        var result = atlas;
        result.Data = chain;
        result.Mipmaps = levels;
        Raylib.UnloadImage(atlas);
        return result;
    }

    private static void Halve(byte* source, int sw, int sh, byte* target, int tw, int th)
    {
        for (int y = 0; y < th; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            byte* row0 = source + (long)y0 * sw * BytesPerPixel;
            byte* row1 = source + (long)y1 * sw * BytesPerPixel;
            byte* output = target + (long)y * tw * BytesPerPixel;
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1) * BytesPerPixel, x1 = Math.Min(2 * x + 1, sw - 1) * BytesPerPixel;
                for (int c = 0; c < BytesPerPixel; c++)
                    output[x * BytesPerPixel + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
            }
        }
    }
}
