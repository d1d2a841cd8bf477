/*
 * Turns a string into positioned, styled runs. RichText.Parse fills the characters and style
 * segments, Wrap cuts the characters into line ranges and calls Measure for the widths and block
 * size, and Place aligns the lines and splits them into runs. Build goes through all of these,
 * repeating Wrap at smaller sizes for best fit. MeasureOnly stops before Place, so it replaces the
 * characters, lines and sizes but leaves Runs and EndCaret as the last Build set them.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A text broken into lines and runs, placed in its element's rectangle. The buffers are reused from one
/// layout to the next, so laying out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<RichText.Segment> segments = new();
    private readonly List<TextRun> runs = new();
    /// <summary>
    /// End is exclusive and leaves out the newline or space the line broke at; Width stays 0 until
    /// Measure fills it.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = new();
    private char[] chars = new char[16];

    /// <summary>The characters shown (markup removed); only the first <see cref="CharCount"/> are valid.</summary>
    public ReadOnlySpan<char> Chars => chars.AsSpan(0, CharCount);
    public int CharCount { get; private set; }
    public IReadOnlyList<TextRun> Runs => runs;
    public int LineCount => lines.Count;

    /// <summary>The font size the text is drawn at (smaller than asked with best fit).</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }

    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where a caret after the last character stands (top of its line), in the element's space.</summary>
    public Vector2 EndCaret { get; private set; }

    internal void Build(string text, bool rich, float fontSize, bool bold, bool wrap, TextOverflow overflow,
        Alignment alignment, float lineSpacing, Rect area, bool bestFit, float bestFitMin)
    {
        CharCount = RichText.Parse(text, rich, ref chars, segments);
        float size = MathF.Max(1f, fontSize);
        if (bestFit)
        {
            float min = MathF.Max(1f, MathF.Min(bestFitMin, size));
            // Steps down to the first size that fits: from 20 with a minimum of 17.5 it tries 20,
            // 19 and 18. The minimum itself is not tested, since the Wrap after the loop applies
            // it whether it fits or not.
            while (size > min)
            {
                Wrap(size, bold, wrap, area.Width, lineSpacing);
                if (Size.Y <= area.Height && (wrap || Size.X <= area.Width)) break;
                size = MathF.Max(min, size - 1f);
            }
        }
        Wrap(size, bold, wrap, area.Width, lineSpacing);
        if (overflow == TextOverflow.Truncate)
        {
            // Counts whole lines: a height of 50 with lines of 20 keeps 2. The small tolerance
            // saves a line that fits exactly but divides to just under a whole number.
            int keep = Math.Max(1, (int)MathF.Floor(area.Height / LineHeight + 1e-3f));
            if (keep < lines.Count)
            {
                lines.RemoveRange(keep, lines.Count - keep);
                // The widest line may be gone, and Place needs the reduced height for vertical
                // alignment.
                Measure(FontSize, bold);
            }
        }
        Place(bold, alignment, area);
    }

    /// <summary>Measures the text as it would be laid out, without placing it.</summary>
    internal Vector2 MeasureOnly(string text, bool rich, float fontSize, bool bold, bool wrap, float width, float lineSpacing)
    {
        CharCount = RichText.Parse(text, rich, ref chars, segments);
        Wrap(MathF.Max(1f, fontSize), bold, wrap, width, lineSpacing);
        return Size;
    }

    private bool BoldAt(int index, bool bold)
    {
        if (bold) return true;
        for (int s = 0; s < segments.Count; s++)
        {
            var seg = segments[s];
            if (index >= seg.Start && index < seg.Start + seg.Length) return seg.Bold;
        }
        return false;
    }

    /// <summary>
    /// Measures one character and reports in width how many chars it takes: 2 for a surrogate pair,
    /// else 1. Callers step by that amount, so a pair is measured once.
    /// </summary>
    private float Advance(int index, float size, bool bold, out int width)
    {
        var m = FontMetrics.Current;
        char c = chars[index];
        width = 1;
        int cp = c;
        if (char.IsHighSurrogate(c) && index + 1 < CharCount && char.IsLowSurrogate(chars[index + 1]))
        {
            cp = char.ConvertToUtf32(c, chars[index + 1]);
            width = 2;
        }
        return m.Advance(cp, size, BoldAt(index, bold));
    }

    private void Wrap(float size, bool bold, bool wrap, float maxWidth, float lineSpacing)
    {
        FontSize = size;
        LineHeight = FontMetrics.Current.LineHeight(size) * (lineSpacing > 0f ? lineSpacing : 1f);
        lines.Clear();
        int lineStart = 0, lastSpace = -1;
        float lineWidth = 0f;
        int i = 0;
        while (i < CharCount)
        {
            char c = chars[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i, 0f));
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                i++;
                continue;
            }
            float w = Advance(i, size, bold, out int units);
            // With characters 10 wide and a limit of 50, "abc def" overflows at 'e': the line
            // becomes [0, 3), the next starts at 'd', and its width is recounted as 10 before 'e'
            // is added. A space does not trigger a break, as Measure ignores trailing ones, and i
            // > lineStart keeps at least one character on a line even at zero width.
            if (wrap && i > lineStart && lineWidth + w > maxWidth + 1e-3f && c != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    // Break after the last space; the rest of the word moves down.
                    lines.Add((lineStart, lastSpace, 0f));
                    lineStart = lastSpace + 1;
                    lastSpace = -1;
                    lineWidth = 0f;
                    for (int k = lineStart; k < i;) { lineWidth += Advance(k, size, bold, out int u); k += u; }
                }
                else
                {
                    // A word longer than the line breaks where it must.
                    lines.Add((lineStart, i, 0f));
                    lineStart = i;
                    lineWidth = 0f;
                }
            }
            if (c == ' ') lastSpace = i;
            lineWidth += w;
            i += units;
        }
        // Added even when nothing is left, so empty text gives one empty line and a final newline
        // opens another.
        lines.Add((lineStart, CharCount, 0f));
        Measure(size, bold);
    }

    /// <summary>Line widths (trailing blanks excluded) and the block size.</summary>
    private void Measure(float size, bool bold)
    {
        float widest = 0f;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end, _) = lines[l];
            // Only the width drops the trailing spaces; the stored range keeps them, so they still
            // get runs and move the caret.
            int visibleEnd = end;
            while (visibleEnd > start && chars[visibleEnd - 1] == ' ') visibleEnd--;
            float w = 0f;
            for (int k = start; k < visibleEnd;) { w += Advance(k, size, bold, out int u); k += u; }
            lines[l] = (start, end, w);
            widest = MathF.Max(widest, w);
        }
        Size = new Vector2(widest, lines.Count * LineHeight);
    }

    private void Place(bool bold, Alignment alignment, Rect area)
    {
        runs.Clear();
        float ax = alignment.Horizontal(), ay = alignment.Vertical();
        // The free height is negative when the text is taller than the area, so a factor of 0.5
        // lets it stick out equally above and below.
        float top = area.Y + (area.Height - Size.Y) * ay;
        EndCaret = new Vector2(area.X + area.Width * ax, top);
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end, width) = lines[l];
            float x = area.X + (area.Width - width) * ax;
            float y = top + l * LineHeight;
            if (l == lines.Count - 1)
            {
                float full = 0f;
                for (int q = start; q < end;) { full += Advance(q, FontSize, bold, out int u); q += u; }
                EndCaret = new Vector2(x + full, y);
            }
            int seg = 0;
            int k = start;
            while (k < end)
            {
                while (seg < segments.Count && segments[seg].Start + segments[seg].Length <= k) seg++;
                var s = seg < segments.Count ? segments[seg] : new RichText.Segment(k, end - k, false, default, false);
                // A segment that crosses a line break gives one run per line: segment [0, 10) over
                // lines [0, 4) and [5, 10) gives runs [0, 4) and [5, 10).
                int runEnd = Math.Min(end, s.Start + s.Length);
                if (runEnd <= k) runEnd = end;
                float w = 0f;
                for (int q = k; q < runEnd;) { w += Advance(q, FontSize, bold, out int u); q += u; }
                runs.Add(new TextRun(k, runEnd - k, x, y, w, s.HasColor, s.Color, bold || s.Bold, l));
                x += w;
                k = runEnd;
            }
        }
    }
}
