/*
 * Checks the geometry of the exercise figures: each listed pose must fit its picture box and stand
 * near the bottom, and floor poses must touch one floor line. The first test measures the finished
 * picture, the second the joints before drawing.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.Tests.widgets;

public sealed class PosesTests
{
    [Theory]
    [MemberData(nameof(AllPoses))]
    public void A_pose_picture_stays_inside_its_box_and_stands_on_its_bottom(Pose pose)
    {
        var picture = pose.ToPicture(300, 200, ColorF.Black, ColorF.White);
        var (min, max) = PictureBounds.Of(picture);

        Assert.True(min.X >= -0.01f && min.Y >= -0.01f, $"{min}");
        Assert.True(max.X <= 300.01f && max.Y <= 200.01f, $"{max}");
        // Y grows upwards, so the lowest point must lie within the bottom fifth of the 200 high
        // box.
        Assert.True(min.Y < 40, $"the figure floats: {min.Y}");
    }

    public static TheoryData<Pose> AllPoses => new()
    {
        Poses.Standing, Poses.PushUpHigh, Poses.PushUpLow, Poses.KneePushUpHigh, Poses.KneePushUpLow, Poses.Plank, Poses.CurlDown, Poses.CurlUp, Poses.PressDown, Poses.PressUp,
    };

    [Theory]
    [InlineData(nameof(Poses.PushUpHigh), "toe")]
    [InlineData(nameof(Poses.PushUpLow), "toe")]
    [InlineData(nameof(Poses.KneePushUpHigh), "knee")]
    [InlineData(nameof(Poses.KneePushUpLow), "knee")]
    [InlineData(nameof(Poses.Plank), "toe")]
    public void A_floor_pose_rests_its_hands_and_its_toes_or_knees_on_one_floor_line(string name, string rest)
    {
        // Looked up by name because attribute arguments must be constants and a Pose is not one.
        var pose = (Pose)typeof(Poses).GetField(name)!.GetValue(null)!;
        var j = pose.Joints();
        var floor = j.Bounds(pose).Min.Y;
        var other = rest == "knee" ? j.NearKnee : j.NearToe;

        // Joints are centres, so the hand's radius or half the limb's thickness is taken off to
        // reach the edge that touches the floor.
        Assert.Equal(floor, j.NearHand.Y - Pose.HandRadius, 0.01f);
        Assert.Equal(floor, other.Y - (Pose.LimbThickness / 2), 0.01f);
    }
}
