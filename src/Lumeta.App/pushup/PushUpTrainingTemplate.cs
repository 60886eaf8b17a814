using System.Globalization;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.pushup.PushUpTrainingStyle;
using static Lumeta.App.widgets.WorkoutStyle;

namespace Lumeta.App.pushup;

/// <summary>
/// The workout screen "PushUp\Training", landscape: the hand positions on a mat at the left, the
/// level and count panel at the right, the start banner, the rest overlay and the finish panel,
/// with back, pause and mute on top and the pause overlay over all. The mute toggle comes after
/// the screen's object in the tree, so the screen's start step hands it the sound setting before
/// the toggle applies it.
/// </summary>
public static class PushUpTrainingTemplate
{
    /// <summary>The rest advice texts, "PushUp_Advice_00" to "PushUp_Advice_09".</summary>
    [LocalizedKeys(common_script.STRING_TABLE)]
    internal static readonly string[] AdviceKeys =
        [.. Enumerable.Range(0, 10).Select(i => "PushUp_Advice_" + i.ToString("00", CultureInfo.InvariantCulture))];

    /// <summary>Half the distance between the hands, and the row, of hand positions 1 to 5 on the mat.</summary>
    private static readonly (float HalfWidth, float Y)[] HandPositions = [(120, 150), (160, 75), (70, 0), (200, -75), (235, -150)];

    public static Node Build()
    {
        var screen = new PushUpTraining { m_aClipNextSceneSE = SoundEffects.Get("next") };
        var root = Ui.Canvas("Training", Canvas.Landscape).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        ScreenKeys.Declare(root, back: ["BackScene"], primary: ["stop", "FinishDisplay/card/BackScene"]);
        return root.Nest(
            Ui.Image("Background", Background).Stretch(),
            BuildHands(),
            BuildInfo(screen),
            BuildBanner(screen),
            WorkoutOverlays.BreakOut(screen.EndBreakOut, AdviceKeys, WorkoutOverlays.LandscapeWindow, "PushUp_06", "PushUp_08")
                .Wire(n => screen.BreakOutObject = n),
            BuildSet(screen),
            WorkoutOverlays.Finish(screen.BackScene, WorkoutOverlays.LandscapeCard, "PushUp_09", "PushUp_10", "PushUp_32")
                .Wire(n => screen.FinishDisplay = n),
            WorkoutControls.BackButton(screen.BackScene, "PushUp_12"),
            WorkoutControls.PauseButton(screen.PauseTraning).Wire(n => screen.pause.PauseButton = n),
            WorkoutControls.MuteToggle("PushUp_30", "PushUp_31", out screen.mute),
            WorkoutOverlays.Paused(screen.ResumeTraning, WorkoutOverlays.LandscapePauseCard).Wire(n => screen.pause.PauseObject = n));
    }

    internal static string L(string key) => common_script.GetLocalizedString(key);

    private static string Digits(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static Node BuildHands()
    {
        var mat = Ui.Image("HandPosition", Mat, CardRadius).At(-300, -40).Size(580, 500);
        for (var k = 1; k <= HandPositions.Length; k++)
        {
            var (halfWidth, y) = HandPositions[k - 1];
            mat.Nest(
                Hand("R" + Digits(k), right: true, halfWidth, y),
                Hand("L" + Digits(k), right: false, -halfWidth, y),
                Ui.Text("No" + Digits(k), Digits(k), 26, Faint).Anchor(0.5f, 0.5f).At(0, y).Size(30, 40));
        }

        return mat;
    }

    private static Node Hand(string name, bool right, float x, float y) =>
        Ui.Node(name).Anchor(0.5f, 0.5f).At(x, y).Size(HandPicture.Width, HandPicture.Height)
            .Nest(Ui.Picture("HandImg", HandPicture.Make(right), HandDimmed).Stretch().Raycast(false));

    private static Node BuildInfo(PushUpTraining screen)
    {
        var marks = Ui.Node("listImageLevel").Anchor(0.5f, 0.5f).At(300, 160).Size(380, 16);
        for (var i = 0; i < 5; i++)
        {
            marks.Nest(Ui.Image("Level" + Digits(i + 1), ColorF.White, 8).Anchor(0.5f, 0.5f).At((i - 2) * 76, 0).Size(60, 16)
                .Get<Image>(screen.listImageLevel.Add));
        }

        return Ui.Node("Info").Nest(
            Ui.Text("textLevel", "", 40, ColorF.White).Anchor(0.5f, 0.5f).At(300, 215).Size(560, 56)
                .Get<Text>(t => { t.Bold = true; screen.textLevel = t; }),
            marks,
            Ui.Image("CountPanel", Palette.Sage, CardRadius).At(300, -20).Size(540, 260).Active(false).Nest(
                Ui.Text("Traning_Text", "", 150, InkOn(Palette.Sage)).Get<Text>(t => { t.Bold = true; screen.Traning_Text = t; })),
            Ui.Text("Num_Text", "", 48, ColorF.White).Anchor(0.5f, 0.5f).At(300, -210).Size(580, 70)
                .Get<Text>(t => screen.Num_Text = t));
    }

    /// <summary>Drawn above the rest's shade and below its card, so a rest shows which set comes next.</summary>
    private static Node BuildSet(PushUpTraining screen) =>
        Ui.Text("Set_Text", "", 30, ColorF.White).Anchor(0.5f, 0.5f).At(300, -332).Size(580, 40).Raycast(false)
            .Get<Text>(t => screen.Set_Text = t);

    private static Node BuildBanner(PushUpTraining screen) =>
        Ui.Image("Start_Text", Palette.WarmOrange, CardRadius).At(0, 0).Size(920, 210)
            .Get<Image>(i => screen.Start_Text = i)
            .Nest(Ui.Text("StartText", L("PushUp_00"), 84, ColorF.White).Get<Text>(t => t.Bold = true));
}
