using Lumeta.App.shell;
using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.widgets.WorkoutStyle;

namespace Lumeta.App.widgets;

/// <summary>The workout screens' back, pause and mute controls, and their rounded buttons that tint while pressed.</summary>
public static class WorkoutControls
{
    /// <summary>The back button "BackScene" in the top-left corner, labelled with the text of <paramref name="labelKey"/>.</summary>
    public static Node BackButton(Action back, string labelKey) =>
        LabelledButton("BackScene", back, common_script.GetLocalizedString(labelKey), Palette.Sage)
            .Anchor(0, 1).Pivot(0, 1).At(40, -36).Size(220, 84);

    /// <summary>
    /// The round pause button "PauseTraning" at the top centre, two bars on sage; P presses it.
    /// </summary>
    public static Node PauseButton(Action pause)
    {
        ColorF back = Palette.Sage;
        var ink = InkOn(back);
        var button = Ui.Button(WorkoutPause.PAUSE_BUTTON, pause, back, 42).Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -36).Size(84, 84);
        button.AddComponent(new KeyShortcut { Key = Key.P });
        button.Nest(
            Ui.Image("barLeft", ink, 4).At(-11, 0).Size(12, 34).Raycast(false),
            Ui.Image("barRight", ink, 4).At(11, 0).Size(12, 34).Raycast(false));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }

    /// <summary>
    /// The mute toggle "mute" in the top-right corner: one button shown while sound is on (it
    /// mutes), one while it is off (it unmutes), each with a speaker and the label of its state.
    /// </summary>
    public static Node MuteToggle(string soundOnKey, string soundOffKey, out Mute mute)
    {
        mute = new Mute();
        var unMuteButton = SoundButton("buttonUnMute", mute.mute, soundOn: true, soundOnKey);
        var muteButton = SoundButton("buttonMute", mute.unmute, soundOn: false, soundOffKey);
        var unMuteImage = Ui.Node("buttonUnMuteImage").Nest(unMuteButton);
        var muteImage = Ui.Node("buttonMuteImage").Nest(muteButton);
        (mute.buttonUnMuteImage, mute.buttonUnMute, mute.buttonMuteImage, mute.buttonMute) = (unMuteImage, unMuteButton, muteImage, muteButton);
        return Ui.Node("mute").Anchor(1, 1).Pivot(1, 1).At(-40, -36).Size(280, 84).With(mute).Nest(unMuteImage, muteImage);
    }

    private static Node SoundButton(string name, Action operation, bool soundOn, string labelKey)
    {
        ColorF back = soundOn ? Palette.Sage : Palette.Grey;
        var ink = InkOn(back);
        var button = Ui.Button(name, operation, back, ButtonRadius).Stretch();
        button.Nest(
            Ui.Picture("Speaker", SpeakerPicture.Make(soundOn), ink).Anchor(0, 0.5f).Pivot(0, 0.5f).At(28, 0).Size(SpeakerPicture.Size, SpeakerPicture.Size).Raycast(false),
            Ui.Text("label", common_script.GetLocalizedString(labelKey), 30, ink).Stretch(left: 80, right: 24).Raycast(false)
                .Get<Text>(OneBoldLine));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }

    /// <summary>Button labels stay on one line and shrink where a language's word is long.</summary>
    private static void OneBoldLine(Text label) => (label.Bold, label.Wrap) = (true, false);

    /// <summary>A rounded button with a bold one-line label in the ink that reads best on it, and pressed feedback.</summary>
    public static Node LabelledButton(string name, Action operation, string text, ColorF color)
    {
        var button = Ui.Button(name, operation, color, ButtonRadius);
        button.Nest(Ui.Text("label", text, 34, InkOn(color)).Stretch(24, 4, 24, 4).Raycast(false).Get<Text>(OneBoldLine));
        ChangeColorButton.AddTo(button, Pressed);
        return button;
    }
}
