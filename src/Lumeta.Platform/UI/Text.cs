namespace Lumeta.Platform.UI;

/// <summary>
/// A text element: the string, its colour, font size (layout units), alignment inside the
/// rectangle, wrapping at the rectangle's width, and whether lines outside the rectangle are cut.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> lines = [];
    private string? laidText;
    private float laidSize;
    private float laidWidth;
    private bool laidWrap;
    private bool laidBold;
    private ITextMeasurer? laidMeasurer;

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

    /// <summary>The lines for a given rectangle width; recomputed only when something changed.</summary>
    public IReadOnlyList<TextLine> LinesFor(float width, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        if (laidText != Value || laidSize != FontSize || laidWidth != width || laidWrap != Wrap || laidBold != Bold || laidMeasurer != measurer)
        {
            TextLayout.Wrap(Value, FontSize, Bold, Wrap && width > 0 ? width : null, measurer, lines);
            (laidText, laidSize, laidWidth, laidWrap, laidBold, laidMeasurer) = (Value, FontSize, width, Wrap, Bold, measurer);
        }

        return lines;
    }

    /// <summary>The lines at the current rectangle, with the engine's measurer.</summary>
    public IReadOnlyList<TextLine> Lines => LinesFor(Node.Rect.Size.X, Objects.Engine.Current.Ui.Measurer);

    /// <summary>Height of all lines in layout units.</summary>
    public float PreferredHeight
    {
        get
        {
            var measurer = Objects.Engine.Current.Ui.Measurer;
            return LinesFor(Node.Rect.Size.X, measurer).Count * measurer.LineHeight(FontSize) * LineSpacing;
        }
    }
}
