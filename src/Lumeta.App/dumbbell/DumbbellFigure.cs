using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.dumbbell;

/// <summary>
/// Draws the frames of a dumbbell exercise: a pictogram figure on a floor line (on a mat when lying),
/// moved between a start and an end pose. Every frame of one exercise uses one scale and one hip
/// position, so the figure does not jump between frames.
/// </summary>
public static class DumbbellFigure
{
    public const float SIZE = 400;
    private const float FLOOR = 20;
    private const float MAT_HEIGHT = 12;
    private const float SCALE = 80;
    private const float LYING_SCALE = 118;

    /// <summary>One picture per blend value: 0 is the start pose, 1 the end pose.</summary>
    public static Picture[] Frames(Pose start, Pose end, bool lying, IReadOnlyList<float> blends)
    {
        ArgumentNullException.ThrowIfNull(blends);
        var hip = HipFor(start, lying);
        var frames = new Picture[blends.Count];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = Draw(Pose.Lerp(start, end, blends[i]), lying, hip, hold: false);
        }

        return frames;
    }

    /// <summary>The held position: the end pose with a ring around the dumbbell that says "stay here".</summary>
    public static Picture Keep(Pose start, Pose end, bool lying) => Draw(end, lying, HipFor(start, lying), hold: true);

    private static float Scale(bool lying) => lying ? LYING_SCALE : SCALE;

    /// <summary>Where the hip goes so that the start pose is centred with its lowest point on the ground.</summary>
    private static Vector2 HipFor(Pose pose, bool lying)
    {
        var scale = Scale(lying);
        var ground = lying ? FLOOR + MAT_HEIGHT : FLOOR;
        var (min, max) = pose.Joints().Bounds(pose);
        var width = (max.X - min.X) * scale;
        return new Vector2(((SIZE - width) / 2) - (min.X * scale), ground - (min.Y * scale));
    }

    /// <summary>The figure first and the floor and mat after it, so the figure's gap lines do not notch them.</summary>
    private static Picture Draw(Pose pose, bool lying, Vector2 hip, bool hold)
    {
        var picture = new Picture(SIZE, SIZE);
        var scale = Scale(lying);
        pose.ToPicture(picture, Pictogram.Figure, Palette.Orange, scale, hip, Pictogram.Panel);
        picture.FloorLine(FLOOR, 16, 5);
        if (lying)
        {
            picture.Block(new UiRect(30, FLOOR, SIZE - 60, MAT_HEIGHT));
        }

        if (hold)
        {
            var hand = hip + (pose.Joints().NearHand * scale);
            picture.Ring(hand, 0.34f * scale, 0.42f * scale, Palette.Orange);
        }

        return picture;
    }
}
