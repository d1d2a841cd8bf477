using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The fonts of the window, loaded once after the window opens: DejaVu Sans (regular and bold) from the
/// system's font folder when it is there, else Raylib's built-in font. Each size is rasterised with
/// Latin-1 and the few typographic signs the game's texts use, and mipmapped so that scaled-down text
/// stays smooth. Without a bold file, bold text uses the regular faces.
/// </summary>
public static class DesktopFonts
{
    /// <summary>The pixel sizes rasterised, smallest first.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 96 };

    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/dejavu",
        "/usr/share/fonts/TTF",
    };

    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    private static FontFace[] regular = Array.Empty<FontFace>();
    private static FontFace[] bold = Array.Empty<FontFace>();
    private static readonly List<Font> owned = new();

    /// <summary>The regular font file in use, or null for Raylib's built-in font.</summary>
    public static string? SourcePath { get; private set; }

    public static bool IsLoaded => regular.Length > 0;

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
        SourcePath = Find(RegularFile);
        regular = SourcePath == null ? Array.Empty<FontFace>() : LoadFaces(SourcePath);
        if (regular.Length == 0)
        {
            DevLog.Warning("DejaVu Sans could not be loaded; using the built-in font");
            SourcePath = null;
            regular = new[] { Prepare(Raylib.GetFontDefault()) };
            bold = regular;
            return;
        }
        var boldPath = Find(BoldFile);
        bold = boldPath == null ? Array.Empty<FontFace>() : LoadFaces(boldPath);
        if (bold.Length == 0) bold = regular;
    }

    private static string? Find(string file)
    {
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static FontFace[] LoadFaces(string path)
    {
        var codepoints = Codepoints();
        var faces = new List<FontFace>();
        foreach (int size in Sizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
            {
                DevLog.Warning($"Font {path} at {size} px failed to load");
                continue;
            }
            owned.Add(font);
            faces.Add(Prepare(font));
        }
        return faces.ToArray();
    }

    private static FontFace Prepare(Font font)
    {
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font);
    }

    /// <summary>The face to draw text of the given pixel size with: the smallest one at least that big, else the largest.</summary>
    public static FontFace Get(float pixelSize, bool isBold = false)
    {
        if (!IsLoaded) throw new InvalidOperationException("Fonts are not loaded (the window is not open)");
        var faces = isBold ? bold : regular;
        for (int i = 0; i < faces.Length; i++)
            if (faces[i].BaseSize >= pixelSize) return faces[i];
        return faces[^1];
    }

    /// <summary>The largest regular face (world text, which may come close to the camera).</summary>
    public static FontFace Largest => Get(float.MaxValue);

    public static void Unload()
    {
        foreach (var font in owned) Raylib.UnloadFont(font);
        owned.Clear();
        regular = bold = Array.Empty<FontFace>();
        SourcePath = null;
    }
}
