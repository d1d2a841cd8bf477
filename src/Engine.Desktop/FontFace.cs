using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// One loaded font at one pixel size, with a direct character-to-glyph table so that laying out and
/// drawing text needs neither a search nor an allocation. Characters the font lacks draw as '?'. A face
/// rasterised off the GPU keeps its atlas image until <see cref="Font"/> is first asked for, which makes
/// the texture (on the window's thread); measuring never needs it.
/// </summary>
public sealed unsafe class FontFace
{
    private readonly int[] glyphOfChar;
    private readonly int fallbackGlyph;
    private readonly bool owned;
    private Font font;
    private Raylib_cs.Image atlas;

    /// <summary>A face whose texture is made; <paramref name="owned"/> faces are freed by <see cref="Unload"/>.</summary>
    internal FontFace(Font font, bool owned) : this(font, default, owned) { }

    /// <summary>A face whose texture is made from <paramref name="atlas"/> on first use; it owns both.</summary>
    internal FontFace(Font font, Raylib_cs.Image atlas) : this(font, atlas, owned: true) { }

    private FontFace(Font font, Raylib_cs.Image atlas, bool owned)
    {
        this.font = font;
        this.atlas = atlas;
        this.owned = owned;
        int max = 0;
        for (int i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
        glyphOfChar = new int[Math.Min(max, char.MaxValue) + 1];
        Array.Fill(glyphOfChar, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp < glyphOfChar.Length) glyphOfChar[cp] = i;
        }
        fallbackGlyph = '?' < glyphOfChar.Length && glyphOfChar['?'] >= 0 ? glyphOfChar['?'] : 0;
        if (atlas.Data == null) Smooth();
    }

    /// <summary>The font with its texture, made now if this is the first use.</summary>
    public Font Font
    {
        get
        {
            if (atlas.Data != null)
            {
                font.Texture = Raylib.LoadTextureFromImage(atlas);
                Raylib.UnloadImage(atlas);
                atlas = default;
                Smooth();
            }
            return font;
        }
    }

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize => font.BaseSize;

    /// <summary>The distance between two baselines at the given font size, in pixels.</summary>
    public static float LineHeight(float fontSize) => fontSize * TextMesh.LineHeight;

    /// <summary>The glyph index of a character (the '?' glyph for characters the font lacks).</summary>
    public int GlyphIndex(char c)
    {
        int g = c < glyphOfChar.Length ? glyphOfChar[c] : -1;
        return g >= 0 ? g : fallbackGlyph;
    }

    public GlyphInfo Glyph(int index) => font.Glyphs[index];

    /// <summary>The glyph's rectangle in the atlas texture, without padding.</summary>
    public Rectangle AtlasRect(int index) => font.Recs[index];

    /// <summary>How far the pen moves after the glyph, in pixels at the base size.</summary>
    public float Advance(int index)
    {
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    /// <summary>The width of one line (no line breaks) at the font size, with extra spacing between glyphs.</summary>
    public float MeasureLine(ReadOnlySpan<char> line, float fontSize, float spacing = 0f)
    {
        float scale = fontSize / BaseSize;
        float width = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            width += Advance(GlyphIndex(line[i])) * scale;
            if (i + 1 < line.Length) width += spacing;
        }
        return width;
    }

    /// <summary>The size of a text of one or more lines ('\n' breaks) at the font size.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float spacing = 0f)
    {
        float widest = 0f;
        int lines = 0;
        while (true)
        {
            int br = text.IndexOf('\n');
            var line = br < 0 ? text : text[..br];
            widest = MathF.Max(widest, MeasureLine(line, fontSize, spacing));
            lines++;
            if (br < 0) break;
            text = text[(br + 1)..];
        }
        return new Vector2(widest, lines * LineHeight(fontSize));
    }

    /// <summary>Draws text in screen pixels with its top left at the position, one glyph at a time (no allocation).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color, float spacing = 0f)
    {
        float scale = fontSize / BaseSize;
        var pen = topLeft;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                pen = new Vector2(topLeft.X, pen.Y + LineHeight(fontSize));
                continue;
            }
            int g = GlyphIndex(c);
            if (c != ' ' && c != '\t') Raylib.DrawTextCodepoint(Font, Font.Glyphs[g].Value, pen, fontSize, color);
            pen.X += Advance(g) * scale + spacing;
        }
    }

    /// <summary>Mipmaps (made here unless the atlas brought them) and trilinear filtering, so that scaled-down text stays smooth.</summary>
    private void Smooth()
    {
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    /// <summary>Frees the texture or the atlas still waiting for it, and the glyphs, of an owned face.</summary>
    internal void Unload()
    {
        if (!owned) return;
        if (atlas.Data != null)
        {
            Raylib.UnloadImage(atlas);
            atlas = default;
        }
        Raylib.UnloadFont(font); // frees the glyphs and rectangles, and the texture when there is one
        font = default;
    }
}
