namespace Engine;

/// <summary>
/// Character widths close to a plain sans-serif face, for headless runs: narrow punctuation and i/l,
/// wide m/w, capitals a little wider than small letters, bold a little wider still.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Advance(int codepoint, float size, bool bold)
    {
        float em = codepoint switch
        {
            ' ' => 0.32f,
            '\t' => 1.28f,
            'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
            'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.38f,
            'm' or 'w' => 0.86f,
            'M' or 'W' => 0.95f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.64f,
            < 0x80 => 0.58f,
            _ => 0.7f,
        };
        return em * size * (bold ? 1.08f : 1f);
    }

    public float LineHeight(float size) => size * 1.17f;
}
