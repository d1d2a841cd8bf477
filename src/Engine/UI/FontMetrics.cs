namespace Engine;

/// <summary>The font metrics the current engine's UI measures text with; the backend replaces the headless approximation.</summary>
public static class FontMetrics
{
    public static IFontMetrics Current => EngineContext.Current.Fonts;

    /// <summary>Moves whenever other metrics are installed, so text lays itself out again.</summary>
    public static int Version => EngineContext.Current.FontsVersion;

    public static void Install(IFontMetrics metrics)
    {
        var context = EngineContext.Current;
        context.Fonts = metrics ?? throw new ArgumentNullException(nameof(metrics));
        context.FontsVersion++;
    }

    /// <summary>The width of a piece of text on one line (surrogate pairs count as one character).</summary>
    public static float Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        var current = Current;
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            w += current.Advance(cp, size, bold);
        }
        return w;
    }
}
