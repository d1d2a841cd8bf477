namespace Engine.Desktop;

/// <summary>
/// The real widths of the window's font for UI layout. Advances come from the largest rasterised face,
/// scaled, and the UI drawing places every glyph with the same advances, so text lands exactly where the
/// layout put it whichever face draws it. Bold text is drawn twice, <see cref="BoldOffset"/> apart, and is
/// that much wider per character.
/// </summary>
public sealed class DesktopFontMetrics : IFontMetrics
{
    private readonly FontFace face;

    public DesktopFontMetrics() => face = DesktopFonts.Largest;

    /// <summary>How far apart the two strokes of bold text are, at a font size.</summary>
    public static float BoldOffset(float size) => MathF.Max(1f, size / 24f);

    public float Advance(int codepoint, float size, bool bold)
    {
        char c = codepoint <= char.MaxValue ? (char)codepoint : '?';
        float w = face.Advance(face.GlyphIndex(c)) * size / face.BaseSize;
        return bold ? w + BoldOffset(size) : w;
    }

    public float LineHeight(float size) => FontFace.LineHeight(size);
}
