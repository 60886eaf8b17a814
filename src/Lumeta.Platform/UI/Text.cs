namespace Lumeta.Platform.UI;

/// <summary>
/// A text element: the string, its colour, font size (layout units), alignment inside the
/// rectangle, wrapping at the rectangle's width, and whether lines outside the rectangle are cut.
/// A text that would spill out of its rectangle (wrapped lines taller than it, or an unwrapped
/// line wider) is drawn smaller, down to half its size, so a long word in one language does not
/// break a layout made for another.
/// </summary>
public sealed class Text : Graphic
{
    private const float SmallestShrink = 0.5f;
    private const float ShrinkStep = 0.05f;

    /// <summary>Made with room for a few lines, so a text first shown in a running screen (a count's
    /// word) makes nothing then.</summary>
    private readonly List<TextLine> lines = new(4);
    private string? laidText;
    private float laidSize;
    private float laidWidth;
    private float laidHeight;
    private bool laidWrap;
    private bool laidBold;
    private ITextMeasurer? laidMeasurer;
    private float fittedSize;

    /// <summary>The displayed string; line feeds break lines.</summary>
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 32;

    public bool Bold { get; set; }

    public TextHAlign HorizontalAlign { get; set; } = TextHAlign.Left;

    public TextVAlign VerticalAlign { get; set; } = TextVAlign.Top;

    /// <summary>Breaks lines to fit the rectangle's width (a rectangle without width does not wrap).</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Multiplies the measurer's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks a text that would spill out of its rectangle (on by default).</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The lines for a rectangle of this size; recomputed only when something changed.</summary>
    public IReadOnlyList<TextLine> LinesFor(float width, float height, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        if (laidText != Value || laidSize != FontSize || laidWidth != width || laidHeight != height
            || laidWrap != Wrap || laidBold != Bold || laidMeasurer != measurer)
        {
            fittedSize = Fit(width, height, measurer);
            (laidText, laidSize, laidWidth, laidHeight, laidWrap, laidBold, laidMeasurer) = (Value, FontSize, width, height, Wrap, Bold, measurer);
        }

        return lines;
    }

    /// <summary>Lays out a value this text is about to show (a count-down's coming seconds) at its
    /// current rectangle, so the strings of its lines exist before it is shown and showing it
    /// then makes none; what the text shows now stays as it is.</summary>
    public void PrepareLines(string value)
    {
        var shown = Value;
        Value = value;
        _ = Lines;
        Value = shown;
    }

    /// <summary>The font size the lines of <see cref="LinesFor"/> were laid out at.</summary>
    public float FittedFontSize(float width, float height, ITextMeasurer measurer)
    {
        LinesFor(width, height, measurer);
        return fittedSize;
    }

    private float Fit(float width, float height, ITextMeasurer measurer)
    {
        var limit = Wrap && width > 0 ? width : (float?)null;
        for (var scale = 1f; ; scale -= ShrinkStep)
        {
            var size = FontSize * scale;
            var cutWord = TextLayout.Wrap(Value, size, Bold, limit, measurer, lines);
            if (!ShrinkToFit || scale - ShrinkStep < SmallestShrink - 1e-4f || Fits(width, height, size, cutWord, measurer))
            {
                return size;
            }
        }
    }

    private bool Fits(float width, float height, float size, bool cutWord, ITextMeasurer measurer)
    {
        if (width <= 0)
        {
            return true;
        }

        var tooTall = lines.Count > 1 && height > 0 && lines.Count * measurer.LineHeight(size) * LineSpacing > height * 1.05f;
        var tooWide = !Wrap && AnyWider(width);
        return !tooTall && !tooWide && !cutWord;
    }

    /// <summary>A loop, not a predicate: one capturing the width would be allocated on every layout.</summary>
    private bool AnyWider(float width)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].Width > width)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The lines at the current rectangle, with the engine's measurer.</summary>
    public IReadOnlyList<TextLine> Lines => LinesFor(Node.Rect.Size.X, Node.Rect.Size.Y, Objects.Engine.Current.Ui.Measurer);

    /// <summary>Height of all lines in layout units.</summary>
    public float PreferredHeight
    {
        get
        {
            var measurer = Objects.Engine.Current.Ui.Measurer;
            var size = Node.Rect.Size;
            return LinesFor(size.X, size.Y, measurer).Count * measurer.LineHeight(FittedFontSize(size.X, size.Y, measurer)) * LineSpacing;
        }
    }
}
