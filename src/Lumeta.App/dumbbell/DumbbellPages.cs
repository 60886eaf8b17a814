using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellPrecautionsNo;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.dumbbell.DumbbellTurtorial;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The three precaution pages and the twenty tutorial pages: each page's template name (the
/// suffix of its number's name), its title, its text (the words its voices speak) and its pictures.
/// </summary>
public static class DumbbellPages
{
    private const string Rhythm = "Tutorial_04";
    private const string Form = "Tutorial_02";

    public static DumbbellPage Of(PrecautionsNo no) => no switch
    {
        PrecautionsNo.Precautions1 => new(DumbbellTemplateNames.Precautions1, 0, "Dumbbell_Caution", ["Dumbbell_47"], () => [Space()]),
        PrecautionsNo.Precautions2_1 => new(DumbbellTemplateNames.Precautions2(1), 0, "Dumbbell_Caution", ["Dumbbell_48"], () => [Caution(eWeight.Two)]),
        _ => new(DumbbellTemplateNames.Precautions2(2), 0, "Dumbbell_Caution", ["Dumbbell_49"], () => [Caution(eWeight.Six)]),
    };

    public static DumbbellPage Of(TutrialNo no)
    {
        var name = no.ToString();
        var template = no is TutrialNo.Tutorial1 or TutrialNo.Tutorial6
            ? "Dumbbell\\" + name
            : DumbbellTemplateNames.Tutorial(name[8] - '0', name[10..]);
        var (title, part, hard, keep) = Content(no);
        var texts = DumbbellTutorial.VoiceKeys(no);
        return new(template, name[8] - '0', title, texts, () => Movement(part, hard, keep));
    }

    /// <summary>The title of a page and the exercise its pictures show.</summary>
    private static (string Title, eParts? Part, bool Hard, bool Keep) Content(TutrialNo no) => no switch
    {
        TutrialNo.Tutorial1 => ("Dumbbell11", eParts.Arm, false, false),
        TutrialNo.Tutorial2_1 => ("Setting_21", eParts.UpperArm, false, false),
        TutrialNo.Tutorial2_2 => ("Setting_75", eParts.Core, false, false),
        TutrialNo.Tutorial2_3 => ("Setting_76", null, false, false),
        TutrialNo.Tutorial2_4 => ("Setting_22", null, false, false),
        TutrialNo.Tutorial3_1_1 => (Rhythm, eParts.UpperArm, false, false),
        TutrialNo.Tutorial3_1_2 => (Rhythm, eParts.UpperArm, true, false),
        TutrialNo.Tutorial3_2_1 => (Rhythm, eParts.Core, false, false),
        TutrialNo.Tutorial3_2_2 => (Rhythm, eParts.Core, true, false),
        TutrialNo.Tutorial3_3 => ("Setting_76", eParts.Arm, false, false),
        TutrialNo.Tutorial3_4 => ("Setting_22", eParts.Shoulder, false, true),
        TutrialNo.Tutorial4_1 => (Form, eParts.UpperArm, false, false),
        TutrialNo.Tutorial4_3_1 => (Rhythm, eParts.Arm, false, false),
        TutrialNo.Tutorial4_3_2 => (Rhythm, eParts.Arm, true, false),
        TutrialNo.Tutorial4_4_1 => (Rhythm, eParts.Shoulder, false, true),
        TutrialNo.Tutorial4_4_2 => (Rhythm, eParts.Shoulder, true, true),
        _ => (Form, eParts.Core, no == TutrialNo.Tutorial5_2, false),
    };

    /// <summary>One repetition of the exercise (the held position in its place for the shoulder press), or a still figure with two dumbbells.</summary>
    private static Picture[] Movement(eParts? part, bool hard, bool keep)
    {
        if (part is not { } p)
        {
            return [DumbbellFigure.Keep(DumbbellPoses.CurlDown, DumbbellPoses.CurlDown, lying: false)];
        }

        var frames = DumbbellPictures.Frames(p, hard);
        var one = p == eParts.Core ? frames[..(frames.Length / 2)] : frames;
        if (keep)
        {
            one[2] = DumbbellPictures.Keep(p);
        }

        return one;
    }

    /// <summary>A person standing in a clear circle of floor: room to move.</summary>
    private static Picture Space()
    {
        var picture = new Picture(DumbbellFigure.SIZE, DumbbellFigure.SIZE);
        picture.Ring(new Vector2(200, 200), 170, 180, Palette.Sage);
        return picture.Add(Poses.Standing.ToPicture(240, 300, Pictogram.Figure, null, Pictogram.Panel), new Vector2(80, 50));
    }

    /// <summary>A dumbbell of the weight class under a warning sign.</summary>
    private static Picture Caution(eWeight weight)
    {
        var picture = new Picture(DumbbellFigure.SIZE, DumbbellFigure.SIZE);
        picture.Polygon([new Vector2(200, 380), new Vector2(320, 180), new Vector2(80, 180)], Palette.Orange);
        picture.Line(new Vector2(200, 330), new Vector2(200, 250), 18, Palette.DarkGrey);
        picture.Circle(new Vector2(200, 215), 11, Palette.DarkGrey);
        return picture.Add(DumbbellPictures.Weight(weight), new Vector2(90, 20));
    }
}
