/*
 * Compares the fonts and mipmaps that DesktopFonts and AtlasMipmaps build with what Raylib makes
 * itself and with averages worked out by hand. The first test needs a display: it prepares the
 * fonts, opens a hidden window, loads them, and checks each size against Raylib.LoadFontEx. The
 * second works on an image in plain memory and needs no window.
 */
using Engine.Desktop;
using Raylib_cs;

namespace Game.Desktop.Tests;

public sealed unsafe class DesktopFontsTests
{
    [DisplayFact]
    public void Fonts_rasterised_before_the_window_opens_are_the_ones_Raylib_loads_with_a_full_mipmap_chain()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopFonts.Prepare(); // no window yet
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font test");
        try
        {
            // Load comes after InitWindow because textures need the window's graphics context,
            // which Prepare has to do without.
            DesktopFonts.Load();
            var path = DesktopFonts.SourcePath;
            if (path == null)
            {
                Assert.True(Raylib.IsFontValid(DesktopFonts.Largest.Font)); // the built-in font stands in
                return;
            }
            var codepoints = DesktopFonts.Codepoints();
            foreach (int size in DesktopFonts.Sizes)
            {
                var face = DesktopFonts.Get(size);
                Assert.Equal(size, face.BaseSize);
                var font = face.Font;
                // Loaded from the same file, size and codepoints, so any difference comes from how
                // the atlas was made.
                var reference = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
                try
                {
                    Assert.Equal(reference.GlyphCount, font.GlyphCount);
                    Assert.Equal(reference.GlyphPadding, font.GlyphPadding);
                    for (int i = 0; i < font.GlyphCount; i++)
                    {
                        Assert.Equal(reference.Recs[i], font.Recs[i]);
                        var (g, r) = (font.Glyphs[i], reference.Glyphs[i]);
                        Assert.Equal((r.Value, r.OffsetX, r.OffsetY, r.AdvanceX), (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX));
                        Assert.Equal((r.Image.Width, r.Image.Height), (g.Image.Width, g.Image.Height));
                    }
                    Assert.Equal((reference.Texture.Width, reference.Texture.Height), (font.Texture.Width, font.Texture.Height));
                    // Halving the larger side down to one pixel gives this many levels: a side of
                    // 512 has 1 + 9 = 10.
                    Assert.Equal(1 + (int)Math.Log2(Math.Max(font.Texture.Width, font.Texture.Height)), font.Texture.Mipmaps);
                    Assert.True(Pixels(font.Texture).SequenceEqual(Pixels(reference.Texture)), $"the {size} px atlas differs");
                }
                finally
                {
                    Raylib.UnloadFont(reference);
                }
            }
        }
        finally
        {
            // The fonts go before the window closes, while the graphics context that holds their
            // textures still exists.
            DesktopFonts.Unload();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Reads the texture back from the graphics card and copies it into a managed array, because
    /// the image's own memory is released before the method returns.
    /// </summary>
    private static byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            int size = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            return new ReadOnlySpan<byte>(image.Data, size).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Each_mipmap_level_is_the_rounded_two_by_two_average_of_the_one_above_down_to_one_pixel()
    {
        // 4 x 2 grey-and-alpha pixels: grey 0, 10, 20, ... and alpha 255 on the top row, 0 below.
        const int w = 4, h = 2;
        // Allocated by Raylib and not as a managed array, because UnloadImage hands image memory
        // back to Raylib's allocator.
        var data = (byte*)Raylib.MemAlloc(w * h * 2);
        for (int i = 0; i < w * h; i++)
        {
            data[2 * i] = (byte)(10 * i);
            data[2 * i + 1] = (byte)(i < w ? 255 : 0);
        }
        var atlas = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };

        var chain = AtlasMipmaps.Add(atlas);
        try
        {
            Assert.Equal(3, chain.Mipmaps); // 4 x 2, 2 x 1, 1 x 1
            // The levels lie one after another without gaps: 8 + 2 + 1 pixels of two bytes make 22
            // bytes, with the second level at 16 and the third at 20.
            var bytes = new ReadOnlySpan<byte>(chain.Data, (8 + 2 + 1) * 2).ToArray();
            Assert.Equal(Enumerable.Range(0, 8).SelectMany(i => new[] { (byte)(10 * i), (byte)(i < w ? 255 : 0) }).ToArray(), bytes[..16]);
            // (0 + 10 + 40 + 50) / 4 = 25 and (20 + 30 + 60 + 70) / 4 = 45; alpha (255 + 255 + 0 + 0 + 2) / 4 = 128.
            Assert.Equal(new byte[] { 25, 128, 45, 128 }, bytes[16..20]);
            // The level above is only one row high, so the last pixel is the average of its two:
            // (25 + 45) / 2 = 35.
            Assert.Equal(new byte[] { 35, 128 }, bytes[20..22]);
        }
        finally
        {
            Raylib.UnloadImage(chain);
        }
    }
}
