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
        var unMuteButton = SoundButton("buttonUnMute", mute.mute, soundOn: true);
        var muteButton = SoundButton("buttonMute", mute.unmute, soundOn: false);
        var unMuteImage = Ui.Node("buttonUnMuteImage").Nest(unMuteButton);
        var muteImage = Ui.Node("buttonMuteImage").Nest(muteButton);
        (mute.buttonUnMuteImage, mute.buttonUnMute, mute.buttonMuteImage, mute.buttonMute) = (unMuteImage, unMuteButton, muteImage, muteButton);
        screen.mute = mute;
        return Ui.Node("mute").Anchor(1, 1).Pivot(1, 1).At(-40, -36).Size(280, 84).With(mute).Nest(unMuteImage, muteImage);
    }

    /// <summary>A button that shows the sound state with a speaker and a label, and changes it when pressed.</summary>
    private static Node SoundButton(string name, Action operation, bool soundOn)
    {
        var ink = soundOn ? ColorF.White : (ColorF)Palette.DarkGrey;
        var button = Ui.Button(name, operation, soundOn ? Palette.Sage : Palette.Grey, ButtonRadius).Stretch();
        button.Nest(
            Ui.Picture("Speaker", SpeakerPicture.Make(soundOn), ink).Anchor(0, 0.5f).Pivot(0, 0.5f).At(28, 0).Size(SpeakerPicture.Size, SpeakerPicture.Size).Raycast(false),
            Ui.Text("label", L(soundOn ? "PushUp_30" : "PushUp_31"), 30, ink).Stretch(left: 80, right: 24).Raycast(false)
                .Get<Text>(OneBoldLine));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }

    /// <summary>Button labels stay on one line and shrink where a language's word is long.</summary>
    private static void OneBoldLine(Text label) => (label.Bold, label.Wrap) = (true, false);

    public static Node LabelledButton(string name, Action operation, string text, ColorF color)
    {
        var button = Ui.Button(name, operation, color, ButtonRadius);
        button.Nest(Ui.Text("label", text, 34, ColorF.White).Raycast(false).Get<Text>(OneBoldLine));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }
}
