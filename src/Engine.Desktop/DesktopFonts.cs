using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The fonts of the window, loaded once after the window opens: DejaVu Sans from the system's font folder
/// when it is there, else Raylib's built-in font. Each size is rasterised with Latin-1 and the few
/// typographic signs the game's texts use, and mipmapped so that scaled-down text stays smooth.
/// </summary>
public static class DesktopFonts
{
    /// <summary>The pixel sizes rasterised, smallest first.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96 };

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    };

    private static FontFace[] faces = Array.Empty<FontFace>();
    private static bool ownsFonts;

    /// <summary>The font file in use, or null for Raylib's built-in font.</summary>
    public static string? SourcePath { get; private set; }

    public static bool IsLoaded => faces.Length > 0;

    /// <summary>The characters rasterised: printable ASCII and Latin-1, the euro sign, dashes, quotes, the ellipsis and the bullet.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022 });
        return list.ToArray();
    }

    /// <summary>Loads every size (once; the window must be open).</summary>
    public static void Load()
    {
        if (IsLoaded) return;
        SourcePath = Array.Find(Candidates, File.Exists);
        if (SourcePath == null)
        {
            DevLog.Warning("DejaVu Sans not found; using the built-in font");
            faces = new[] { Prepare(Raylib.GetFontDefault()) };
            ownsFonts = false;
            return;
        }
        var codepoints = Codepoints();
        var loaded = new List<FontFace>();
        foreach (int size in Sizes)
        {
            var font = Raylib.LoadFontEx(SourcePath, size, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                DevLog.Warning($"Font {SourcePath} at {size} px failed to load");
                continue;
            }
            loaded.Add(Prepare(font));
        }
        ownsFonts = loaded.Count > 0;
        faces = ownsFonts ? loaded.ToArray() : new[] { Prepare(Raylib.GetFontDefault()) };
    }

    private static FontFace Prepare(Font font)
    {
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return new FontFace(font);
    }

    /// <summary>The face to draw text of the given pixel size with: the smallest one at least that big, else the largest.</summary>
    public static FontFace Get(float pixelSize)
    {
        if (!IsLoaded) throw new InvalidOperationException("Fonts are not loaded (the window is not open)");
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].BaseSize >= pixelSize) return faces[i];
        return faces[^1];
    }

    /// <summary>The largest face (world text, which may come close to the camera).</summary>
    public static FontFace Largest => Get(float.MaxValue);

    public static void Unload()
    {
        if (ownsFonts)
            foreach (var f in faces) Raylib.UnloadFont(f.Font);
        faces = Array.Empty<FontFace>();
        ownsFonts = false;
        SourcePath = null;
    }
}
