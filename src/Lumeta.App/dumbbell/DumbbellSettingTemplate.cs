/*
 * Builds the node tree of the settings screen and ties it to one DumbbellSetting instance. Build
 * creates that instance first, because the buttons bind to its methods and the wiring callbacks
 * put the finished nodes and images into its fields. The screen later reaches its pickers and
 * options only through those fields, when it shows the stored choices and when a workout starts.
 * Pickers and options share one audio source on the root.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The layout of the dumbbell settings screen (portrait): home and the title at the top, the
/// level, body-part and weight pickers, the mode, tutorial and sound options, and the start
/// button at the bottom.
/// </summary>
public static class DumbbellSettingTemplate
{
    /// <summary>
    /// The position in each key array is the enum value: element i is drawn as (eLevel)i, and the
    /// screen casts the chosen element number back when it stores the choice. Reordering an array
    /// alone would put a wrong label under a picture, and its length must match the count the
    /// screen checks stored indices against: five levels, four parts, five weights.
    /// </summary>
    private static readonly string[] LevelKeys = ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10"];
    private static readonly string[] PartKeys = ["Setting_21", "Setting_75", "Setting_76", "Setting_22"];
    private static readonly string[] WeightKeys = ["Setting_66", "Setting_67", "Setting_68", "Setting_69", "Setting_70"];
    private static readonly ColorF Track = ColorF.White.WithAlpha(0.35f);
    private static readonly Vector2 PickerView = new(420, 150);
    private const float PICKER_BACK = 420;

    public static Node Build()
    {
        var screen = new DumbbellSetting { m_aClipNextSceneSE = SoundEffects.Get("next") };
        var root = Ui.Canvas("Setting", Canvas.Portrait).With(screen);
        var clicks = root.AddComponent<AudioSource>();
        var frame = Frame(Canvas.Portrait).Nest(Header(screen));
        frame.Nest(Pickers(screen, clicks));
        frame.Nest(Options(screen, clicks));
        frame.Nest(BigButton("goScene", "Setting_14", screen.goScene, Palette.WarmOrange, ColorF.White, 40)
            .Place(40, 1168, 640, 88).Get<Image>(i => screen.Start_img = i));
        // These strings repeat the names given to the two buttons, so a renamed button must be
        // renamed here too.
        ScreenKeys.Declare(root, back: ["goTitle"], primary: ["goScene"]);
        return root.Nest(Backdrop(Palette.Sage), frame);
    }

    private static Node Header(DumbbellSetting screen)
    {
        var title = Ui.Text("Title", T("Setting_36"), 40, Palette.DarkGrey).Place(230, 24, 450, 64).Raycast(false);
        title.GetComponent<Text>()!.Bold = true;
        var home = BigButton("goTitle", "Setting_15", screen.goTitle, ColorF.White, Palette.DarkGrey, 28).Place(40, 24, 180, 64)
            .Get<Image>(i => screen.Back_img = i);
        return Ui.Node("Header").Nest(home, title);
    }

    /// <summary>
    /// Each element pairs a picture with its label by index; index 2 of the levels, for example, is
    /// Standard, with three of the five marks in orange. Rows are 224 high and start 236 apart,
    /// leaving a gap of 12. The screen skips a picker whose field is null, so without its Wire call
    /// a choice would no longer follow the picker.
    /// </summary>
    private static Node[] Pickers(DumbbellSetting screen, AudioSource clicks)
    {
        var levels = LevelKeys.Select((key, i) => Element("Level" + i, Ui.Picture("Picture", DumbbellPictures.Level((eLevel)i)), T(key))).ToList();
        var parts = PartKeys.Select((key, i) => Element("Part" + i, Ui.Picture("Picture", DumbbellPictures.Part((eParts)i)), T(key))).ToList();
        var weights = WeightKeys.Select((key, i) => Element("Weight" + i, Ui.Picture("Picture", DumbbellPictures.Weight((eWeight)i)), T(key))).ToList();
        return
        [
            Picker("LevelObj", "Setting_01", levels, clicks).Place(40, 104, 640, 224).Wire(n => screen.LevelObj = n),
            Picker("PartsObj", "Setting_02", parts, clicks).Place(40, 340, 640, 224).Wire(n => screen.PartsObj = n),
            Picker("WeightObj", "Setting_34", weights, clicks).Place(40, 576, 640, 224).Wire(n => screen.WeightObj = n),
        ];
    }

    private static Node Picker(string name, string labelKey, IReadOnlyList<Node> elements, AudioSource clicks) =>
        PickerGroup(name, labelKey, elements, PickerView, PICKER_BACK, clicks, ColorF.White, Palette.White);

    /// <summary>
    /// Each choice lists its handlers: the first stores the value in the model, the last updates
    /// the option component, and a sound call stands between them, except for sound off, which has
    /// none. The component passed to the group must be the one its handlers are bound to, since the
    /// screen looks it up on the wired node to show the stored choice.
    /// </summary>
    private static Node[] Options(DumbbellSetting screen, AudioSource clicks)
    {
        var mode = new SettingModeEx();
        var tutorial = new SettingTutorialEx();
        var sound = new SettingVolumeEx();
        return
        [
            OptionGroup("ModeObj", "Setting_03", mode, clicks, Track,
                ("Setting_26", [screen.activeTraining, mode.PlaySEButtonMuscleTraining, mode.EnableMuscleTrainingMode]),
                ("Setting_27", [screen.activeDiet, mode.PlaySEButtonDiet, mode.EnableDietMode]))
                .Place(40, 816, 640, 108).Wire(n => screen.ModeObj = n),
            OptionGroup("TutorialObj", "Setting_04", tutorial, clicks, Track,
                ("Setting_24", [screen.activeTutrialON, tutorial.PlaySEEnableTutorial, tutorial.EnableTutorial]),
                ("Setting_25", [screen.activeTutrialOFF, tutorial.PlaySEDisableTutorial, tutorial.DisableTutorial]))
                .Place(40, 932, 640, 108).Wire(n => screen.TutorialObj = n),
            OptionGroup("SoundObj", "Setting_05", sound, clicks, Track,
                ("Setting_24", [screen.activeVolumeON, sound.PlaySEUnmute, sound.unmute]),
                ("Setting_25", [screen.activeVolumeOFF, sound.mute]))
                .Place(40, 1048, 640, 108).Wire(n => screen.SoundObj = n),
        ];
    }
}
