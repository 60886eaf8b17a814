using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The push-up trainer's pictures: one per level and per body part for the pickers, the hand
/// positions seen from above, and the elbow directions seen from the front.
/// </summary>
public static class PushUpPictures
{
    private static readonly ColorF Body = Palette.Grey;
    private static readonly ColorF Figure = Pictogram.Figure;
    private static readonly ColorF Accent = Palette.Orange;

    /// <summary>The level marks and above them the figure on its floor line and the count it asks for.</summary>
    private const float LevelHeight = 140;
    private const float LevelFloor = 30;
    private const float LevelScale = 53;
    private const float CountHeight = 32;
    private const float CountStroke = 6;

    /// <summary>
    /// A built-in level's push-up: the figure with arms straight over a faint copy at the depth the
    /// level goes down to, the repetitions of a set as "×N" (the levels on the knees differ only in
    /// those), and the level marks; sliders for a custom one.
    /// </summary>
    public static Picture Level(eLevel level)
    {
        if (PushUpOriginalProgramme.IsOriginal(level))
        {
            return Sliders(new Picture(PushUpFigure.WIDTH, PushUpFigure.HEIGHT + 30), (int)level - (int)eLevel.Original1);
        }

        var picture = new Picture(PushUpFigure.WIDTH, LevelHeight);
        PushUpFigure.Draw(picture, 0, PushUpForm.Of(level), LevelFloor, LevelScale, ColorF.White, lowered: PushUpForm.Depth(level));
        picture.Count(new Vector2(12, LevelHeight - CountHeight - 6), Repetitions(level), CountHeight, CountStroke, Figure);
        for (var i = 0; i < 5; i++)
        {
            picture.RoundedRect(new UiRect(60 + (i * 26), 4, 18, 12), 6, i <= (int)level ? Accent : Body);
        }

        return picture;
    }

    /// <summary>The repetitions of a built-in level's first set, the most it asks for in one set in either mode.</summary>
    public static int Repetitions(eLevel level) =>
        PushUpProgrammeTables.TraningSets().First(s => s.mode == eMode.Training && s.level == level && s.setnum == 1).pushup_num;

    /// <summary>Three sliders, their knobs set differently for each custom programme.</summary>
    private static Picture Sliders(Picture picture, int variant)
    {
        var knobs = new[] { new[] { 0.3f, 0.7f, 0.5f }, new[] { 0.6f, 0.3f, 0.8f }, new[] { 0.8f, 0.5f, 0.2f } }[variant];
        for (var i = 0; i < 3; i++)
        {
            var y = 130 - (i * 44);
            picture.Line(new Vector2(50, y), new Vector2(190, y), 8, Pictogram.Context);
            picture.Circle(new Vector2(50 + (140 * knobs[i]), y), 14, Accent);
        }

        return picture;
    }

    /// <summary>A front view of an upper body with the trained part in orange.</summary>
    public static Picture Part(eParts part)
    {
        var picture = new Picture(200, 170);
        picture.Circle(new Vector2(100, 150), 18, Figure);
        picture.Polygon([new Vector2(74, 20), new Vector2(126, 20), new Vector2(136, 102), new Vector2(128, 122), new Vector2(72, 122), new Vector2(64, 102)], Figure);
        picture.Polyline([new Vector2(58, 110), new Vector2(46, 72), new Vector2(42, 26)], 16, Figure);
        picture.Polyline([new Vector2(142, 110), new Vector2(154, 72), new Vector2(158, 26)], 16, Figure);
        switch (part)
        {
            case eParts.Chest:
                picture.RoundedRect(new UiRect(70, 76, 28, 32), 10, Accent);
                picture.RoundedRect(new UiRect(102, 76, 28, 32), 10, Accent);
                break;
            case eParts.UpperArm:
                picture.Line(new Vector2(57, 106), new Vector2(47, 76), 16, Accent);
                picture.Line(new Vector2(143, 106), new Vector2(153, 76), 16, Accent);
                break;
            case eParts.Shoulder:
                picture.Circle(new Vector2(62, 110), 14, Accent);
                picture.Circle(new Vector2(138, 110), 14, Accent);
                break;
        }

        return picture;
    }

    /// <summary>Both hands seen from above, around the body with the lines of its shoulders, for hand positions 1 to 5.</summary>
    public static Picture Hands(int position)
    {
        var picture = new Picture(240, 170);
        picture.Circle(new Vector2(120, 152), 16, Pictogram.Context);
        picture.RoundedRect(new UiRect(84, 20, 72, 110), 24, Pictogram.Context);
        foreach (var x in new[] { 84f, 156f })
        {
            for (var y = 12f; y < 128; y += 16)
            {
                picture.Line(new Vector2(x, y), new Vector2(x, y + 8), 2, Pictogram.Context);
            }
        }

        var (offset, height) = position switch
        {
            1 => (36f, 112f),
            2 => (36f, 138f),
            3 => (14f, 90f),
            4 => (50f, 112f),
            _ => (66f, 110f),
        };
        Palm(picture, new Vector2(120 - offset, height));
        Palm(picture, new Vector2(120 + offset, height));
        return picture;
    }

    /// <summary>A hand on the floor around a point, its thumb towards the body's middle.</summary>
    private static void Palm(Picture picture, Vector2 center)
    {
        const float height = 38;
        picture.Hand(center - new Vector2(0, height * 0.45f), height, Accent, left: center.X < 120);
    }

    /// <summary>The arms seen from the front of a lowered body: elbows pointing out or kept at the sides.</summary>
    public static Picture Elbows(bool outward)
    {
        var picture = new Picture(200, 120);
        picture.Line(new Vector2(10, 12), new Vector2(190, 12), 4, Palette.Grey);
        picture.RoundedRect(new UiRect(72, 52, 56, 40), 16, Figure);
        picture.Circle(new Vector2(100, 102), 14, Figure);
        var elbowX = outward ? 40f : 70f;
        picture.Polyline([new Vector2(76, 80), new Vector2(elbowX, 60), new Vector2(62, 18)], 10, Accent);
        picture.Polyline([new Vector2(124, 80), new Vector2(200 - elbowX, 60), new Vector2(138, 18)], 10, Accent);
        return picture;
    }
}
