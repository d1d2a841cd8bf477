using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The fonts of the window: DejaVu Sans from the system's font folder when it is there, else Raylib's
/// built-in font. Each size is rasterised with Latin-1 and the few typographic signs the game's texts
/// use, and mipmapped so that scaled-down text stays smooth. That needs no window, so <see cref="Prepare"/>
/// starts it on worker threads while the window opens; <see cref="Load"/> takes the result, and each face
/// goes to the GPU when it is first drawn with. Bold text is drawn with the regular faces.
/// </summary>
public static unsafe class DesktopFonts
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

    /// <summary>The space Raylib keeps round every glyph in a TTF atlas (its FONT_TTF_DEFAULT_GLYPH_PADDING).</summary>
    private const int GlyphPadding = 4;

    private static Task<FontFace?[]>? rasterising;
    private static FontFace[] faces = Array.Empty<FontFace>();

    /// <summary>The regular font file in use, or null for Raylib's built-in font.</summary>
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

    /// <summary>Starts rasterising every size in the background (once; no window needed).</summary>
    public static void Prepare()
    {
        if (rasterising != null || IsLoaded) return;
        SourcePath = Find(RegularFile);
        var path = SourcePath;
        rasterising = Task.Run(() => path == null ? Array.Empty<FontFace?>() : Rasterise(path));
    }

    /// <summary>Takes the rasterised faces, rasterising them now if <see cref="Prepare"/> was not called (once; the window must be open).</summary>
    public static void Load()
    {
        if (IsLoaded) return;
        Prepare();
        var made = rasterising!.GetAwaiter().GetResult();
        rasterising = null;
        for (int i = 0; i < made.Length; i++)
            if (made[i] == null) DevLog.Warning($"Font {SourcePath} at {Sizes[i]} px failed to load");
        faces = Array.FindAll(made, f => f != null)!;
        if (faces.Length > 0) return;
        DevLog.Warning("DejaVu Sans could not be loaded; using the built-in font");
        SourcePath = null;
        faces = new[] { new FontFace(Raylib.GetFontDefault(), owned: false) };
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

    /// <summary>Every size of the font file side by side, a size that fails as null; none when the file cannot be read.</summary>
    private static FontFace?[] Rasterise(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"Font {path} could not be read: {e.Message}");
            return Array.Empty<FontFace?>();
        }
        var codepoints = Codepoints();
        var made = new FontFace?[Sizes.Length];
        Parallel.For(0, Sizes.Length, i => made[i] = Rasterise(file, Sizes[i], codepoints));
        return made;
    }

    /// <summary>
    /// One size of the font as Raylib's own loader makes it (glyphs, atlas with the same padding and
    /// packing, glyph images cut from the atlas), leaving the atlas, with its mipmaps, for the texture
    /// made on first use.
    /// </summary>
    private static FontFace? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        atlas = AtlasMipmaps.Add(atlas);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Recs = recs,
            Glyphs = glyphs,
        };
        return new FontFace(font, atlas);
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
        if (rasterising != null)
        {
            // Started but never taken (the window failed to open): free what it made.
            foreach (var face in rasterising.GetAwaiter().GetResult()) face?.Unload();
            rasterising = null;
        }
        foreach (var face in faces) face.Unload();
        faces = Array.Empty<FontFace>();
        SourcePath = null;
    }
}
