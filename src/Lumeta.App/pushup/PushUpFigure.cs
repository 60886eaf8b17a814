using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.pushup;

/// <summary>
/// A side view of a person doing a push-up in one of its forms, standing on a floor line: how
/// deep the body is lowered (0 arms straight, 0.5 elbows about a right angle, 1 chest near the
/// floor), the mat or box it rests on, and an optional guide along the straight body. The
/// <see cref="WIDTH"/> × <see cref="HEIGHT"/> side view uses one scale for every form and depth,
/// so its figures are the same person.
/// </summary>
public static class PushUpFigure
{
    public const float WIDTH = 240;
    public const float HEIGHT = 140;

    /// <summary>The height of the floor line's top: the figure (or the mat under it) rests on it.</summary>
    public const float FLOOR = 14;

    /// <summary>Picture units per torso length.</summary>
    public const float SCALE = 58;

    /// <summary>The pose at a depth, the hands kept where the arms-straight pose has them, so they stay planted all the way down.</summary>
    public static Pose PoseAt(float depth, PushUpForm form) =>
        FloorPose.PushUp(depth, form.Knees, form.HandsRaised, form.FeetRaised, form.OneArm);

    /// <summary>The joint that rests with the hands: the knee, or the toes.</summary>
    public static Vector2 Contact(PoseJoints joints, PushUpForm form) => form.Knees ? joints.NearKnee : joints.NearToe;

    /// <summary>The side view, for the pale panel of a tutorial page.</summary>
    public static Picture Side(float depth, PushUpForm form, bool guide = false, ColorF? body = null) =>
        Draw(new Picture(WIDTH, HEIGHT), depth, form, FLOOR, SCALE, Pictogram.Panel, guide, body);

    /// <summary>
    /// Draws the figure, the floor line and what the figure rests on into a picture, centred
    /// across it, the floor's top at <paramref name="floor"/>, the figure's gap lines in the
    /// background's colour <paramref name="gap"/>. The floor and the mat or box come last, so
    /// they are whole where the gap lines meet them. With <paramref name="lowered"/> a faint copy
    /// of the figure at that depth lies behind it, the hands and knees or toes in the same place,
    /// so the picture shows how far down the movement goes.
    /// </summary>
    public static Picture Draw(Picture picture, float depth, PushUpForm form, float floor, float scale, ColorF gap, bool guide = false, ColorF? body = null, float? lowered = null)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var pose = PoseAt(depth, form);
        var joints = pose.Joints();
        var ground = MathF.Min(joints.NearHand.Y, joints.FarHand.Y) - Pose.HandRadius - form.HandsRaised;
        var blocks = Blocks(joints, form, ground);
        var (min, max) = joints.Bounds(pose);
        var ghost = lowered is { } d ? PoseAt(d, form) : null;
        var ghostShift = Vector2.Zero;
        if (ghost is not null)
        {
            var ghostJoints = ghost.Joints();
            ghostShift = Contact(joints, form) - Contact(ghostJoints, form);
            var (gMin, gMax) = ghostJoints.Bounds(ghost);
            min = Vector2.Min(min, gMin + ghostShift);
            max = Vector2.Max(max, gMax + ghostShift);
        }

        foreach (var b in blocks)
        {
            min.X = MathF.Min(min.X, b.X);
            max.X = MathF.Max(max.X, b.X + b.Width);
        }

        var hip = new Vector2((picture.Width / 2) - ((min.X + max.X) / 2 * scale), floor - (ground * scale));
        if (guide)
        {
            var from = form.Knees ? joints.NearKnee : joints.NearAnkle;
            Guide(picture, hip + (from * scale), hip + (joints.HeadCenter * scale), scale);
        }

        ghost?.ToPicture(picture, Pictogram.Context, null, scale, hip + (ghostShift * scale), gap);
        pose.ToPicture(picture, body ?? Pictogram.Figure, null, scale, hip, gap);
        picture.FloorLine(floor);
        foreach (var b in blocks)
        {
            picture.Block(new UiRect(hip.X + (b.X * scale), hip.Y + (b.Y * scale), b.Width * scale, b.Height * scale));
        }

        return picture;
    }

    /// <summary>The mat under the knees and hands, or the box under the hands or the feet, in the pose's coordinates.</summary>
    private static List<UiRect> Blocks(PoseJoints j, PushUpForm form, float ground)
    {
        var blocks = new List<UiRect>(1);
        var hands = MathF.Max(j.NearHand.X, j.FarHand.X);
        if (form.Knees)
        {
            blocks.Add(new UiRect(j.NearKnee.X - 0.35f, ground, hands + 0.3f - (j.NearKnee.X - 0.35f), PushUpForm.MAT));
            return blocks;
        }

        if (form.HandsRaised > 0)
        {
            blocks.Add(new UiRect(hands - 0.36f, ground, 0.72f, form.HandsRaised));
        }

        if (form.FeetRaised > 0)
        {
            blocks.Add(new UiRect(j.NearToe.X - 0.5f, ground, 0.75f, form.FeetRaised));
        }

        return blocks;
    }

    /// <summary>A dashed line parallel to the body (from the ankle or knee to the head), just above the head, showing that the body stays straight.</summary>
    private static void Guide(Picture picture, Vector2 from, Vector2 to, float scale)
    {
        var direction = Vector2.Normalize(to - from);
        var normal = new Vector2(-direction.Y, direction.X);
        var lift = (normal.Y < 0 ? -normal : normal) * ((Pose.HeadRadius + 0.22f) * scale);
        to += direction * Pose.HeadRadius * scale;

        const int count = 10;
        for (var i = 0; i < count; i++)
        {
            var a = Vector2.Lerp(from, to, i / (float)count) + lift;
            var b = Vector2.Lerp(from, to, (i + 0.55f) / count) + lift;
            picture.Line(a, b, 4, Palette.Orange);
        }
    }
}
