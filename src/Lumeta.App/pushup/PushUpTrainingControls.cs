using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.pushup.PushUpTrainingStyle;
using static Lumeta.App.pushup.PushUpTrainingTemplate;

namespace Lumeta.App.pushup;

/// <summary>The workout screen's back button and mute toggle, and its rounded buttons that tint while pressed.</summary>
internal static class PushUpTrainingControls
{
    public static Node BuildBack(PushUpTraining screen) =>
        LabelledButton("BackScene", screen.BackScene, L("PushUp_12"), Palette.Sage)
            .Anchor(0, 1).Pivot(0, 1).At(40, -36).Size(220, 84);

    /// <summary>The toggle: one button shown while sound is on (it mutes), one while it is off (it unmutes).</summary>
    public static Node BuildMute(PushUpTraining screen)
    {
        var mute = new Mute();
        var unMuteButton = LabelledButton("buttonUnMute", mute.mute, L("PushUp_30"), Palette.Sage).Stretch();
        var muteButton = LabelledButton("buttonMute", mute.unmute, L("PushUp_31"), Palette.Grey).Stretch();
        var unMuteImage = Ui.Node("buttonUnMuteImage").Nest(unMuteButton);
        var muteImage = Ui.Node("buttonMuteImage").Nest(muteButton);
        (mute.buttonUnMuteImage, mute.buttonUnMute, mute.buttonMuteImage, mute.buttonMute) = (unMuteImage, unMuteButton, muteImage, muteButton);
        screen.mute = mute;
        return Ui.Node("Mute").Anchor(1, 1).Pivot(1, 1).At(-40, -36).Size(260, 84).With(mute).Nest(unMuteImage, muteImage);
    }

    public static Node LabelledButton(string name, Action operation, string text, ColorF color)
    {
        var button = Ui.Button(name, operation, color, ButtonRadius);
        button.Nest(Ui.Text("label", text, 34, ColorF.White).Raycast(false).Get<Text>(t => t.Bold = true));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }
}
