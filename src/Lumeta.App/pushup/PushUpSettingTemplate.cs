/*
 * Builds the node tree of the settings screen and binds it to a PushUpSetting. Build creates the
 * screen object first, because the header, pickers and options bind its methods as handlers and
 * hand their group nodes back to its fields through Wire. The screen finds its pickers and options
 * through those fields and some node names, so names, element order and wiring have to stay in
 * step with PushUpSetting.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.widgets.ScreenLayout;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The layout of the push-up settings screen (landscape): level and body-part pickers on the
/// left, the mode, tutorial and sound options on the right, home at the top, and the
/// custom-programme and start buttons at the bottom right.
/// </summary>
public static class PushUpSettingTemplate
{
    /// <summary>
    /// In eLevel order, since the index is cast to eLevel for the picture and the picker's element
    /// number is cast back when the choice is read. Setting_10 at index 4 is ExtraHard; reordering
    /// the keys would label levels wrongly.
    /// </summary>
    private static readonly string[] LevelKeys = ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10", "Setting_11", "Setting_12", "Setting_13"];
    private static readonly ColorF Track = ColorF.White.WithAlpha(0.35f);
    /// <summary>
    /// In eParts order for the same reason: index 1, Setting_21, is UpperArm.
    /// </summary>
    private static readonly string[] PartKeys = ["Setting_20", "Setting_21", "Setting_22"];

    public static Node Build()
    {
        var screen = new PushUpSetting { m_aClipNextSceneSE = SoundEffects.Get("next") };
        var root = Ui.Canvas("Setting", Canvas.Landscape).With(screen);
        // One audio source on the root serves both pickers and all three option groups.
        var clicks = root.AddComponent<AudioSource>();
        var frame = Frame().Nest(Header(screen));
        frame.Nest(Pickers(screen, clicks));
        frame.Nest(Options(screen, clicks));
        frame.Nest(
            BigButton("goOriginal", "Setting_16", screen.goOriginal, ColorF.White, Palette.DarkGrey, 30).Place(760, 604, 220, 84),
            BigButton("goScene", "Setting_14", screen.goScene, Palette.WarmOrange, ColorF.White, 40).Place(1000, 604, 240, 84));
        // These strings repeat names used for both the buttons and the screen's methods, so a
        // rename has to cover them too.
        ScreenKeys.Declare(root, back: ["goTitle"], primary: ["goScene"]);
        return root.Nest(Backdrop(Palette.Sage), frame);
    }

    private static Node Header(PushUpSetting screen)
    {
        var title = Ui.Text("Title", T("Setting_35"), 44, Palette.DarkGrey).Place(300, 22, 680, 64).Raycast(false);
        // Relies on Ui.Text putting a Text component on the node it returns; without one this
        // would throw.
        title.GetComponent<Text>()!.Bold = true;
        var home = BigButton("goTitle", "Setting_15", screen.goTitle, ColorF.White, Palette.DarkGrey, 28).Place(40, 24, 170, 60);
        return Ui.Node("Header").Nest(home, title);
    }

    private static Node[] Pickers(PushUpSetting screen, AudioSource clicks)
    {
        var levels = LevelKeys.Select((key, i) => Element("Level" + i, Ui.Picture("Picture", PushUpPictures.Level((eLevel)i)), T(key))).ToList();
        // If the node were not wired to LevelObj, the screen would find no picker: the stored
        // level would not be shown, nor a new one read.
        var level = PickerGroup("LevelObj", "Setting_01", levels, new Vector2(500, 210), 500, clicks, ColorF.White, Palette.White).Place(40, 104, 660, 300).Wire(n => screen.LevelObj = n);
        var parts = PartKeys.Select((key, i) => Element("Part" + i, Ui.Picture("Picture", PushUpPictures.Part((eParts)i)), T(key))).ToList();
        var part = PickerGroup("PartsObj", "Setting_02", parts, new Vector2(500, 190), 500, clicks, ColorF.White, Palette.White).Place(40, 420, 660, 280).Wire(n => screen.PartsObj = n);
        return [level, part];
    }

    private static Node[] Options(PushUpSetting screen, AudioSource clicks)
    {
        // Each component is created ahead of its group because the group's buttons bind its
        // methods.
        var mode = new SettingModeEx();
        var tutorial = new SettingTutorialEx();
        var sound = new SettingVolumeEx();
        // Each button runs the screen's handler, which stores the choice, and the component's own
        // methods. On comes before off, matching elements 0 and 1 that the screen selects for the
        // tutorial. Switching the sound off has no click handler, unlike the other five choices.
        return
        [
            OptionGroup("ModeObj", "Setting_03", mode, clicks, Track,
                ("Setting_26", [screen.activeTraining, mode.PlaySEButtonMuscleTraining, mode.EnableMuscleTrainingMode]),
                ("Setting_27", [screen.activeDiet, mode.PlaySEButtonDiet, mode.EnableDietMode]))
                .Place(760, 110, 480, 124).Wire(n => screen.ModeObj = n),
            OptionGroup(PushUpSetting.TUTORIAL_GROUP, "Setting_04", tutorial, clicks, Track,
                ("Setting_24", [screen.activeTutrialON, tutorial.PlaySEEnableTutorial, tutorial.EnableTutorial]),
                ("Setting_25", [screen.activeTutrialOFF, tutorial.PlaySEDisableTutorial, tutorial.DisableTutorial]))
                .Place(760, 266, 480, 124).Wire(n => screen.TutorialObj = n),
            OptionGroup("SoundObj", "Setting_05", sound, clicks, Track,
                ("Setting_24", [screen.activeVolumeON, sound.PlaySEUnmute, sound.unmute]),
                ("Setting_25", [screen.activeVolumeOFF, sound.mute]))
                .Place(760, 422, 480, 124).Wire(n => screen.SoundObj = n),
        ];
    }
}
