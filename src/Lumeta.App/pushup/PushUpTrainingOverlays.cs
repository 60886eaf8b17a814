/*
 * Builds two hidden shades that cover the workout screen, one for a rest and one for the finish,
 * and stores each root node on the PushUpTraining screen so that it can be shown later. The rest
 * shade holds a large text and a window with a count, a bar, advice and a stop button that calls
 * EndBreakOut. The finish card's button calls BackScene. Count and dialog texts start empty, to be
 * filled while the screen runs.
 */
using System.Globalization;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.pushup.PushUpTrainingStyle;
using static Lumeta.App.pushup.PushUpTrainingTemplate;

namespace Lumeta.App.pushup;

/// <summary>The rest overlay and the finish panel of the workout screen; both cover the screen and start hidden.</summary>
internal static class PushUpTrainingOverlays
{
    /// <summary>The rest advice texts, "PushUp_Advice_00" to "PushUp_Advice_09".</summary>
    [LocalizedKeys(common_script.STRING_TABLE)]
    internal static readonly string[] AdviceKeys =
        [.. Enumerable.Range(0, 10).Select(i => "PushUp_Advice_" + i.ToString("00", CultureInfo.InvariantCulture))];

    public static Node BuildBreakOut(PushUpTraining screen) =>
        Ui.Image("BreakOutObject", Shade).Stretch().Active(false).Wire(n => screen.BreakOutObject = n).Nest(
            Ui.Text("Dialog_Text", "", 80, ColorF.White).Get<Text>(t => t.Bold = true),
            BuildWindow(screen));

    /// <summary>
    /// The window is inactive in its own right, so activating BreakOutObject alone shows just the
    /// shade and Dialog_Text; the window needs a second activation.
    /// </summary>
    private static Node BuildWindow(PushUpTraining screen) =>
        Ui.Image("window", ColorF.White, CardRadius).At(0, -40).Size(1000, 540).Active(false).Nest(
            Ui.Text("title", L("PushUp_06"), 40, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 205).Size(800, 60)
                .Get<Text>(t => t.Bold = true),
            Ui.Text("count", "", 110, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 105).Size(700, 130)
                .Get<Text>(t => t.Bold = true),
            BuildScrollbar(),
            BuildNotice(),
            BuildStop(screen));

    /// <summary>
    /// The bar is anchored and pivoted at its left edge, so raising its width from 0 fills it
    /// rightwards: 410 is half of the track, 820 all of it.
    /// </summary>
    private static Node BuildScrollbar() =>
        Ui.Node("Scrollbar").Anchor(0.5f, 0.5f).At(0, 15).Size(820, 30).Nest(
            Ui.Image("back", Palette.Grey, 15).Stretch(),
            Ui.Image("bar", Palette.Sage, 15).Anchor(0, 0.5f).Pivot(0, 0.5f).At(0, 0).Size(0, 30));

    /// <summary>
    /// The ten advice texts share one place and start inactive, each named by its key; activating
    /// two at once would draw them over each other.
    /// </summary>
    private static Node BuildNotice()
    {
        var notice = Ui.Node("notice").Anchor(0.5f, 0.5f).At(0, -85).Size(880, 120);
        foreach (var key in AdviceKeys)
        {
            notice.Nest(Ui.Text(key, L(key), 34, Palette.DarkGrey).Active(false));
        }

        return notice;
    }

    private static Node BuildStop(PushUpTraining screen)
    {
        var stop = Ui.Button("stop", screen.EndBreakOut, Palette.Orange, ButtonRadius).At(0, -200).Size(360, 84);
        // The label ignores raycasts, so a press on the word still reaches the button.
        stop.Nest(Ui.Text("label", L("PushUp_08"), 36, ColorF.White).Raycast(false).Get<Text>(t => t.Bold = true));
        ChangeColorButton.AddTo(stop, Pressed);
        return stop;
    }

    /// <summary>
    /// The node names spell "FinishDisplay/card/BackScene", a path PushUpTrainingTemplate declares
    /// as a primary key, so renaming or renesting a node here breaks that match.
    /// </summary>
    public static Node BuildFinish(PushUpTraining screen) =>
        Ui.Image("FinishDisplay", Shade).Stretch().Active(false).Wire(n => screen.FinishDisplay = n).Nest(
            Ui.Image("card", ColorF.White, CardRadius).At(0, -40).Size(900, 440).Nest(
                Ui.Text("title", L("PushUp_09"), 64, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 115).Size(840, 90)
                    .Get<Text>(t => t.Bold = true),
                Ui.Text(PushUpTraining.FINISH_SAVED_TEXT, L("PushUp_10"), 36, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 20).Size(840, 90),
                PushUpTrainingControls.LabelledButton("BackScene", screen.BackScene, L("PushUp_32"), Palette.Sage)
                    .At(0, -115).Size(440, 96)));
}
