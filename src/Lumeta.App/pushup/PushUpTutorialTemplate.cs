using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.pushup.PushUpLayout;

namespace Lumeta.App.pushup;

/// <summary>
/// The layout of a tutorial page (landscape): on a white card, the step of five, the title,
/// the picture on the left and the explanation on the right, and how to skip at the bottom.
/// </summary>
public static class PushUpTutorialTemplate
{
    private const int Steps = 5;

    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var page in PushUpTutorialPages.All)
        {
            engine.RegisterTemplate(page.Template, () => Build(page));
        }
    }

    public static Node Build(PushUpTutorialPages page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var screen = new PushUpTutorial { m_TutrialNo = page.No, nextSceneType = page.Next };
        var root = Ui.Canvas(page.Template[(page.Template.IndexOf('\\') + 1)..], Canvas.Landscape).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        var card = Ui.Image("Card", ColorF.White, 36).Place(60, 50, 1160, 620).Raycast(false);
        card.Nest(Badge(page.Page), Progress(page.Page), Title(page.TitleKey), Picture(page), Explanation(page.TextKey), Skip());
        return root.Nest(Backdrop(Palette.Sage), Frame().Nest(card));
    }

    private static Node Badge(int step)
    {
        var badge = Ui.Image("Badge", Palette.Orange, 24).Place(48, 40, 260, 48).Raycast(false);
        return badge.Nest(Ui.Text("Text", $"{T("Tutorial_00")}  {step} / {Steps}", 26, ColorF.White).Raycast(false));
    }

    private static Node Progress(int step)
    {
        var row = new Node("Progress").Place(960, 52, 160, 24);
        for (var i = 1; i <= Steps; i++)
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

    private static Node Picture(PushUpTutorialPages page)
    {
        var panel = Ui.Image("PicturePanel", new ColorF(0.93f, 0.96f, 0.95f), 28).Place(48, 196, 560, 344).Raycast(false);
        return panel.Nest(Ui.Picture("Picture", page.Picture()).Stretch(24, 24, 24, 24).Raycast(false));
    }

    private static Node Explanation(string key) =>
        Ui.Text("Text", T(key), 36, Palette.DarkGrey, TextHAlign.Left, TextVAlign.Top).Place(648, 212, 464, 320).Raycast(false);

    private static Node Skip() =>
        Ui.Text("Skip", T("Tutorial_01"), 26, Palette.DarkGrey.ToColorF().WithAlpha(0.6f)).Place(48, 556, 1064, 44).Raycast(false);
}
