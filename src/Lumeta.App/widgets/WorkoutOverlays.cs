using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.widgets.WorkoutStyle;

namespace Lumeta.App.widgets;

/// <summary>
/// The rest overlay and the finish panel of a workout screen; both cover the screen and start
/// hidden. Their children carry the names the shared rest and finish logic looks up.
/// </summary>
public static class WorkoutOverlays
{
    /// <summary>The rest window's size on a landscape screen.</summary>
    public static readonly Vector2 LandscapeWindow = new(1000, 540);

    /// <summary>The finish card's size on a landscape screen.</summary>
    public static readonly Vector2 LandscapeCard = new(900, 440);

    private static string L(string key) => common_script.GetLocalizedString(key);

    /// <summary>
    /// The rest overlay "BreakOutObject": the dialog "Dialog_Text" and the hidden "window" of
    /// <paramref name="window"/> size with a title, the count-down "count", the bar
    /// "Scrollbar/back" and "Scrollbar/bar", one hidden text per advice key under "notice", and
    /// the button "stop" that calls <paramref name="endBreakOut"/>.
    /// </summary>
    public static Node BreakOut(Action endBreakOut, IReadOnlyList<string> adviceKeys, Vector2 window, string titleKey, string stopKey) =>
        Ui.Image("BreakOutObject", Shade).Stretch().Active(false).Nest(
            Ui.Text("Dialog_Text", "", 80, ColorF.White).Get<Text>(t => t.Bold = true),
            Window(endBreakOut, adviceKeys, window, titleKey, stopKey));

    private static Node Window(Action endBreakOut, IReadOnlyList<string> adviceKeys, Vector2 size, string titleKey, string stopKey)
    {
        var top = size.Y / 2;
        return Ui.Image("window", ColorF.White, CardRadius).At(0, -40).Size(size.X, size.Y).Active(false).Nest(
            Ui.Text("title", L(titleKey), 40, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, top - 65).Size(size.X - 200, 60)
                .Get<Text>(t => t.Bold = true),
            Ui.Text("count", "", 110, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, top - 165).Size(size.X - 300, 130)
                .Get<Text>(t => t.Bold = true),
            Scrollbar(size.X - 180),
            Notice(adviceKeys, size.X - 120),
            Stop(endBreakOut, stopKey, -top + 70));
    }

    private static Node Scrollbar(float width) =>
        Ui.Node("Scrollbar").Anchor(0.5f, 0.5f).At(0, 15).Size(width, 30).Nest(
            Ui.Image("back", Palette.Grey, 15).Stretch(),
            Ui.Image("bar", Palette.Sage, 15).Anchor(0, 0.5f).Pivot(0, 0.5f).At(0, 0).Size(0, 30));

    private static Node Notice(IReadOnlyList<string> adviceKeys, float width)
    {
        var notice = Ui.Node("notice").Anchor(0.5f, 0.5f).At(0, -85).Size(width, 120);
        foreach (var key in adviceKeys)
        {
            notice.Nest(Ui.Text(key, L(key), 34, Palette.DarkGrey).Active(false));
        }

        return notice;
    }

    private static Node Stop(Action endBreakOut, string labelKey, float y)
    {
        var stop = Ui.Button("stop", endBreakOut, Palette.Orange, ButtonRadius).At(0, y).Size(360, 84);
        stop.Nest(Ui.Text("label", L(labelKey), 36, InkOn(Palette.Orange)).Raycast(false).Get<Text>(t => t.Bold = true));
        ChangeColorButton.AddTo(stop, Pressed);
        return stop;
    }

    /// <summary>The pause card's size on a landscape screen.</summary>
    public static readonly Vector2 LandscapePauseCard = new(760, 380);

    /// <summary>The pause card's size on a portrait screen.</summary>
    public static readonly Vector2 PortraitPauseCard = new(640, 380);

    /// <summary>
    /// The pause overlay "PauseObject", hidden: over the whole screen, a card of
    /// <paramref name="card"/> size that says the workout is paused, and the button
    /// "ResumeTraning". It answers the keyboard itself while shown: P, Enter, Space and Esc resume.
    /// </summary>
    public static Node Paused(Action resume, Vector2 card)
    {
        var top = card.Y / 2;
        var button = WorkoutControls.LabelledButton(WorkoutPause.RESUME_BUTTON, resume, L("Workout_03"), Palette.Sage)
            .At(0, -top + 100).Size(440, 96);
        button.AddComponent(new KeyShortcut { Key = Key.P });
        var overlay = Ui.Image(WorkoutPause.OBJ_NAME, Shade).Stretch().Active(false).Nest(
            Ui.Image("card", ColorF.White, CardRadius).At(0, 0).Size(card.X, card.Y).Nest(
                Ui.Text("title", L("Workout_02"), 64, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, top - 110).Size(card.X - 60, 90)
                    .Get<Text>(t => t.Bold = true),
                button));
        ScreenKeys.Declare(overlay, back: [WorkoutPause.RESUME_BUTTON], primary: [WorkoutPause.RESUME_BUTTON]);
        return overlay;
    }

    /// <summary>The pause panel shown on its own, landscape and portrait, so it can be looked at and swept like a screen.</summary>
    public static void RegisterPaused(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterTemplate(PAUSED_TEMPLATE, () => PausedScreen(Canvas.Landscape, LandscapePauseCard));
        engine.RegisterTemplate(PAUSED_TEMPLATE + "_Vertical", () => PausedScreen(Canvas.Portrait, PortraitPauseCard));
    }

    public const string PAUSED_TEMPLATE = "Workout\\Paused";

    private static Node PausedScreen(Vector2 reference, Vector2 card)
    {
        Node? overlay = null;
        var panel = Paused(() => overlay?.SetActive(false), card).Active(true).Wire(n => overlay = n);
        return Ui.Canvas("Paused", reference).Nest(panel);
    }

    /// <summary>
    /// The finish panel "FinishDisplay": on a card of <paramref name="card"/> size, the title,
    /// the line "SavedText" that says the workout was stored, and the button "BackScene".
    /// </summary>
    public static Node Finish(Action back, Vector2 card, string titleKey, string savedKey, string backKey)
    {
        var top = card.Y / 2;
        return Ui.Image("FinishDisplay", Shade).Stretch().Active(false).Nest(
            Ui.Image("card", ColorF.White, CardRadius).At(0, -40).Size(card.X, card.Y).Nest(
                Ui.Text("title", L(titleKey), 64, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, top - 105).Size(card.X - 60, 90)
                    .Get<Text>(t => t.Bold = true),
                Ui.Text(WorkoutRecord.FINISH_SAVED_TEXT, L(savedKey), 36, Palette.DarkGrey).Anchor(0.5f, 0.5f).At(0, 20).Size(card.X - 60, 90),
                WorkoutControls.LabelledButton("BackScene", back, L(backKey), Palette.Sage)
                    .At(0, -top + 105).Size(440, 96)));
    }
}
