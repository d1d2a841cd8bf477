/*
 * Turns marked-up UI text into plain characters plus a list of style segments. Parse scans the
 * string once, left to right, copying visible characters into the caller's array and adjusting
 * nesting depths at each tag it recognises. A segment is closed only when the effective style
 * changes, so segments come out in order, without gaps or overlaps, and together cover the
 * returned character count. TryColor and TryNamed decide whether a colour tag is valid; if they
 * refuse, the tag is left in the output. The colour stack is reused by later calls on the same
 * thread, while the depth counters start at zero on each call.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// Reads the markup of UI text: &lt;b&gt;..&lt;/b&gt;, &lt;i&gt;..&lt;/i&gt; (accepted, drawn upright) and
/// &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or &lt;color=name&gt; (the usual web colour names) closed by
/// &lt;/color&gt;. Tags nest; an unclosed tag runs to the end. Anything else that looks like a tag, and a
/// closing tag with nothing open, stays in the text as written.
/// </summary>
internal static class RichText
{
    /// <summary>A stretch of characters in one style.</summary>
    internal readonly record struct Segment(int Start, int Length, bool HasColor, Color Color, bool Bold);

    // The open colour tags, one stack per thread: engines on other threads parse at the same time.
    [ThreadStatic] private static Color[]? colorStacks;

    /// <summary>Writes the visible characters into <paramref name="chars"/> and their styles into <paramref name="segments"/>.</summary>
    public static int Parse(string text, bool rich, ref char[] chars, List<Segment> segments)
    {
        // Both outputs are reused: the list is emptied here, and the array is replaced only when
        // too short. Visible text never outgrows the source, so text.Length is always enough room.
        // Only the returned count marks the valid part, because older characters may remain after
        // it.
        segments.Clear();
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, chars.Length * 2)];
        if (!rich)
        {
            text.CopyTo(0, chars, 0, text.Length);
            if (text.Length > 0) segments.Add(new Segment(0, text.Length, false, default, false));
            return text.Length;
        }

        // The stack's length also limits nesting: with 32 colours open, a further colour tag is
        // not recognised and stays as text.
        var colorStack = colorStacks ??= new Color[32];
        int n = 0, segStart = 0, colorDepth = 0, boldDepth = 0, italicDepth = 0;
        bool curHasColor = false, curBold = false;
        Color curColor = default;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                // The nearest '>' ends the candidate tag, and -1 fails the test below. In "1 < 2
                // <b>x" the first candidate is " 2 <b", which is unknown, so only the '<' is
                // copied and the scan goes on to find the real tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    bool known = true;
                    if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) boldDepth++;
                    else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && boldDepth > 0) boldDepth--;
                    else if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) italicDepth++;
                    else if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase) && italicDepth > 0) italicDepth--;
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colorDepth > 0) colorDepth--;
                    else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && colorDepth < colorStack.Length
                             && TryColor(tag[6..], out var col))
                        colorStack[colorDepth++] = col;
                    else known = false;

                    if (known)
                    {
                        // The style is recomputed from the depths, so closing an inner colour
                        // brings back the outer one, and a repeated bold tag or any italic tag
                        // causes no split.
                        bool hasColor = colorDepth > 0;
                        var color = hasColor ? colorStack[colorDepth - 1] : default;
                        bool bold = boldDepth > 0;
                        if (hasColor != curHasColor || color != curColor || bold != curBold)
                        {
                            // Offsets count visible characters, not source ones: "a<b>c</b>" gives
                            // (0,1) plain and (1,1) bold. The length test drops empty stretches
                            // such as "<b></b>".
                            if (n > segStart) segments.Add(new Segment(segStart, n - segStart, curHasColor, curColor, curBold));
                            segStart = n;
                            curHasColor = hasColor;
                            curColor = color;
                            curBold = bold;
                        }
                        i = close + 1;
                        continue;
                    }
                }
            }
            chars[n++] = c;
            i++;
        }
        if (n > segStart) segments.Add(new Segment(segStart, n - segStart, curHasColor, curColor, curBold));
        return n;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        // One matching pair of quotes is removed; the length test keeps a lone quote from being
        // sliced as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        color = Color.White;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) ||
                !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            // Six digits gain an opaque alpha byte, so FF8000 becomes FF8000FF and both forms
            // unpack alike.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return TryNamed(value, out color);
    }

    private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        uint rgb;
        if (Is(name, "red")) rgb = 0xFF0000;
        else if (Is(name, "green")) rgb = 0x008000;
        else if (Is(name, "lime")) rgb = 0x00FF00;
        else if (Is(name, "blue")) rgb = 0x0000FF;
        else if (Is(name, "white")) rgb = 0xFFFFFF;
        else if (Is(name, "black")) rgb = 0x000000;
        else if (Is(name, "yellow")) rgb = 0xFFFF00;
        else if (Is(name, "orange")) rgb = 0xFFA500;
        else if (Is(name, "cyan") || Is(name, "aqua")) rgb = 0x00FFFF;
        else if (Is(name, "magenta") || Is(name, "fuchsia")) rgb = 0xFF00FF;
        else if (Is(name, "grey") || Is(name, "gray")) rgb = 0x808080;
        else if (Is(name, "silver")) rgb = 0xC0C0C0;
        else if (Is(name, "purple")) rgb = 0x800080;
        else if (Is(name, "brown")) rgb = 0xA52A2A;
        else if (Is(name, "maroon")) rgb = 0x800000;
        else if (Is(name, "navy")) rgb = 0x000080;
        else if (Is(name, "olive")) rgb = 0x808000;
        else if (Is(name, "teal")) rgb = 0x008080;
        else { color = Color.White; return false; }
        color = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }

    private static bool Is(ReadOnlySpan<char> a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);
}
