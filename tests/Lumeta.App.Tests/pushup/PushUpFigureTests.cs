using System.Numerics;
using Lumeta.App.pushup;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public class PushUpFigureTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.35f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    [InlineData(0.2f, true)]
    [InlineData(1f, true)]
    public void Lowering_keeps_hands_and_toes_or_knees_on_the_floor_and_the_shoulders_between_top_and_bottom(float depth, bool knees)
    {
        var pose = PushUpFigure.PoseAt(depth, knees);
        var j = pose.Joints();
        var floor = j.Bounds(pose).Min.Y;

        Assert.Equal(floor, j.NearHand.Y - Pose.HandRadius, 0.01f);
        Assert.Equal(floor, PushUpFigure.Contact(j, knees).Y - (Pose.LimbThickness / 2), 0.01f);
        Assert.InRange(Height(depth, knees), Height(1, knees) - 0.001f, Height(0, knees) + 0.001f);
    }

    [Fact]
    public void A_deeper_level_lowers_the_shoulders()
    {
        var heights = new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }.Select(d => Height(d, knees: false)).ToList();

        Assert.Equal(heights.OrderDescending(), heights);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_of_the_trainer_stays_inside_its_box(string name)
    {
        var picture = PushUpTutorialPages.All.FirstOrDefault(p => p.Template == name)?.Picture() ?? PushUpPictures.Level(Enum.Parse<eLevel>(name));
        var (min, max) = PictureBounds.Of(picture);

        Assert.True(min.X >= -0.01f && min.Y >= -0.01f, $"{name}: {min}");
        Assert.True(max.X <= picture.Width + 0.01f && max.Y <= picture.Height + 0.01f, $"{name}: {max} beyond {picture.Width} × {picture.Height}");
    }

    public static TheoryData<string> Pictures() =>
        [.. PushUpTutorialPages.All.Select(p => p.Template), .. Enum.GetNames<eLevel>().Where(n => n != nameof(eLevel.Max))];

    /// <summary>The shoulder's height above the floor the hands rest on, in torso lengths.</summary>
    private static float Height(float depth, bool knees)
    {
        var pose = PushUpFigure.PoseAt(depth, knees);
        var j = pose.Joints();
        return j.Shoulder.Y - j.Bounds(pose).Min.Y;
    }
}
