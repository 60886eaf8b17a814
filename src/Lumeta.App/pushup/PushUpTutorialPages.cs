using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.pushup.PushupTurtorial;
using static Lumeta.App.pushup.PushUpSceneManager;

namespace Lumeta.App.pushup;

/// <summary>What each tutorial page shows: its template name, its place in the chain of five, title, text and picture.</summary>
public sealed record PushUpTutorialPages(TutrialNo No, string Template, int Page, string TitleKey, string TextKey, Func<Picture> Picture)
{
    public static readonly IReadOnlyList<PushUpTutorialPages> All =
    [
        new(TutrialNo.Tutorial1, PushUpTemplateNames.Tutorial1, 1, "Tutorial_02", "Tutorial_03", () => PushUpFigure.Side(0, PushUpForm.Floor, guide: true)),
        new(TutrialNo.Tutorial2, PushUpTemplateNames.Tutorial2, 2, "Tutorial_04", "Tutorial_05", Rhythm),
        .. Enumerable.Range(1, 5).Select(k => new PushUpTutorialPages(
            TutrialNo.Tutorial3_1 + (k - 1), PushUpTemplateNames.Tutorial3(k), 3, "Tutorial_06", $"Tutorial_{6 + k:00}", () => PushUpPictures.Hands(k))),
        new(TutrialNo.Tutorial4_1, PushUpTemplateNames.Tutorial4(1), 4, "Tutorial_12", "Tutorial_13", () => PushUpFigure.Side(0, PushUpForm.KneesDown, guide: true)),
        new(TutrialNo.Tutorial4_2, PushUpTemplateNames.Tutorial4(2), 4, "Tutorial_12", "Tutorial_14", () => PushUpFigure.Side(0, PushUpForm.Floor, guide: true)),
        new(TutrialNo.Tutorial5_1, PushUpTemplateNames.Tutorial5(1), 5, "Tutorial_15", "Tutorial_16", () => Depth(0.5f, outward: true)),
        new(TutrialNo.Tutorial5_2, PushUpTemplateNames.Tutorial5(2), 5, "Tutorial_15", "Tutorial_17", () => Depth(0.5f, outward: false)),
        new(TutrialNo.Tutorial5_3, PushUpTemplateNames.Tutorial5(3), 5, "Tutorial_15", "Tutorial_18", () => Depth(1f, outward: true)),
        new(TutrialNo.Tutorial5_4, PushUpTemplateNames.Tutorial5(4), 5, "Tutorial_15", "Tutorial_19", () => Depth(1f, outward: false)),
    ];

    /// <summary>The screen that follows this page in the chain.</summary>
    public ePushUpSceneType Next => ePushUpSceneType.ePushUpSceneType_Tutorial1 + Page;

    /// <summary>
    /// The figure halfway down over a faint copy of it with arms straight, an up-and-down arrow
    /// beside the head, under the three beats "one, two, up".
    /// </summary>
    private static Picture Rhythm()
    {
        var picture = new Picture(PushUpFigure.WIDTH + 30, PushUpFigure.HEIGHT + 50);
        picture.Add(PushUpFigure.Side(0, PushUpForm.Floor, body: Pictogram.Context), Vector2.Zero);
        picture.Add(PushUpFigure.Side(0.5f, PushUpForm.Floor), Vector2.Zero);
        var x = PushUpFigure.WIDTH + 14;
        picture.Line(new Vector2(x, 40), new Vector2(x, 116), 6, Palette.Orange);
        picture.Polyline([new Vector2(x - 12, 102), new Vector2(x, 118), new Vector2(x + 12, 102)], 6, Palette.Orange);
        picture.Polyline([new Vector2(x - 12, 54), new Vector2(x, 38), new Vector2(x + 12, 54)], 6, Palette.Orange);
        picture.Circle(new Vector2(95, 166), 12, Palette.Grey);
        picture.Circle(new Vector2(135, 166), 12, Palette.Grey);
        picture.Circle(new Vector2(179, 166), 18, Palette.Orange);
        return picture;
    }

    /// <summary>
    /// The side view at a depth over the front view of the elbows; the side view's top is left off,
    /// since a lowered figure without a guide stays well below it.
    /// </summary>
    private static Picture Depth(float depth, bool outward)
    {
        const float front = 124;
        var picture = new Picture(PushUpFigure.WIDTH, front + 80);
        picture.Add(PushUpPictures.Elbows(outward), new Vector2(20, 0));
        picture.Add(PushUpFigure.Side(depth, PushUpForm.Floor), new Vector2(0, front));
        return picture;
    }
}
