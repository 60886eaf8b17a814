using System.Globalization;
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The eight workout screens "Dumbbell\Training_P_G" (P the body part 1 to 4, G the level group),
/// portrait: back and mute in the top corners of the window with pause beside back, the level,
/// the moving figure on a pale card, the count word and the repetitions left below it, with the start banner, the rest overlay and the finish
/// panel above. They differ in their movement frames and held picture. The mute toggle comes
/// after the screen's object in the tree, so the screen hands it the sound setting before the
/// toggle applies it.
/// </summary>
public static class DumbbellTrainingTemplate
{
    /// <summary>The rest advice texts, "Dumbbell_Advice_00" to "Dumbbell_Advice_05".</summary>
    [LocalizedKeys(common_script.STRING_TABLE)]
    internal static readonly string[] AdviceKeys =
        [.. Enumerable.Range(0, 6).Select(i => "Dumbbell_Advice_" + i.ToString("00", CultureInfo.InvariantCulture))];

    private static readonly ColorF Background = Palette.DarkGrey;
    private static readonly ColorF Card = new(0.93f, 0.96f, 0.95f, 1f);
    private const float RADIUS = 40f;
    private const int COUNT_FONT = 130;

    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var part in new[] { eParts.UpperArm, eParts.Core, eParts.Arm, eParts.Shoulder })
        {
            foreach (var hard in new[] { false, true })
            {
                engine.RegisterTemplate(DumbbellTemplateNames.Training((int)part + 1, hard ? 2 : 1), () => Build(part, hard));
            }
        }
    }

    public static Node Build(eParts part, bool hard)
    {
        var frames = DumbbellPictures.Frames(part, hard);
        var screen = new DumbbellTraining
        {
            m_aClipNextSceneSE = SoundEffects.Get("next"),
            sprites = frames,
            sprite_Keep = DumbbellPictures.Keep(part),
            coreFontSize_Japan = 120,
            coreFontSize_ChineseSimplified = 120,
            coreFontSize_ChineseTraditional = 120,
            coreFontSize_English = 110,
        };
        var root = Ui.Canvas("Training", Canvas.Portrait).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        ScreenKeys.Declare(root, back: ["BackScene"], primary: ["stop", "FinishDisplay/card/BackScene"]);
        return root.Nest(
            Ui.Image("Background", Background).Stretch(),
            Frame().Nest(Level(screen), Figure(screen, frames[0]), Count(screen)),
            Banner(screen),
            WorkoutOverlays.BreakOut(screen.EndBreakOut, AdviceKeys, new Vector2(660, 560), "PushUp_06", "PushUp_08").Wire(n => screen.BreakOutObject = n),
            Frame().Nest(Set(screen)),
            WorkoutOverlays.Finish(screen.BackScene, new Vector2(660, 480), "PushUp_09", "PushUp_10", "PushUp_32").Wire(n => screen.FinishDisplay = n),
            ScreenLayout.TopBar().Nest(
                WorkoutControls.BackButton(screen.BackScene, "PushUp_12"),
                WorkoutControls.PauseButton(screen.PauseTraning).Anchor(0, 1).Pivot(0, 1).At(288, -36).Wire(n => screen.pause.PauseButton = n),
                WorkoutControls.MuteToggle("PushUp_30", "PushUp_31", out screen.mute)),
            WorkoutOverlays.Paused(screen.ResumeTraning, WorkoutOverlays.PortraitPauseCard).Wire(n => screen.pause.PauseObject = n));
    }

    private static string L(string key) => common_script.GetLocalizedString(key);

    /// <summary>The 720 × 1280 area the screen is laid out in, centred when the window is wider.</summary>
    private static Node Frame() => ScreenLayout.Frame(Canvas.Portrait);

    private static Node Top(this Node node, float top, float width, float height) =>
        node.Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -top).Size(width, height);

    private static Node Level(DumbbellTraining screen)
    {
        var marks = Ui.Node("listImageLevel").Top(206, 400, 16);
        for (var i = 0; i < 5; i++)
        {
            marks.Nest(Ui.Image("Level" + (i + 1).ToString(CultureInfo.InvariantCulture), ColorF.White, 8)
                .Anchor(0.5f, 0.5f).At((i - 2) * 80, 0).Size(64, 16).Get<Image>(screen.listImageLevel.Add));
        }

        return Ui.Node("LevelPanel").Nest(
            Ui.Text("textLevel", "", 40, ColorF.White).Top(136, 600, 56).Get<Text>(t => { t.Bold = true; screen.textLevel = t; }),
            marks);
    }

    private static Node Figure(DumbbellTraining screen, Lumeta.Platform.UI.Pictures.Picture first) =>
        Ui.Image("FigureCard", Card, RADIUS).Top(248, 600, 600).Nest(
            Ui.Picture("Dumbbell_img", first).Stretch(30, 30, 30, 30).Get<Image>(i => screen.Dumbbell_img = i));

    private static Node Count(DumbbellTraining screen) =>
        Ui.Node("Count").Nest(
            Ui.Image("CountPanel", Palette.Sage, RADIUS).Top(876, 600, 200).Active(false).Nest(
                Ui.Text("Training_Text", "", COUNT_FONT, Palette.DarkGrey).Get<Text>(t => { t.Bold = true; t.Wrap = false; screen.Training_Text = t; })),
            Ui.Text("Num_Text", "", 48, ColorF.White).Top(1100, 640, 72).Get<Text>(t => screen.Num_Text = t));

    /// <summary>Below the repetitions left, and drawn above the rest's shade, so a rest shows which set comes next.</summary>
    private static Node Set(DumbbellTraining screen) =>
        Ui.Text("Set_Text", "", 30, ColorF.White).Top(1186, 640, 44).Raycast(false).Get<Text>(t => screen.Set_Text = t);

    private static Node Banner(DumbbellTraining screen) =>
        Ui.Image("StartPanel", Palette.WarmOrange, RADIUS).At(0, 0).Size(640, 240).Nest(
            Ui.Text("StartText", L("PushUp_00"), 64, ColorF.White).Stretch(24, 0, 24, 0)
                .Get<Text>(t => { t.Bold = true; screen.Start_Text = t; }));
}
