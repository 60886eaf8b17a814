/*
 * Checks when a text is drawn smaller to stay inside its box and when it wraps instead. The labels
 * need no host or canvas, because LinesFor and FittedFontSize receive the box and the measurer as
 * arguments.
 */
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Tests.UI;

public class TextShrinkTests
{
    private static readonly HeadlessTextMeasurer Measurer = new();

    /// <summary>
    /// With a font size of 100, a fitted size reads directly as a percentage.
    /// </summary>
    private static Text Label(string value, bool wrap = true, bool shrink = true)
    {
        var node = new Node("label");
        return node.AddComponent(new Text { Value = value, FontSize = 100, Wrap = wrap, ShrinkToFit = shrink });
    }

    [Theory]
    [InlineData("アップ！", true)]
    [InlineData("Strength", true)]
    [InlineData("Strength", false)]
    public void A_text_that_would_spill_out_of_its_box_is_drawn_smaller_on_one_line(string value, bool wrap)
    {
        var text = Label(value, wrap);

        // A single word shrinks even when wrapping is allowed, rather than being split between
        // letters.
        var lines = text.LinesFor(300, 130, Measurer);
        var size = text.FittedFontSize(300, 130, Measurer);

        Assert.Single(lines);
        Assert.True(size < 100);
        Assert.True(lines[0].Width <= 300);
    }

    [Fact]
    public void A_text_that_fits_keeps_its_size_and_a_paragraph_may_wrap()
    {
        var word = Label("Go");
        var paragraph = Label("Keep your back straight");

        Assert.Equal(100, word.FittedFontSize(300, 130, Measurer));
        Assert.Equal(100, paragraph.FittedFontSize(700, 400, Measurer));
        // Several words may use the height of the box, so this text wraps at full size.
        Assert.True(paragraph.LinesFor(700, 400, Measurer).Count > 1);
    }

    [Fact]
    public void Shrinking_stops_at_half_size_and_can_be_switched_off()
    {
        var huge = Label("一二三四五六七八九十一二三四五六七八九十");
        var fixedSize = Label("アップ！", shrink: false);

        // Twenty characters would need a still smaller size, but shrinking stops at half of 100.
        Assert.Equal(50, huge.FittedFontSize(300, 130, Measurer), 3);
        Assert.Equal(100, fixedSize.FittedFontSize(300, 130, Measurer));
        Assert.Equal(2, fixedSize.LinesFor(300, 130, Measurer).Count);
    }
}
