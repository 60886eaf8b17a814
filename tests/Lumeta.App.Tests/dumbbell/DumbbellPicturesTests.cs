using Lumeta.App.dumbbell;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellPicturesTests
{
    /// <summary>A raised arm or dumbbell beyond the box is cut off by the card the frame is shown on.</summary>
    [Theory]
    [InlineData(eParts.UpperArm)]
    [InlineData(eParts.Core)]
    [InlineData(eParts.Arm)]
    [InlineData(eParts.Shoulder)]
    public void Every_frame_of_an_exercise_stays_inside_its_box(eParts part)
    {
        Picture[] pictures = [.. DumbbellPictures.Frames(part, hard: false), .. DumbbellPictures.Frames(part, hard: true), DumbbellPictures.Keep(part)];

        foreach (var picture in pictures)
        {
            var (min, max) = PictureBounds.Of(picture);
            Assert.True(min.X >= -0.01f && min.Y >= -0.01f, $"{part}: {min}");
            Assert.True(max.X <= picture.Width + 0.01f && max.Y <= picture.Height + 0.01f, $"{part}: {max} beyond {picture.Width} × {picture.Height}");
        }
    }
}
