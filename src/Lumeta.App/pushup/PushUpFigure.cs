using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.pushup;

/// <summary>
/// A side view of a person doing a push-up, made from the push-up poses and drawn into a
/// <see cref="WIDTH"/> × <see cref="HEIGHT"/> picture on a floor line: how deep the body is
/// lowered (0 arms straight, 0.5 elbows about a right angle, 1 chest near the floor), whether the
/// knees rest on a mat, and an optional guide along the straight body. Every picture uses one
/// scale, so the figures of the level picker are the same person at different depths.
/// </summary>
public static class PushUpFigure
{
    public const float WIDTH = 240;
    public const float HEIGHT = 140;

    /// <summary>The height of the floor line's top: the figure (or the mat under it) rests on it.</summary>
    public const float FLOOR = 14;
    public const float MAT_HEIGHT = 9;

    /// <summary>Picture units per torso length.</summary>
    public const float SCALE = 58;

    /// <summary>
    /// The pose at a depth: the body lowered from the arms-straight pose towards the chest-down one,
    /// the hands kept where the arms-straight pose has them, measured from the toes or the knees,
    /// so they stay planted on the floor all the way down.
    /// </summary>
    public static Pose PoseAt(float depth, bool knees)
    {
        var (high, low) = knees ? (Poses.KneePushUpHigh, Poses.KneePushUpLow) : (Poses.PushUpHigh, Poses.PushUpLow);
        var pose = Pose.Lerp(high, low, depth);
        var top = high.Joints();
        var now = pose.Joints();
        var shift = Contact(now, knees) - Contact(top, knees);
        return pose
            .Reach(PoseLimb.NearArm, top.NearHand + shift, clockwise: true)
            .Reach(PoseLimb.FarArm, top.FarHand + shift, clockwise: true);
    }

    /// <summary>The joint that rests on the floor with the hands: the knee, or the toes.</summary>
    public static Vector2 Contact(PoseJoints joints, bool knees) => knees ? joints.NearKnee : joints.NearToe;

    public static Picture Side(float depth, bool knees, bool guide = false, ColorF? body = null)
    {
        var pose = PoseAt(depth, knees);
        var picture = new Picture(WIDTH, HEIGHT);
        picture.Line(new Vector2(8, FLOOR - 2), new Vector2(WIDTH - 8, FLOOR - 2), 4, Palette.Grey);
        var hip = Place(pose, knees ? FLOOR + MAT_HEIGHT : FLOOR);
        var joints = pose.Joints();
        if (knees)
        {
            Mat(picture, joints, hip);
        }

        if (guide)
        {
            var from = knees ? joints.NearKnee : joints.NearAnkle;
            Guide(picture, hip + (from * SCALE), hip + (joints.HeadCenter * SCALE));
        }

        return pose.ToPicture(picture, body ?? Palette.DarkGrey, null, SCALE, hip);
    }

    /// <summary>Where the hip goes so that the figure is centred across the picture with its lowest point on the ground.</summary>
    private static Vector2 Place(Pose pose, float ground)
    {
        var (min, max) = pose.Joints().Bounds(pose);
        var width = (max.X - min.X) * SCALE;
        return new Vector2(((WIDTH - width) / 2) - (min.X * SCALE), ground - (min.Y * SCALE));
    }

    /// <summary>A mat on the floor from just behind the knees to beyond the hands.</summary>
    private static void Mat(Picture picture, PoseJoints joints, Vector2 hip)
    {
        var from = hip.X + ((joints.NearKnee.X - 0.35f) * SCALE);
        var to = hip.X + ((Math.Max(joints.NearHand.X, joints.FarHand.X) + 0.3f) * SCALE);
        picture.Mat(new UiRect(from, FLOOR, to - from, MAT_HEIGHT), Palette.Sage);
    }

    /// <summary>A dashed line parallel to the body (from the ankle or knee to the head), just above the head, showing that the body stays straight.</summary>
    private static void Guide(Picture picture, Vector2 from, Vector2 to)
    {
        var direction = Vector2.Normalize(to - from);
        var normal = new Vector2(-direction.Y, direction.X);
        var lift = (normal.Y < 0 ? -normal : normal) * ((Pose.HeadRadius + 0.22f) * SCALE);
        to += direction * Pose.HeadRadius * SCALE;

        const int count = 10;
        for (var i = 0; i < count; i++)
        {
            var a = Vector2.Lerp(from, to, i / (float)count) + lift;
            var b = Vector2.Lerp(from, to, (i + 0.55f) / count) + lift;
            picture.Line(a, b, 4, Palette.Orange);
        }
    }
}
