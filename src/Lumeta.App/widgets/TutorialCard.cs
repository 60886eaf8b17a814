using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.widgets;

/// <summary>
/// The card of a spoken tutorial page (landscape, inside a 1280 × 720 frame): on white, the
/// step badge and the progress dots, the title, the picture on the left and the explanation on
/// the right, and how to skip at the bottom.
/// </summary>
public static class TutorialCard
{
    /// <summary>The card "Card" of page <paramref name="step"/> of <paramref name="steps"/>, its texts from the keys.</summary>
    public static Node Build(int step, int steps, string titleKey, string textKey, Picture picture)
    {
        var card = Ui.Image("Card", ColorF.White, 36).Place(60, 50, 1160, 620).Raycast(false);
        return card.Nest(Badge(step, steps), Progress(step, steps), Title(titleKey), PicturePanel(picture), Explanation(textKey), Skip());
    }

    private static Node Badge(int step, int steps)
    {
        var badge = Ui.Image("Badge", Palette.Orange, 24).Place(48, 40, 260, 48).Raycast(false);
        return badge.Nest(Ui.Text("Text", $"{T("Tutorial_00")} {step} / {steps}", 26, WorkoutStyle.InkOn(Palette.Orange)).Stretch(16, 2, 16, 2).Raycast(false));
    }

    private static Node Progress(int step, int steps)
    {
        var row = new Node("Progress").Place(960, 52, 160, 24);
        for (var i = 1; i <= steps; i++)
        {
            var color = i == step ? Palette.Orange : i < step ? Palette.Sage : Palette.Grey;
            row.Add(Ui.Image("Step" + i, color, 10).Anchor(0, 0.5f).Pivot(0, 0.5f).At((i - 1) * 32, 0).Size(20, 20).Raycast(false));
        }

        return row;
    }

    private static Node Title(string key)
    {
        var title = Ui.Text("Title", T(key), 52, Palette.DarkGrey, TextHAlign.Left).Place(48, 104, 1064, 72).Raycast(false);
        title.GetComponent<Text>()!.Bold = true;
        return title;
    }

    private static Node PicturePanel(Picture picture)
    {
        var panel = Ui.Image("PicturePanel", new ColorF(0.93f, 0.96f, 0.95f), 28).Place(48, 196, 560, 344).Raycast(false);
        return panel.Nest(Ui.Picture("Picture", picture).Stretch(24, 24, 24, 24).Raycast(false));
    }

    private static Node Explanation(string key) =>
        Ui.Text("Text", T(key), 36, Palette.DarkGrey, TextHAlign.Left, TextVAlign.Top).Place(648, 212, 464, 320).Raycast(false);

    private static Node Skip() =>
        Ui.Text("Skip", T("Tutorial_01"), 26, Palette.DarkGrey.ToColorF().WithAlpha(0.75f)).Place(48, 556, 1064, 44).Raycast(false);
}
