using System.Collections.Concurrent;
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The dumbbell trainer's pictures: the movement frames and the held position of each workout,
/// and the pictures of the settings pickers. A workout has two frames per second of its
/// repetition cycle, so the movement repeats in step with the counts.
/// </summary>
public static class DumbbellPictures
{
    private static readonly ColorF Body = Palette.Grey;
    private static readonly ColorF Figure = Pictogram.Figure;
    private static readonly ColorF Accent = Palette.Orange;

    /// <summary>Each exercise's frames and held position, made once: every workout screen shows
    /// the same picture objects, so the window draws them from what it kept of the last workout.</summary>
    private static readonly ConcurrentDictionary<(eParts Part, bool Hard), Picture[]> MadeFrames = new();

    private static readonly ConcurrentDictionary<eParts, Picture> MadeKeeps = new();

    /// <summary>The movement frames of a part's exercise at an easy or a hard level (an even number),
    /// in an array of the caller's own.</summary>
    public static Picture[] Frames(eParts part, bool hard)
    {
        var frames = MadeFrames.GetOrAdd((part, hard), static key =>
        {
            var (start, end, lying) = Exercise(key.Part);
            return DumbbellFigure.Frames(start, end, lying, Blends(key.Part, key.Hard));
        });
        return [.. frames];
    }

    /// <summary>The picture of the held position (shown by the shoulder press at its top).</summary>
    public static Picture Keep(eParts part) => MadeKeeps.GetOrAdd(part, static p =>
    {
        var (start, end, lying) = Exercise(p);
        return DumbbellFigure.Keep(start, end, lying);
    });

    private static (Pose Start, Pose End, bool Lying) Exercise(eParts part) => part switch
    {
        eParts.Core => (DumbbellPoses.CrunchDown, DumbbellPoses.CrunchUp, true),
        eParts.Arm => (DumbbellPoses.CurlDown, DumbbellPoses.CurlUp, false),
        eParts.Shoulder => (DumbbellPoses.PressDown, DumbbellPoses.PressUp, false),
        _ => (DumbbellPoses.ExtensionUp, DumbbellPoses.ExtensionDown, false),
    };

    /// <summary>
    /// How far each frame is from the start pose to the end pose, one every half second from the
    /// first count: the counts "one, two (, three)" move slowly, "up" and "return" move fast.
    /// </summary>
    private static float[] Blends(eParts part, bool hard) => (part, hard) switch
    {
        (eParts.Core, false) => [0.35f, 0.7f, 1f, 1f, 0.5f, 0f, 0.35f, 0.7f, 1f, 1f, 0.5f, 0f],
        (eParts.Core, true) => [0.25f, 0.45f, 0.65f, 0.85f, 1f, 1f, 0.5f, 0f, 0.25f, 0.45f, 0.65f, 0.85f, 1f, 1f, 0.5f, 0f],
        (eParts.Arm, false) => [0.6f, 1f, 0.75f, 0.5f, 0.25f, 0f],
        (eParts.Arm, true) => [0.6f, 1f, 0.83f, 0.67f, 0.5f, 0.33f, 0.17f, 0f],
        (eParts.Shoulder, false) => [0.6f, 1f, 1f, 1f, 0.75f, 0.5f, 0.25f, 0f],
        (eParts.Shoulder, true) => [0.6f, 1f, 1f, 1f, 0.83f, 0.67f, 0.5f, 0.33f, 0.17f, 0f],
        (_, false) => [0.33f, 0.67f, 1f, 1f, 0.5f, 0f],
        (_, true) => [0.25f, 0.4f, 0.55f, 0.7f, 0.85f, 1f, 0.5f, 0f],
    };

    /// <summary>A front view of a person holding two dumbbells, the trained part in orange.</summary>
    public static Picture Part(eParts part)
    {
        var picture = new Picture(220, 180);
        picture.Circle(new Vector2(110, 155), 20, Figure);
        picture.RoundedRect(new UiRect(74, 40, 72, 88), 22, Figure);
        picture.RoundedRect(new UiRect(82, 4, 24, 44), 10, Figure);
        picture.RoundedRect(new UiRect(114, 4, 24, 44), 10, Figure);
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = new Vector2(110 + (side * 42), 118);
            var elbow = new Vector2(110 + (side * 52), 78);
            var hand = new Vector2(110 + (side * 56), 40);
            picture.Line(shoulder, elbow, 16, part == eParts.UpperArm ? Accent : Figure);
            picture.Line(elbow, hand, 16, part == eParts.Arm ? Accent : Figure);
            picture.Circle(elbow, 8, part is eParts.UpperArm or eParts.Arm ? Accent : Figure);
            picture.Circle(shoulder, 15, part == eParts.Shoulder ? Accent : Figure);
            picture.RoundedRect(new UiRect(hand.X - 22, hand.Y - 6, 44, 10), 4, Pictogram.Context);
            picture.RoundedRect(new UiRect(hand.X - 24, hand.Y - 14, 10, 26), 4, Pictogram.Context);
            picture.RoundedRect(new UiRect(hand.X + 14, hand.Y - 14, 10, 26), 4, Pictogram.Context);
        }

        if (part == eParts.Core)
        {
            picture.RoundedRect(new UiRect(88, 52, 44, 54), 14, Accent);
        }

        return picture;
    }

    /// <summary>Five marks, the first <paramref name="level"/> + 1 in orange, rising to the right.</summary>
    public static Picture Level(eLevel level)
    {
        var picture = new Picture(200, 140);
        for (var i = 0; i < 5; i++)
        {
            var height = 30 + (i * 22);
            picture.RoundedRect(new UiRect(18 + (i * 34), 10, 26, height), 6, i <= (int)level ? Accent : Body);
        }

        return picture;
    }

    /// <summary>A dumbbell whose plates grow with the weight.</summary>
    public static Picture Weight(eWeight weight)
    {
        var picture = new Picture(220, 140);
        var w = (int)weight;
        var plate = new Vector2(18 + (w * 4), 60 + (w * 16));
        picture.RoundedRect(new UiRect(30, 62, 160, 16), 8, Palette.DarkGrey);
        foreach (var x in new[] { 66 - plate.X, 154f })
        {
            picture.RoundedRect(new UiRect(x, 70 - (plate.Y / 2), plate.X, plate.Y), 8, Accent);
        }

        return picture;
    }
}
