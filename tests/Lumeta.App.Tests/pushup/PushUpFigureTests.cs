/*
 * Checks the geometry of the drawn push-up figure and the pictures built for the trainer. The pose
 * tests turn a depth from 0 (arms straight) to 1 (deepest) and a PushUpForm into joints, then
 * measure contact points, arm length and shoulder height. The picture tests compare levels with
 * one another and with the training record, and measure bounds against the picture's size. Cases
 * are passed by name, since attribute arguments must be constants, and looked up or parsed inside
 * the test.
 */
using System.Numerics;
using Lumeta.App.pushup;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public class PushUpFigureTests
{
    /// <summary>
    /// The last three forms differ from Floor in one respect each: hands raised by 0.45, feet
    /// raised by 1, or a single arm. The keys must match the names in the InlineData rows, or the
    /// lookup throws.
    /// </summary>
    private static readonly Dictionary<string, PushUpForm> Forms = new()
    {
        [nameof(PushUpForm.KneesDown)] = PushUpForm.KneesDown,
        [nameof(PushUpForm.Floor)] = PushUpForm.Floor,
        [Incline] = new(false, 0.45f, 0, false),
        [Decline] = new(false, 0, 1f, false),
        [OneHand] = new(false, 0, 0, true),
    };

    private const string Incline = "hands on a box";
    private const string Decline = "feet on a box";
    private const string OneHand = "one arm";

    [Theory]
    [InlineData(0f, nameof(PushUpForm.Floor))]
    [InlineData(0.35f, nameof(PushUpForm.Floor))]
    [InlineData(1f, nameof(PushUpForm.Floor))]
    [InlineData(0f, nameof(PushUpForm.KneesDown))]
    [InlineData(1f, nameof(PushUpForm.KneesDown))]
    [InlineData(0f, Incline)]
    [InlineData(0.5f, Incline)]
    [InlineData(0f, Decline)]
    [InlineData(1f, Decline)]
    [InlineData(0f, OneHand)]
    [InlineData(0.5f, OneHand)]
    public void The_hands_and_the_toes_or_knees_rest_on_their_surfaces_at_every_depth(float depth, string name)
    {
        var form = Forms[name];
        var j = PushUpFigure.PoseAt(depth, form).Joints();
        var top = PushUpFigure.PoseAt(0, form).Joints();
        // The floor's height is worked out from the hand: its centre, less its radius, less the
        // height of the box under it. With a raise of 0.45 the floor lies 0.45 below the underside
        // of the hand.
        var ground = j.NearHand.Y - Pose.HandRadius - form.HandsRaised;
        // The offset from toes or knees to hand at this depth, less the same offset at depth 0. It
        // is zero when neither slides against the other, wherever the figure as a whole is placed.
        var planted = (j.NearHand - PushUpFigure.Contact(j, form)) - (top.NearHand - PushUpFigure.Contact(top, form));

        // Half the limb's thickness leads from the joint's centre to its underside, which must sit
        // FeetRaised above the floor: 1 for the feet on a box, 0 for the other forms.
        Assert.Equal(form.FeetRaised, PushUpFigure.Contact(j, form).Y - (Pose.LimbThickness / 2) - ground, 0.01f);
        Assert.True(planted.Length() < 0.01f, $"the hand slides by {planted} against the toes or knees");
        // Height falls as depth grows, so depth 1 gives the lower limit and depth 0 the upper. The
        // 0.001 allows for rounding at the two ends.
        Assert.InRange(Height(depth, form), Height(1, form) - 0.001f, Height(0, form) + 0.001f);
    }

    [Theory]
    [InlineData(nameof(PushUpForm.KneesDown))]
    [InlineData(Incline)]
    [InlineData(nameof(PushUpForm.Floor))]
    [InlineData(Decline)]
    [InlineData(OneHand)]
    public void Arms_straight_hold_the_shoulders_an_arm_above_the_hand_and_the_body_stays_straight(string name)
    {
        var form = Forms[name];
        var pose = PushUpFigure.PoseAt(0, form);
        var j = pose.Joints();
        var arm = j.Shoulder - j.NearHand;

        Assert.Equal(Pose.UpperArmLength + Pose.LowerArmLength, arm.Length(), 0.01f);
        // A vertical share of at least 0.95 keeps the arm within about 18 degrees of upright.
        Assert.InRange(arm.Y, 0.95f * arm.Length(), arm.Length());
        // Torso and thigh point away from the hip in opposite directions, so a straight body has
        // angles 180 degrees apart.
        Assert.Equal(pose.Torso, pose.NearThigh - 180, 0.01f);
    }

    [Fact]
    public void A_deeper_push_up_lowers_the_shoulders()
    {
        var heights = new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }.Select(d => Height(d, PushUpForm.Floor)).ToList();

        // The depths are listed in rising order, so the heights must already be in descending
        // order.
        Assert.Equal(heights.OrderDescending(), heights);
    }

    /// <summary>Two levels that differ only by a slightly deeper bend or by a count look the same at the picker's size unless their shapes differ: every level must differ by more.</summary>
    [Fact]
    public void Every_level_has_a_picture_of_its_own()
    {
        var levels = Enum.GetValues<eLevel>().Where(l => l != eLevel.Max).ToList();
        var drawn = levels.Select(l => Shapes(PushUpPictures.Level(l))).ToList();

        for (var a = 0; a < levels.Count; a++)
        {
            // Starting b after a compares each pair once and no level with itself.
            for (var b = a + 1; b < levels.Count; b++)
            {
                Assert.False(LookAlike(drawn[a], drawn[b]), $"{levels[a]} and {levels[b]} look alike");
            }
        }
    }

    /// <summary>A level's picture shows what its tutorial page asks for and its record stores: knees or toes, how deep, how many.</summary>
    [Theory]
    [InlineData(eLevel.Beginner)]
    [InlineData(eLevel.Easy)]
    [InlineData(eLevel.Standard)]
    [InlineData(eLevel.Hard)]
    [InlineData(eLevel.ExtraHard)]
    public void A_level_picture_shows_the_push_up_its_record_stores(eLevel level)
    {
        var record = new Lumeta.App.records.SaveData();
        PushUpTrainingRecord.Fill(record, new PushUpSetting_Data { Level = level, Mode = eMode.Training }, DateTime.UnixEpoch);

        Assert.Equal(record.KneePad == (int)eKneePad.ON, PushUpForm.Of(level).Knees);
        Assert.Equal(record.Depth == (int)eDepth.Half, PushUpForm.Depth(level) < 1);
        // Numbers[0] is the first set's count, the one the picture shows.
        Assert.Equal(record.Numbers![0], PushUpPictures.Repetitions(level));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_of_the_trainer_stays_inside_its_box(string name)
    {
        // The hands are matched first, then the tutorial templates, and what is left is parsed as
        // a level. Enum.Parse throws on an unknown name, so a mistyped case fails here.
        var picture = name switch
        {
            "RightHand" or "LeftHand" => HandPicture.Make(name == "RightHand"),
            _ => PushUpTutorialPages.All.FirstOrDefault(p => p.Template == name)?.Picture() ?? PushUpPictures.Level(Enum.Parse<eLevel>(name)),
        };
        var (min, max) = PictureBounds.Of(picture);

        // The 0.01 lets a shape touch the edge of its box despite rounding.
        Assert.True(min.X >= -0.01f && min.Y >= -0.01f, $"{name}: {min}");
        Assert.True(max.X <= picture.Width + 0.01f && max.Y <= picture.Height + 0.01f, $"{name}: {max} beyond {picture.Width} × {picture.Height}");
    }

    /// <summary>
    /// Max is left out because it marks the end of the levels and is not one itself.
    /// </summary>
    public static TheoryData<string> Pictures() =>
        [.. PushUpTutorialPages.All.Select(p => p.Template), .. Enum.GetNames<eLevel>().Where(n => n != nameof(eLevel.Max)), "RightHand", "LeftHand"];

    /// <summary>The shoulder's height above the near hand, which always holds the body up, in torso lengths.</summary>
    private static float Height(float depth, PushUpForm form)
    {
        var j = PushUpFigure.PoseAt(depth, form).Joints();
        // Measuring from the hand removes the figure's own position, so poses of different depths
        // can be compared.
        return j.Shoulder.Y - j.NearHand.Y;
    }

    /// <summary>Each shape of a picture by its kind, the box it covers and the points of a stroke (a "0" and a "5" cover the same box).</summary>
    private static List<(Type Kind, Vector2 Min, Vector2 Max, IReadOnlyList<Vector2> Points)> Shapes(Picture picture) =>
        [.. picture.Primitives.Select(p => (p.GetType(), PictureBounds.Of(new Picture(1, 1).Add(p)), p is PicturePolyline l ? l.Points : []) switch
        {
            var (t, (min, max), points) => (t, min, max, points),
        })];

    /// <summary>The same shapes in the same order, none more than 10 units (a few pixels on screen) from its counterpart.</summary>
    private static bool LookAlike(List<(Type Kind, Vector2 Min, Vector2 Max, IReadOnlyList<Vector2> Points)> a, List<(Type Kind, Vector2 Min, Vector2 Max, IReadOnlyList<Vector2> Points)> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.Kind == p.Second.Kind
            && Vector2.Distance(p.First.Min, p.Second.Min) < 10 && Vector2.Distance(p.First.Max, p.Second.Max) < 10
            && p.First.Points.Count == p.Second.Points.Count
            && p.First.Points.Zip(p.Second.Points).All(q => Vector2.Distance(q.First, q.Second) < 10));
}
