/*
 * Checks the geometry behind drawn figures and icons: blending poses, placing a hand or ankle on a
 * point, cutting polygons into triangles and fitting a picture into a rectangle. Pose angles are
 * in degrees with y pointing up, so a limb at -90 hangs straight down and one at 0 points along x.
 * Reach returns a pose with new limb angles, and Joints turns angles into the positions that the
 * tests compare.
 */
using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Tests.UI;

public class PictureTests
{
    /// <summary>Standing upright, arms and legs hanging almost straight down.</summary>
    private static readonly Pose Standing = new()
    {
        NearUpperArm = -84, NearLowerArm = -80, FarUpperArm = -96, FarLowerArm = -98,
        NearThigh = -86, NearShin = -90, FarThigh = -94, FarShin = -90,
    };

    [Fact]
    public void Lerp_goes_the_short_way_round_and_keeps_the_ends()
    {
        // From 170 to -170 the short way is 20 degrees through 180, so halfway is 180 and not the
        // plain average of 0. From -90 to 70 the direct way of 160 is already the shorter one and
        // gives -10.
        var a = new Pose { Torso = 170, NearLowerArm = -90 };
        var b = new Pose { Torso = -170, NearLowerArm = 70, NearDumbbell = true };

        Assert.Equal(180, Pose.Lerp(a, b, 0.5f).Torso, 3);
        Assert.Equal(-10, Pose.Lerp(a, b, 0.5f).NearLowerArm, 3);
        Assert.Equal(a, Pose.Lerp(a, b, 0));
        Assert.Equal(70, Pose.Lerp(a, b, 1).NearLowerArm, 3);
        // A flag cannot be blended; three quarters of the way it must already have the second
        // pose's value.
        Assert.True(Pose.Lerp(a, b, 0.75f).NearDumbbell);
    }

    [Theory]
    [InlineData(PoseLimb.NearArm, 0.3f, -0.6f, true)]
    [InlineData(PoseLimb.FarArm, 0.3f, -0.6f, false)]
    [InlineData(PoseLimb.NearLeg, 0.4f, -1.2f, false)]
    [InlineData(PoseLimb.FarLeg, -0.5f, -1f, true)]
    public void Reach_puts_the_hand_or_ankle_on_the_target_and_bends_to_the_side_asked(PoseLimb limb, float x, float y, bool clockwise)
    {
        var pose = Standing;
        // Arms hang from the shoulder, whose place depends on the pose; legs start at the origin
        // of the figure.
        var root = limb is PoseLimb.NearArm or PoseLimb.FarArm ? pose.Joints().Shoulder : Vector2.Zero;
        var target = root + new Vector2(x, y);

        var j = pose.Reach(limb, target, clockwise).Joints();

        var (middle, end) = limb switch
        {
            PoseLimb.NearArm => (j.NearElbow, j.NearHand),
            PoseLimb.FarArm => (j.FarElbow, j.FarHand),
            PoseLimb.NearLeg => (j.NearKnee, j.NearAnkle),
            _ => (j.FarKnee, j.FarAnkle),
        };
        Assert.Equal(target.X, end.X, 0.001f);
        Assert.Equal(target.Y, end.Y, 0.001f);
        // The cross product of the lines from the root to the target and to the middle joint. With
        // the target at (1, 0) and the joint at (0.5, -0.2) it is -0.2: the joint lies clockwise
        // of the line, so a negative value means clockwise.
        var side = ((target - root).X * (middle - root).Y) - ((target - root).Y * (middle - root).X);
        Assert.True(clockwise ? side < 0 : side > 0, $"the joint bends the wrong way: {middle}");
    }

    [Fact]
    public void Reach_beyond_the_limb_straightens_it_towards_the_target()
    {
        // The target is far out of reach and level with the shoulder within the tolerance, so both
        // parts of the arm must point along x, at angle 0.
        var pose = Standing.Reach(PoseLimb.NearArm, new Vector2(5, 0.9f), clockwise: true);

        Assert.Equal(0, pose.NearUpperArm, 0.1f);
        Assert.Equal(0, pose.NearLowerArm, 0.1f);
    }

    [Fact]
    public void A_concave_polygon_is_cut_into_triangles_covering_its_area()
    {
        // An L shape: a 2 × 2 square without one 1 × 1 corner, so its area is 3. Its inward corner
        // at (1, 1) would make a simple fan from some corners spill outside.
        Vector2[] shape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var polygon = new PicturePolygon(shape, ColorF.White);

        var t = polygon.Triangles;
        var area = 0f;
        for (var i = 0; i < t.Count; i += 3)
        {
            var (a, b, c) = (shape[t[i]], shape[t[i + 1]], shape[t[i + 2]]);
            // The area is signed, so a triangle wound the other way would be subtracted and the
            // sum would miss 3.
            area += (((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) / 2;
        }

        // A simple polygon with six corners is cut into 6 - 2 = 4 triangles, with three indices
        // each.
        Assert.Equal(12, t.Count);
        Assert.Equal(3, area, 4);
    }

    [Fact]
    public void An_image_fits_its_picture_into_its_rectangle_and_maps_picture_points_to_pixels()
    {
        using var ui = new UiFixture();
        // A 100 × 50 picture in a 200 × 200 image can grow by 2 before its width is full. It
        // becomes 200 × 100, centred with 50 free above and below. Picture points have y up, so
        // (0, 0) lands at the lower left, pixel (0, 150).
        var picture = new Picture(100, 50).Circle(new Vector2(50, 25), 20, ColorF.White);
        ui.Add(Ui.Picture("icon", picture, new ColorF(1, 0, 0)).Anchor(0, 1).Pivot(0, 1).Size(200, 200));

        var command = Assert.Single(ui.System.BuildDrawList());

        Assert.Equal(DrawCommandKind.Picture, command.Kind);
        RectLayoutTests.AssertRect(new UiRect(0, 50, 200, 100), command.Rect);
        Assert.Equal(new Vector2(0, 150), command.MapPoint(Vector2.Zero));
        Assert.Equal(new Vector2(100, 100), command.MapPoint(new Vector2(50, 25)));
        Assert.Equal(40, command.MapLength(20), 3);
        Assert.Equal(new ColorF(1, 0, 0), command.Color);
    }
}
