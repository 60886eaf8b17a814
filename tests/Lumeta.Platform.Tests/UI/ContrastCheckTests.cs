/*
 * Checks the contrast measurement, which walks a draw list and gives one result per text command:
 * the colour behind it, the ratio to the text colour and the ratio required. Fills and clips
 * before a text decide its background, so the order of the commands is part of the input. Colours
 * are compared by relative luminance, and the required ratio depends on size and weight.
 */
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Tests.UI;

public class ContrastCheckTests
{
    private static readonly ColorF Sage = new Color32(151, 199, 187).ToColorF();
    private static readonly ColorF Orange = new Color32(255, 117, 0).ToColorF();

    /// <summary>
    /// White against black gives (1 + 0.05) / (0 + 0.05) = 21, the highest possible ratio; equal
    /// colours give 1, the lowest.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21.0)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1.0)]
    public void Ratio_follows_the_relative_luminance(float r1, float g1, float b1, float r2, float g2, float b2, double ratio) =>
        Assert.Equal(ratio, ContrastCheck.Ratio(new ColorF(r1, g1, b1), new ColorF(r2, g2, b2)), 2);

    /// <summary>
    /// The rows sit on both sides of the limits: regular text counts as large from 24, bold text
    /// from a point between 18.6 and 18.7. A command at font size 47.8 and scale 2 is read as 23.9
    /// and still needs 4.5.
    /// </summary>
    [Theory]
    [InlineData(23.9f, false, 4.5)]
    [InlineData(24f, false, 3.0)]
    [InlineData(18.7f, true, 3.0)]
    [InlineData(18.6f, true, 4.5)]
    public void Large_text_needs_less_at_the_reference_size(float size, bool bold, double required)
    {
        // Drawn at twice the reference size: the threshold is read in layout units.
        var text = new DrawCommand(DrawCommandKind.Text, new UiRect(10, 10, 100, 40), ColorF.Black, Text: "Go", FontSize: size * 2, Bold: bold, Scale: 2);
        Assert.Equal(required, ContrastCheck.Measure([text], ColorF.White).Single().Required);
    }

    [Fact]
    public void The_background_is_what_is_filled_under_the_centre_blended_in_order_inside_its_clip()
    {
        var at = new UiRect(100, 100, 80, 40);
        // The text's centre is (140, 120). The sage fill covers it, the second fill starts at x =
        // 500 and misses it, and the black one is cut to 50 × 50 by the clip, so the first text
        // lies on plain sage. The half-transparent orange comes later and changes only the second
        // text's background.
        var commands = new List<DrawCommand>
        {
            new(DrawCommandKind.RoundedRect, new UiRect(0, 0, 400, 400), Sage),
            new(DrawCommandKind.RoundedRect, new UiRect(500, 0, 400, 400), ColorF.Black),
            new(DrawCommandKind.PushClip, new UiRect(0, 0, 50, 50), ColorF.Clear),
            new(DrawCommandKind.RoundedRect, new UiRect(0, 0, 400, 400), ColorF.Black),
            new(DrawCommandKind.PopClip, default, ColorF.Clear),
            new(DrawCommandKind.Text, at, ColorF.White, Text: "Back", FontSize: 34, Bold: true),
            new(DrawCommandKind.RoundedRect, new UiRect(0, 0, 400, 400), Orange.WithAlpha(0.5f)),
            new(DrawCommandKind.Text, at, ColorF.White, Text: "End rest", FontSize: 20),
        };

        var measured = ContrastCheck.Measure(commands, ColorF.White);

        Assert.Equal(1.87, measured[0].Ratio, 2);
        Assert.False(measured[0].Passes);
        Assert.Equal(Sage, measured[0].Back);
        Assert.Equal((Orange.G + Sage.G) / 2, measured[1].Back.G, 3);
        // Regular text at 20 is below the large size; the first text, bold at 34, needs only 3 but
        // fails with 1.87.
        Assert.Equal(4.5, measured[1].Required);
    }
}
