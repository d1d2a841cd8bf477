using System.Numerics;

namespace Engine;

/// <summary>
/// A label. Markup (&lt;color=..&gt;, &lt;b&gt;) is read while <see cref="RichText"/> is on; text a player
/// typed must be shown with it off, so that its tags appear exactly as typed and never take effect.
/// Tag colours are drawn with the alpha of <see cref="Graphic.Color"/> multiplied in, so fades reach them.
/// A label does not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    // Scratch for measuring, one per thread: engines on other threads measure at the same time.
    [ThreadStatic] private static TextLayout? measure;

    private static TextLayout Measure => measure ??= new TextLayout();

    private readonly TextLayout layout = new();
    internal InputField? caretOwner;
    private string value = string.Empty;

    // What the cached layout was built from.
    private string? builtText;
    private float builtSize, builtSpacing, builtMin;
    private bool builtBold, builtRich, builtWrap, builtBestFit;
    private TextOverflow builtOverflow;
    private Alignment builtAlignment;
    private Rect builtArea;
    private int builtMetrics = -1;

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; null counts as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? string.Empty;
    }

    /// <summary>The font's pixel size in canvas units.</summary>
    public float FontSize { get; set; } = 32f;
    public bool Bold { get; set; }
    public Alignment Alignment { get; set; } = Alignment.TopLeft;

    /// <summary>Breaks lines at blanks to fit the rectangle's width (a word too long breaks anywhere).</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Overflow;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The input field whose caret is drawn after this text while it has the keyboard.</summary>
    public InputField? CaretOwner => caretOwner is { IsDestroyed: false } ? caretOwner : null;

    /// <summary>Whether markup is read. Turn it off for anything a player typed (an input field's text is always plain).</summary>
    public bool RichText { get; set; } = true;

    private bool ReadsMarkup => RichText && CaretOwner == null;

    /// <summary>Shrinks the font (down to <see cref="BestFitMinSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }
    public float BestFitMinSize { get; set; } = 10f;

    /// <summary>The text broken into lines and runs for the current rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var area = RectTransform.Rect;
            bool rich = ReadsMarkup;
            if (!ReferenceEquals(builtText, value) || builtSize != FontSize || builtBold != Bold || builtRich != rich
                || builtWrap != Wrap || builtOverflow != VerticalOverflow || builtAlignment != Alignment
                || builtSpacing != LineSpacing || builtBestFit != BestFit || builtMin != BestFitMinSize
                || builtArea != area || builtMetrics != FontMetrics.Version)
            {
                builtText = value;
                builtSize = FontSize;
                builtBold = Bold;
                builtRich = rich;
                builtWrap = Wrap;
                builtOverflow = VerticalOverflow;
                builtAlignment = Alignment;
                builtSpacing = LineSpacing;
                builtBestFit = BestFit;
                builtMin = BestFitMinSize;
                builtArea = area;
                builtMetrics = FontMetrics.Version;
                layout.Build(value, rich, FontSize, Bold, Wrap, VerticalOverflow, Alignment, LineSpacing, area, BestFit, BestFitMinSize);
            }
            return layout;
        }
    }

    /// <summary>The width the text needs on unbroken lines.</summary>
    public float PreferredWidth => Measure.MeasureOnly(value, ReadsMarkup, FontSize, Bold, false, 0f, LineSpacing).X;

    /// <summary>The height the text needs when wrapped to the given width (its rectangle's width by default).</summary>
    public float PreferredHeightFor(float width) => Measure.MeasureOnly(value, ReadsMarkup, FontSize, Bold, Wrap, width, LineSpacing).Y;

    public float PreferredHeight => PreferredHeightFor(RectTransform.Rect.Width);

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);
}
