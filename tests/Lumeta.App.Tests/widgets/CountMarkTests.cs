using System.Numerics;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.Tests.widgets;

public class CountMarkTests
{
    /// <summary>A picture places the mark by its width: every digit's strokes, round ends included, stay inside that box.</summary>
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(1234567890)]
    public void A_count_stays_inside_the_box_its_width_gives(int count)
    {
        var at = new Vector2(10, 20);
        var picture = new Picture(400, 100).Count(at, count, 30, 6, ColorF.White);
        var (min, max) = PictureBounds.Of(picture);

        Assert.True(min.X >= at.X - 0.01f && min.Y >= at.Y - 0.01f, $"{count}: {min}");
        Assert.True(max.X <= at.X + CountMark.Width(count, 30) + 0.01f && max.Y <= at.Y + 30.01f, $"{count}: {max}");
        Assert.True(max.X > at.X + CountMark.Width(count, 30) - 3, $"{count}: the mark ends at {max.X}, well short of its width");
    }
}
