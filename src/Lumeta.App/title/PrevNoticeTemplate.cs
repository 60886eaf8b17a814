/*
 * Registers one template per trainer; Title instantiates it by name when the user picks a trainer
 * whose notice is still wanted. All go through one builder and differ only in the behaviour
 * object, message key, picture and orientation passed in. The builder wires that PrevNoticeBase
 * object to the back and continue buttons and hands it the toggle through m_toggle, which is how
 * the behaviour gets at the user's choice. Box positions are measured from the panel's top-left
 * corner.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.title.TitleLayout;

namespace Lumeta.App.title;

/// <summary>
/// The notices before the trainers, over the title: a heading, the trainer's figure, the notice,
/// the do-not-show-again toggle, back and continue. Plank and push-up are laid out in landscape,
/// dumbbell in portrait, as their trainers run.
/// </summary>
public static class PrevNoticeTemplate
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambda makes a new behaviour object each time it runs, so two showings of a notice
        // share no toggle state.
        engine.RegisterTemplate(PrevPlank.TEMPLATE_NAME, () => Build(new PrevPlank(), "Title_17", TitlePictures.Plank(), vertical: false));
        engine.RegisterTemplate(PrevPushUp.TEMPLATE_NAME, () => Build(new PrevPushUp(), "Title_18", TitlePictures.PushUp(), vertical: false));
        engine.RegisterTemplate(PrevDumbbell.TEMPLATE_NAME, () => Build(new PrevDumbbell(), "Title_19", TitlePictures.Dumbbell(), vertical: true));
    }

    private static Node Build(PrevNoticeBase notice, string bodyKey, Picture picture, bool vertical)
    {
        var (w, h) = vertical ? (640f, 1120f) : (1120f, 600f);
        var toggle = DontShowAgain(notice);
        // Both buttons share what is left after side margins of 40 and a gap of 40: 500 each in
        // landscape, starting at 40 and 580, and 260 each in portrait, starting at 40 and 340.
        var buttonWidth = (w - 120) / 2;
        var panel = Ui.Image("Panel", ColorF.White, 40).Anchor(0.5f, 0.5f).Size(w, h).Nest(
            Label("Heading", T("Title_16"), 44, Palette.DarkGrey, vertical ? TextHAlign.Center : TextHAlign.Left, bold: true).Box(50, 36, w - 100, 70),
            Ui.Picture("Picture", picture).Raycast(false).Box(50, 130, vertical ? w - 100 : 420, vertical ? 300 : 230),
            Label("Message", T(bodyKey), 32, Palette.DarkGrey).Box(vertical ? 50 : 520, vertical ? 450 : 120, vertical ? w - 100 : w - 570, vertical ? 330 : 250),
            toggle.Box(50, vertical ? 830 : 384, w - 100, 64),
            LabelButton("backScene", T("Common_02"), notice.backScene, Palette.Grey, Palette.DarkGrey, 32).Box(40, h - 128, buttonWidth, 92),
            LabelButton("goScene", T("Common_03"), notice.goScene, Palette.DarkGrey, ColorF.White, 32).Box(80 + buttonWidth, h - 128, buttonWidth, 92));
        var root = Ui.Canvas(vertical ? "PrevVertical" : "Prev", vertical ? Canvas.Portrait : Canvas.Landscape, NOTICE_ORDER).With(notice);
        // The strings are the node names given to the two buttons above, so a renamed button must
        // be renamed here too.
        ScreenKeys.Declare(root, back: ["backScene"], primary: ["goScene"]);
        return root.Nest(Ui.Image("Back", Palette.Sage).Stretch(), panel);
    }

    /// <summary>The toggle and its label; pressing the label flips the toggle too.</summary>
    private static Node DontShowAgain(PrevNoticeBase notice)
    {
        var mark = Ui.Image("Checkmark", Palette.DarkGrey, 6).Stretch(11, 11, 11, 11).Raycast(false);
        var box = Ui.Image("Toggle", Palette.DarkGrey, 12).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(56, 56)
            .Nest(Ui.Image("Face", ColorF.White, 9).Stretch(4, 4, 4, 4).Raycast(false), mark);
        var toggle = box.AddComponent<Toggle>();
        toggle.Mark = mark.GetComponent<Image>();
        // Sets the starting state without raising the toggle's change notification.
        toggle.SetIsOnWithoutNotify(false);
        notice.m_toggle = toggle;
        var label = Ui.Button("Label", () => toggle.IsOn = !toggle.IsOn, ColorF.Clear).Stretch(72, 0, 0, 0)
            .Nest(Label("Text", T("Title_20"), 30, Palette.DarkGrey));
        return new Node("DontShowAgain").Nest(box, label);
    }
}
