/*
 * Assembles the node tree of the plank settings screen and hands its parts to the components that
 * run it. Build creates the Setting component first, because the helper methods store selectors in
 * it, bind button presses to it or add texts and images to its lists. LevelGroup and TimeGroup go
 * through Picker, which wraps a DrumRoll; the pattern, volume and tutorial groups go through
 * Choice, which puts two arrows around a value tile. A single audio source on the root serves the
 * screen, its selectors and the version dialog.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.title;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.plank;

/// <summary>
/// The plank settings screen "Plank\Setting", landscape: home, title, version and theme along the
/// top; the level and duration pickers on the left; the pattern, sound and tutorial choices on
/// the right; start at the bottom right. Each selector's object holds its picker or arrows, so
/// the screen starts before its selectors and they before their pickers.
/// </summary>
public static class PlankSettingTemplate
{
    private static readonly Vector2 PickerView = new(360, 110);

    public static Node Build()
    {
        var screen = new Setting { m_aClipNextSceneSE = SoundEffects.Get("next") };
        var root = Ui.Canvas("Setting", Canvas.Landscape).With(screen);
        var clicks = root.AddComponent<AudioSource>();
        screen.audioSource = clicks;
        screen.aClipOpenDialog = SoundEffects.Get("dialog_open");
        // Box measures from the frame's top-left corner and negates top, as y grows upwards. The
        // start button at (940, 612), 300 by 88, therefore ends at x = 1240 and y = 700, which is
        // 40 and 20 units inside the frame.
        var frame = new Node("Frame").Anchor(0.5f, 0.5f).Size(1280, 720).Nest(
            Header(screen),
            LevelGroup(screen, clicks),
            TimeGroup(screen, clicks),
            PatternGroup(screen, clicks),
            VolumeGroup(screen, clicks),
            TutorialGroup(screen, clicks),
            Button("ResultSetting", "Setting_14", screen.ResultSetting, Palette.DarkGrey, Palette.PaleYellow, 44)
                .Get<Image>(screen.listImageCard.Add).Box(940, 612, 300, 88));
        // These strings repeat the node names given to the two buttons, so a renamed button needs
        // the same change here.
        ScreenKeys.Declare(root, back: ["goTitle"], primary: ["ResultSetting"]);
        var dialog = TitleDialogTemplates.VersionDialog(clicks, vertical: false);
        screen.dialog = dialog.GetComponent<VersionDialog>();
        return root.Nest(Ui.Image("BackGround", ColorF.White).Stretch().Get<Image>(i => screen.imageBackGround = i), frame, dialog);
    }

    private static string L(string key) => common_script.GetLocalizedString(key);

    /// <summary>Places a node by its top-left corner inside the 1280 × 720 frame.</summary>
    private static Node Box(this Node node, float left, float top, float width, float height) =>
        node.Anchor(0, 1).Pivot(0, 1).At(left, -top).Size(width, height);

    /// <summary>
    /// Each text made here joins listTextInk, through which the screen can reach its texts as a
    /// group. Button labels and the value text in Choice are built directly with Ui.Text and stay
    /// out of that list.
    /// </summary>
    private static Node Ink(Setting screen, string name, string text, float size, bool bold = false, TextHAlign align = TextHAlign.Left) =>
        Ui.Text(name, text, size, Palette.DarkGrey, align).Raycast(false).Get<Text>(t => { t.Bold = bold; screen.listTextInk.Add(t); });

    private static Node Button(string name, string key, Action onClick, ColorF color, ColorF ink, float size = 28)
    {
        var node = Ui.Button(name, onClick, color, 32);
        node.Add(Ui.Text("label", L(key), size, ink).Raycast(false).Get<Text>(t => (t.Bold, t.Wrap) = (true, false)));
        ChangeColorButton.AddTo(node, new Color32(200, 200, 200, 255));
        return node;
    }

    private static Node Header(Setting screen) => Ui.Node("Header").Nest(
        Tile(screen, Button("goTitle", "Setting_15", screen.goTitle, Palette.White, Palette.DarkGrey)).Box(40, 24, 190, 64),
        Ink(screen, "Title", L("Setting_37"), 40, bold: true, TextHAlign.Center).Box(250, 24, 560, 64),
        Tile(screen, Button("OpenDialog", "Setting_45", screen.OpenDialog, Palette.White, Palette.DarkGrey)).Box(840, 24, 190, 64),
        Tile(screen, Button("changeTheme", "Setting_46", screen.changeTheme, Palette.White, Palette.DarkGrey)).Box(1050, 24, 190, 64));

    /// <summary>Marks a light image whose colour follows the theme, so it still shows on the white theme.</summary>
    private static Node Tile(Setting screen, Node node) => node.Get<Image>(screen.listImageTile.Add);

    /// <summary>A picker row with its indicator dots below; the selector takes the picker's arrows as its own.</summary>
    private static Node Picker(Setting screen, PlankSelector selector, DrumRoll roll, List<Node> elements, AudioSource clicks)
    {
        // The strip has to be built before the assignments below, which read the arrow images from
        // the roll.
        var row = DrumRollStrip.Build(roll, elements, PickerView, PickerView.X, Palette.White, Palette.DarkGrey);
        // The strip's background is looked up by node name; the ! is no run-time check, so the
        // name must match the one DrumRollStrip gives.
        Tile(screen, row.FindDescendant("BackImage")!);
        var select = new SelectEleNumUI();
        var dots = DrumRollStrip.Indicator(select, elements.Count, 14, Palette.Grey).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 16);
        (selector.select, selector.imageButtonLeft, selector.imageButtonRight) = (select, roll.imageButtonLeft, roll.imageButtonRight);
        (selector.audioSource, selector.aClipOnClickButton) = (clicks, SoundEffects.Get("click"));
        return Ui.Node("GameObject").Nest(row.Stretch(0, 24, 0, 0), dots);
    }

    private static Node LevelGroup(Setting screen, AudioSource clicks)
    {
        var selector = new SettingLevel();
        var roll = new DrumRoll();
        selector.drumRoll = roll;
        screen.level = selector;
        // One element per level name, with the index as the level: element 2 shows three dark bars
        // and two grey ones. LevelMarks draws five bars whatever the index, so a sixth name would
        // need a wider picture as well.
        var elements = Enumerable.Range(0, Level.LevelNames.Length)
            .Select(i => Ui.Node("Level" + i).Nest(Ui.Picture("Marks", PlankPictures.LevelMarks(i)).Anchor(0.5f, 0.5f).Size(200, 80).Raycast(false)))
            .ToList();
        // The last four texts begin empty and are held twice, by the selector through Get and by
        // listTextInk through Ink, so both can change the same object.
        return new Node("LevelObj").Box(40, 104, 600, 320).With(selector).Nest(
            Ink(screen, "Label", L("Setting_01"), 30, bold: true).Box(0, 0, 600, 40),
            Picker(screen, selector, roll, elements, clicks).Box(0, 44, 600, 140),
            Ink(screen, "textLevel", "", 34, bold: true, TextHAlign.Center).Box(0, 188, 600, 44).Get<Text>(t => selector.textLevel = t),
            Ink(screen, "textLevelExplanation", "", 24, align: TextHAlign.Center).Box(0, 232, 600, 36).Get<Text>(t => selector.textLevelExplanation = t),
            Ink(screen, "textPointNum", "", 24, align: TextHAlign.Center).Box(0, 272, 300, 36).Get<Text>(t => selector.textPointNum = t),
            Ink(screen, "textUpdateSecond", "", 24, align: TextHAlign.Center).Box(300, 272, 300, 36).Get<Text>(t => selector.textUpdateSecond = t));
    }

    private static Node TimeGroup(Setting screen, AudioSource clicks)
    {
        var selector = new SettingTime();
        var roll = new DrumRoll();
        selector.drumRoll = roll;
        screen.time = selector;
        // The clock's arc is the duration's share of five minutes: 30 seconds gives 360 × 30 / 300
        // = 36 degrees. PlankTables.Seconds must accept each index of TimeKeys.
        var elements = Enumerable.Range(0, PlankTexts.TimeKeys.Length)
            .Select(i => Ui.Node("Time" + i).Nest(Ui.Picture("Clock", PlankPictures.Clock(PlankTables.Seconds(i))).Anchor(0.5f, 0.5f).Size(80, 80).Raycast(false)))
            .ToList();
        return new Node("TimeObj").Box(40, 440, 600, 240).With(selector).Nest(
            Ink(screen, "Label", L("Setting_48"), 30, bold: true).Box(0, 0, 600, 40),
            Picker(screen, selector, roll, elements, clicks).Box(0, 44, 600, 140),
            Ink(screen, "textTime", "", 34, bold: true, TextHAlign.Center).Box(0, 188, 600, 44).Get<Text>(t => selector.textTime = t));
    }

    /// <summary>
    /// A two-valued selector: label, the left arrow (element 0), a tile with the value's text and
    /// picture, the right arrow (element 1), and two indicator dots. Each arrow clicks first, then changes.
    /// </summary>
    private static Node Choice(Setting screen, string name, string labelKey, PlankSelector selector, AudioSource clicks,
        Action[] left, Action[] right, Action<Text> value, params Node[] pictures)
    {
        var leftArrow = Arrow("EnableButton", left, pointsRight: false).Box(0, 48, 64, 80);
        var rightArrow = Arrow("DisableButton", right, pointsRight: true).Box(496, 48, 64, 80);
        var select = new SelectEleNumUI();
        var tile = Tile(screen, Ui.Image("Value", Palette.White, 28)).Box(76, 48, 408, 80).Raycast(false);
        foreach (var picture in pictures)
        {
            // The pictures share one spot and would overlap if shown together; PatternGroup gives
            // its selector a handle on each.
            tile.Add(picture.Anchor(0, 0.5f).Pivot(0, 0.5f).At(16, 0).Size(96, 64).Raycast(false));
        }

        // With pictures the text starts at 120, clear of the picture's right edge at 16 + 96 =
        // 112; without them it starts at the tile's left edge. The value callback hands the text
        // to the selector.
        tile.Add(Ui.Text("Text", "", 30, Palette.DarkGrey).Stretch(left: pictures.Length > 0 ? 120 : 0).Raycast(false)
            .Get<Text>(t => { t.Bold = true; value(t); }));
        (selector.select, selector.imageButtonLeft, selector.imageButtonRight) = (select, leftArrow.GetComponent<Image>(), rightArrow.GetComponent<Image>());
        (selector.audioSource, selector.aClipOnClickButton) = (clicks, SoundEffects.Get("click"));
        var dots = DrumRollStrip.Indicator(select, 2, 14, Palette.Grey).Box(0, 134, 560, 16);
        return new Node(name).With(selector).Nest(Ink(screen, "Label", L(labelKey), 30, bold: true).Box(0, 0, 560, 40), leftArrow, tile, rightArrow, dots);
    }

    private static Node Arrow(string name, Action[] operations, bool pointsRight)
    {
        // The first operation is bound by DrumRollStrip.Arrow and the rest are appended, which
        // keeps the array order. The array needs at least one entry, as operations[0] throws on an
        // empty one; with exactly one the slice is empty and nothing is added.
        var arrow = DrumRollStrip.Arrow(name, operations[0], Palette.DarkGrey, pointsRight);
        arrow.GetComponent<Button>()!.OnClick.AddRange(operations[1..]);
        return arrow;
    }

    private static Node PatternGroup(Setting screen, AudioSource clicks)
    {
        // The selector has to exist before Choice is called, since the operations passed below are
        // methods bound to this instance.
        var pattern = new SettingPattern();
        screen.pattern = pattern;
        var programme = Ui.Picture("imagePatternProgram", PlankPictures.Pattern(programme: true)).Get<Image>(i => pattern.imagePatternProgram = i);
        var random = Ui.Picture("imagePatternRandom", PlankPictures.Pattern(programme: false)).Get<Image>(i => pattern.imagePatternRandom = i);
        return Choice(screen, "PatternObj", "Setting_47", pattern, clicks,
            [pattern.PlaySEButtonProgram, pattern.EnablePatternProgram], [pattern.PlaySEButtonRandam, pattern.EnablePatternRandam],
            t => pattern.textPattern = t, programme, random).Box(680, 104, 560, 150);
    }

    private static Node VolumeGroup(Setting screen, AudioSource clicks)
    {
        var volume = new SettingVolume();
        screen.volume = volume;
        // Muting has a single operation, without a separate click call before it as on the other
        // arrows.
        return Choice(screen, "VolumeObj", "Setting_05", volume, clicks,
            [volume.PlaySEUnmute, volume.unmute], [volume.mute], t => volume.textMute = t).Box(680, 264, 560, 150);
    }

    private static Node TutorialGroup(Setting screen, AudioSource clicks)
    {
        var tutorial = new SettingTutorial();
        screen.tutorial = tutorial;
        // Left enables and right disables, matching indicator elements 0 and 1. The three choice
        // boxes are 150 high and 160 apart, so this one ends at 574, above the start button at
        // 612.
        return Choice(screen, "TutorialObj", "Setting_04", tutorial, clicks,
            [tutorial.PlaySEEnableTutorial, tutorial.EnableTutorial], [tutorial.PlaySEDisableTutorial, tutorial.DisableTutorial],
            t => tutorial.textTutorial = t).Box(680, 424, 560, 150);
    }
}
