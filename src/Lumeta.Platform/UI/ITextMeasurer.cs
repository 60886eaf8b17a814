namespace Lumeta.Platform.UI;

/// <summary>
/// Text metrics for layout. Sizes and results are in the same units (layout units for the toolkit);
/// the window backend supplies real font metrics, headless runs use <see cref="HeadlessTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the text on one line.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight(float fontSize);
}
