/*
 * Checks the text colour chosen for each brand colour, and the contrast measure behind that
 * choice.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.widgets;

public sealed class WorkoutStyleTests
{
    public static TheoryData<string, bool> Backs => new()
    {
        { nameof(Palette.Sage), false }, { nameof(Palette.Orange), false }, { nameof(Palette.Grey), false },
        { nameof(Palette.White), false }, { nameof(Palette.DarkGrey), true },
    };

    [Theory]
    [MemberData(nameof(Backs))]
    public void The_ink_on_a_brand_colour_reads_at_the_normal_text_contrast(string name, bool white)
    {
        // The first cast unboxes the field as Color32, and the assignment then converts it to
        // ColorF.
        ColorF back = (Color32)typeof(Palette).GetField(name)!.GetValue(null)!;

        var ink = WorkoutStyle.InkOn(back);

        Assert.Equal(white, ink == ColorF.White);
        // 4.5 is the WCAG AA minimum for text of normal size.
        Assert.True(WorkoutStyle.Contrast(back, ink) >= 4.5f, $"{name}: {WorkoutStyle.Contrast(back, ink)}");
    }

    [Fact]
    public void Contrast_runs_from_one_to_twenty_one()
    {
        // Black on white gives (1 + 0.05) / (0 + 0.05) = 21, the top of the scale.
        Assert.Equal(21f, WorkoutStyle.Contrast(ColorF.Black, ColorF.White), 0.01f);
        Assert.Equal(1f, WorkoutStyle.Contrast(Palette.Sage, Palette.Sage), 0.001f);
    }
}
