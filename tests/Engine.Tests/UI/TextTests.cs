/*
 * Checks how a Text component turns its value into a TextLayout: the visible characters, the runs
 * of equal style that point into them, and the lines, size and position. Reading Layout brings it
 * up to date, so no frame has to run. Most expected widths are taken from the current font metrics
 * and not written as numbers, and the one test that swaps the metrics puts the old ones back.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class TextTests : UiFixture
{
    /// <summary>
    /// Puts the text on a canvas of its own at font size 20, which the measuring and best-fit tests
    /// rely on.
    /// </summary>
    private static Text MakeText(string value, float w = 1000, float h = 500)
    {
        var canvas = MakeCanvas();
        var text = MakeRect("label", canvas, 0, 0, w, h).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = value;
        return text;
    }

    private static string Shown(TextLayout l) => new(l.Chars);

    /// <summary>
    /// Formats a run as "characters|colour|b", with "-" when the run sets no colour of its own and
    /// an empty last part when it is not bold.
    /// </summary>
    private static string Describe(TextLayout l, TextRun r) =>
        $"{new string(l.Chars.Slice(r.Start, r.Length))}|{(r.HasColor ? r.Color.ToHex() : "-")}|{(r.Bold ? "b" : "")}";

    public static IEnumerable<object[]> Markup() => new[]
    {
        new object[] { "Expenses : <color=red>$-5,00</color>", "Expenses : $-5,00", new[] { "Expenses : |-|", "$-5,00|#FF0000FF|" } },
        new object[] { "<color=#61fd2c>WELL</color> done", "WELL done", new[] { "WELL|#61FD2CFF|", " done|-|" } },
        new object[] { "<color=#11223344><b>x</b>y</color>", "xy", new[] { "x|#11223344|b", "y|#11223344|" } },
        new object[] { "<color=green>a<color=blue>b</color>c</color>", "abc", new[] { "a|#008000FF|", "b|#0000FFFF|", "c|#008000FF|" } },
        new object[] { "<b>open to the end", "open to the end", new[] { "open to the end|-|b" } },
        // Unknown tags, bad colours and closing tags with nothing open stay as written.
        new object[] { "a <size=3>b</color> <color=nope>c", "a <size=3>b</color> <color=nope>c", new[] { "a <size=3>b</color> <color=nope>c|-|" } },
        new object[] { "1 < 2 > 0", "1 < 2 > 0", new[] { "1 < 2 > 0|-|" } },
    };

    /// <summary>
    /// Closing a nested colour returns to the outer one: "c" after the inner blue is green again.
    /// Colours without an alpha value come out as opaque, ending in FF.
    /// </summary>
    [Theory, MemberData(nameof(Markup))]
    public void Markup_becomes_coloured_and_bold_runs(string value, string shown, string[] runs)
    {
        var layout = MakeText(value).Layout;
        Assert.Equal(shown, Shown(layout));
        Assert.Equal(runs, layout.Runs.Select(r => Describe(layout, r)).ToArray());
    }

    [Fact]
    public void Plain_text_shows_tags_literally()
    {
        var text = MakeText("<color=red>hi</color>");
        text.RichText = false;
        var layout = text.Layout;
        Assert.Equal("<color=red>hi</color>", Shown(layout));
        Assert.Single(layout.Runs);
        Assert.False(layout.Runs[0].HasColor);
    }

    [Fact]
    public void Lines_wrap_at_blanks_and_long_words_break()
    {
        // Widths are measured with the metrics in force, so the wrapping limits below follow the
        // font.
        var m = FontMetrics.Current;
        float word = FontMetrics.Measure("aaaa", 20);
        float blank = m.Advance(' ', 20, false);
        // Room for two words and a blank, not three.
        var text = MakeText("aaaa aaaa aaaa aaaa", w: word * 2 + blank + 1);
        var layout = text.Layout;
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new[] { "aaaa aaaa", "aaaa aaaa" }, Lines(layout));
        Assert.Equal(2 * m.LineHeight(20), layout.Size.Y, 3);

        text.Value = "aaaaaaaaaaaa";
        // The width is eight letters plus a blank and 1, and that remainder is too narrow for a
        // ninth letter.
        Assert.Equal(new[] { "aaaaaaaa", "aaaa" }, Lines(text.Layout)); // eight fit in the width

        text.Value = "one\ntwo";
        Assert.Equal(new[] { "one", "two" }, Lines(text.Layout));

        text.Wrap = false;
        text.Value = "aaaa aaaa aaaa aaaa";
        Assert.Equal(1, text.Layout.LineCount);
        // With wrapping off, the preferred width is that of the whole string on one line.
        Assert.Equal(FontMetrics.Measure("aaaa aaaa aaaa aaaa", 20), text.PreferredWidth, 3);
    }

    /// <summary>
    /// Joins the runs of each line, as one line may hold several. A line without runs stays null
    /// and becomes an empty string, and the blank left at a wrap is trimmed.
    /// </summary>
    private static string[] Lines(TextLayout l)
    {
        var lines = new string[l.LineCount];
        foreach (var r in l.Runs) lines[r.Line] += new string(l.Chars.Slice(r.Start, r.Length));
        return lines.Select(s => (s ?? "").TrimEnd()).ToArray();
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0f, 0f)]
    [InlineData(Alignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(Alignment.BottomRight, 1f, 1f)]
    [InlineData(Alignment.TopRight, 1f, 0f)]
    public void Alignment_places_the_block_in_the_rect(Alignment alignment, float fx, float fy)
    {
        var text = MakeText("Hello", w: 300, h: 100);
        text.Alignment = alignment;
        var layout = text.Layout;
        var run = layout.Runs[0];
        var rect = text.RectTransform.Rect;
        // The factor is the share of free space placed before the text: 0 for none, 0.5 for half,
        // 1 for all of it. The 300 and the 100 below must match the size given to MakeText.
        Assert.Equal(rect.X + (300 - run.Width) * fx, run.X, 3);
        Assert.Equal(rect.Y + (100 - layout.LineHeight) * fy, run.Y, 3);
    }

    [Fact]
    public void Truncation_and_best_fit_keep_text_inside_the_rect()
    {
        var text = MakeText("aaaa aaaa aaaa aaaa aaaa aaaa", w: 120, h: 50);
        // Makes sure the text really overflows first; otherwise the checks for truncation and best
        // fit would pass without either doing anything.
        Assert.True(text.Layout.Size.Y > 50);
        text.VerticalOverflow = TextOverflow.Truncate;
        Assert.True(text.Layout.Size.Y <= 50);
        Assert.True(text.Layout.LineCount >= 1);

        // Truncation is turned off again so that only the smaller font can make the text fit.
        text.VerticalOverflow = TextOverflow.Overflow;
        text.BestFit = true;
        text.BestFitMinSize = 4;
        var fitted = text.Layout;
        Assert.True(fitted.FontSize < 20);
        Assert.True(fitted.Size.Y <= 50);
    }

    [Fact]
    public void A_layout_is_reused_until_something_changes()
    {
        var text = MakeText("Score: 10");
        var first = text.Layout;
        var before = first.Runs[0];
        Assert.Same(first, text.Layout);
        Assert.Equal(before, text.Layout.Runs[0]);
        // Neither change is followed by a rebuild call; the next read of Layout has to notice
        // them.
        text.RectTransform.SizeDelta = new Vector2(500, 500);
        text.Alignment = Alignment.MiddleCenter;
        Assert.NotEqual(before.X, text.Layout.Runs[0].X);
    }

    [Fact]
    public void Installed_metrics_replace_the_approximation()
    {
        var text = MakeText("abc");
        float before = text.Layout.Size.X;
        // The metrics are static and shared by the other tests, so they are restored in the
        // finally block even when an assertion fails.
        var old = FontMetrics.Current;
        try
        {
            FontMetrics.Install(new Fixed());
            // Three letters of 10 each. The text was laid out before the installation, so the new
            // metrics must also invalidate existing layouts.
            Assert.Equal(30f, text.Layout.Size.X, 3);
            // If the earlier width were 30 as well, a stale layout would pass unnoticed.
            Assert.NotEqual(30f, before);
        }
        finally { FontMetrics.Install(old); }
    }

    /// <summary>
    /// Ignores the character, size and weight, so a width is simply ten times the number of
    /// characters.
    /// </summary>
    private sealed class Fixed : IFontMetrics
    {
        public float Advance(int codepoint, float size, bool bold) => 10f;
        public float LineHeight(float size) => size;
    }
}
