/*
 * Registers one template per precaution and tutorial number and builds the page when its template
 * is asked for. RegisterAll pairs a new screen component with the DumbbellPage of the same number;
 * Build then lays out the card and gives the component its audio source and, for an animated page,
 * its pictures. The component's Start queues the voices on that audio source, so Build has to set
 * it first.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.dumbbell.DumbbellPrecautionsNo;
using static Lumeta.App.dumbbell.DumbbellTurtorial;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The spoken pages before the workout (portrait): on a white card, the badge (the tutorial's
/// number, or the precaution sign), the title, the picture, the words of the page's voices and
/// how to skip. Each template carries its page's number; Enter skips, as a tap does.
/// </summary>
public static class DumbbellPageTemplate
{
    private static readonly ColorF PicturePanel = new(0.93f, 0.96f, 0.95f, 1f);
    private static readonly ColorF Hint = new(0.35f, 0.35f, 0.35f, 1f);

    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var no in Enum.GetValues<PrecautionsNo>())
        {
            // Each pass of the loop has its own "no", so every factory keeps its own page; the
            // screen is created inside the factory, so no two builds share one.
            engine.RegisterTemplate(DumbbellPages.Of(no).Template, () => Build(new DumbbellPrecautions { m_PrecautionsNo = no }, DumbbellPages.Of(no)));
        }

        foreach (var no in Enum.GetValues<TutrialNo>())
        {
            engine.RegisterTemplate(DumbbellPages.Of(no).Template, () => Build(new DumbbellTutorial { m_TutrialNo = no }, DumbbellPages.Of(no)));
        }
    }

    private static Node Build(DumbbellGuidancePage screen, DumbbellPage page)
    {
        var root = Ui.Canvas("Page", Canvas.Portrait).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        ScreenKeys.Declare(root).PrimaryOperation = screen.guidance.Skip;
        var pictures = page.Pictures();
        var picture = Ui.Picture("Training_Image", pictures[0]).Stretch(24, 24, 24, 24).Raycast(false);
        // Only a tutorial with several pictures gets the image and the list to animate.
        // Tutorial2_3, which has no exercise part, yields one picture and stays on pictures[0], as
        // precautions do.
        if (screen is DumbbellTutorial tutorial && pictures.Length > 1)
        {
            tutorial.Training_Image = picture.GetComponent<Image>();
            tutorial.spritesList = pictures;
        }

        // Children sit at x 40 with width 560, which leaves 40 on both sides of the 640 wide card.
        var card = Ui.Image("Card", ColorF.White, 36).Place(40, 60, 640, 1160).Raycast(false).Nest(
            Badge(page),
            Title(page.TitleKey),
            Ui.Image("PicturePanel", PicturePanel, 28).Place(40, 190, 560, 560).Raycast(false).Nest(picture),
            Ui.Text("Text", string.Join("\n", page.TextKeys.Select(T)), 36, Palette.DarkGrey, TextHAlign.Left, TextVAlign.Top)
                .Place(40, 780, 560, 280).Raycast(false),
            Ui.Text("Skip", T("Tutorial_01"), 26, Hint).Place(40, 1080, 560, 48).Raycast(false));
        return root.Nest(Backdrop(Palette.Sage), Frame(Canvas.Portrait).Nest(card));
    }

    private static Node Badge(DumbbellPage page)
    {
        // Number 0 gives "!" in a 64 wide badge; Tutorial3_1_2 has number 3 and gets the label
        // with "3" in a 260 wide one.
        var text = page.Number > 0 ? $"{T("Tutorial_00")}  {page.Number}" : "!";
        var badge = Ui.Image("Badge", Palette.Orange, 24).Place(40, 40, page.Number > 0 ? 260 : 64, 52).Raycast(false);
        return badge.Nest(Ui.Text("Text", text, 28, Palette.DarkGrey).Raycast(false).Get<Text>(t => t.Bold = true));
    }

    /// <summary>
    /// Kept to one line: the box ends at 174, and the picture panel starts at 190.
    /// </summary>
    private static Node Title(string key) =>
        Ui.Text("Title", T(key), 48, Palette.DarkGrey, TextHAlign.Left).Place(40, 108, 560, 66).Raycast(false)
            .Get<Text>(t => { t.Bold = true; t.Wrap = false; });
}
