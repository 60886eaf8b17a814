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

    /// <summary>The window keeps a picture's drawing by the picture object: a second workout must show
    /// the objects the first one drew. A caller may change its own array (a tutorial puts the held
    /// position in), which must not reach the next workout.</summary>
    [Fact]
    public void Every_workout_shows_the_same_frames_from_an_array_of_its_own()
    {
        var first = DumbbellPictures.Frames(eParts.Arm, hard: true);
        var keep = DumbbellPictures.Keep(eParts.Arm);
        var shown = first[2];
        first[2] = keep;

        var second = DumbbellPictures.Frames(eParts.Arm, hard: true);

        Assert.NotSame(first, second);
        Assert.Same(shown, second[2]);
        Assert.Equal(first.Where((_, i) => i != 2), second.Where((_, i) => i != 2));
        Assert.Same(keep, DumbbellPictures.Keep(eParts.Arm));
        Assert.NotSame(DumbbellPictures.Frames(eParts.Arm, hard: false)[0], second[0]);
    }
}
