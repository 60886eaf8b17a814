using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.widgets;

/// <summary>
/// Building blocks of the trainers' settings and tutorial screens: labelled picker groups
/// ("GameObject/DrumRoll/Scroll View" under the group), two-way option groups (label, then
/// "GameObject/Elements" with one bar per option, then "EnableButton" and "DisableButton"),
/// and the large rounded buttons.
/// </summary>
public static class ScreenLayout
{
    public const float LABEL_HEIGHT = 40;
    private static readonly Color32 Pressed = new(210, 210, 210);

    public static string T(string key) => common_script.GetLocalizedString(key);

    /// <summary>A node placed by its top-left corner inside its parent (a 1280 × 720 or 720 × 1280 frame).</summary>
    public static Node Place(this Node node, float left, float top, float width, float height) =>
        node.Anchor(0, 1).Pivot(0, 1).At(left, -top).Size(width, height);

    public static Node Label(string key, float fontSize = 30) =>
        Ui.Text("Label", T(key), fontSize, Palette.DarkGrey, TextHAlign.Left, TextVAlign.Middle)
            .Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, LABEL_HEIGHT).Raycast(false);

    /// <summary>A picker group: label on top, the picker row, the indicator dots at the bottom.</summary>
    public static Node PickerGroup(string name, string labelKey, IReadOnlyList<Node> elements, Vector2 view,
        float backWidth, AudioSource clicks, ColorF back, Color32 dotOff)
    {
        var roll = new DrumRollEx();
        var row = DrumRollStrip.Build(roll, elements, view, backWidth, back, Palette.DarkGrey);
        var select = new SelectEleNumUIEx { colorDisable = dotOff };
        var dots = DrumRollStrip.Indicator(select, elements.Count, 14, dotOff).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 20);
        roll.select = select;
        DrumRollStrip.Click(roll, clicks, SoundEffects.Get("click"));
        var body = Ui.Node("GameObject").Nest(row.Stretch(0, 30, 0, LABEL_HEIGHT + 6), dots);
        return new Node(name).Nest(Label(labelKey), body);
    }

    /// <summary>A picker element: a picture above its name.</summary>
    public static Node Element(string name, Node picture, string text)
    {
        var caption = Ui.Text("Name", text, 30, Palette.DarkGrey).Anchors(0, 0, 1, 0).Pivot(0.5f, 0).At(0, 8).Size(0, 40);
        return new Node(name).Nest(picture.Anchors(0, 0, 1, 1).Stretch(20, 52, 20, 10), caption);
    }

    /// <summary>
    /// An option group with two choices. Each button runs, in order, the screen's operation, the
    /// toggle's sound and the toggle's state operation; the bars behind the buttons show the choice.
    /// With <paramref name="toggleShowsChoice"/> the bars are the toggle's indicator; without it
    /// the screen paints them itself and the toggle has no indicator.
    /// </summary>
    public static Node OptionGroup(string name, string labelKey, SettingToggleBase toggle, AudioSource clicks, ColorF track,
        (string Key, Action[] Ops) enable, (string Key, Action[] Ops) disable, float fontSize = 30, bool toggleShowsChoice = true)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        var select = toggleShowsChoice ? new SelectEleNumUIEx() : null;
        var bars = Ui.Node("Elements");
        if (select is not null)
        {
            bars.With(select);
            toggle.select = select;
        }

        var buttons = new List<Node>();
        foreach (var (buttonName, choice, index) in new[] { ("EnableButton", enable, 0), ("DisableButton", disable, 1) })
        {
            var bar = Ui.Image("Bar" + index, ColorF.White, 22).Raycast(false)
                .Anchors(index * 0.5f, 0, (index * 0.5f) + 0.5f, 1).Size(-12, -12);
            bars.Add(bar);
            select?.listImagesSelectEle.Add(bar.GetComponent<Image>()!);
            buttons.Add(OptionButton(buttonName, choice.Key, choice.Ops, index, fontSize));
        }

        toggle.audioSource = clicks;
        toggle.aClipOnClickButton = SoundEffects.Get("click");
        var area = Ui.Image("GameObject", track, 28).Raycast(false).Stretch(0, 0, 0, LABEL_HEIGHT + 4).Nest(bars.Stretch(6, 0, 6, 0));
        var group = new Node(name).With(toggle).Nest(Label(labelKey), area);
        foreach (var button in buttons)
        {
            group.Add(button);
        }

        return group;
    }

    private static Node OptionButton(string name, string key, Action[] ops, int index, float fontSize)
    {
        var node = Ui.Button(name, null, ColorF.Clear).Anchors(index * 0.5f, 0, (index * 0.5f) + 0.5f, 1);
        node.Rect.SizeDelta = new Vector2(-18, -(LABEL_HEIGHT + 16));
        node.Rect.AnchoredPosition = new Vector2(0, -(LABEL_HEIGHT + 4) / 2);
        node.Add(Ui.Text("Text", T(key), fontSize, Palette.DarkGrey));
        var button = node.GetComponent<Button>()!;
        button.OnClick.AddRange(ops);
        ChangeColorButton.AddTo(node, Pressed).imageTarget = null;
        return node;
    }

    /// <summary>A large rounded button with a centred label and pressed feedback.</summary>
    public static Node BigButton(string name, string key, Action onClick, ColorF color, ColorF textColor, float fontSize = 34)
    {
        var node = Ui.Button(name, onClick, color, 32);
        // An inner margin: a long label shrinks before it reaches the rounded ends.
        node.Add(Ui.Text("Text", T(key), fontSize, textColor).Stretch(18, 4, 18, 4).Raycast(false));
        node.GetComponentsInChildren<Text>().First().Bold = true;
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }

    /// <summary>The 1280 × 720 area the screen is laid out in, centred when the window is taller.</summary>
    public static Node Frame() => Frame(Canvas.Landscape);

    /// <summary>The area of a canvas's reference size (<see cref="Canvas.Landscape"/> or <see cref="Canvas.Portrait"/>) the screen is laid out in, centred in the window.</summary>
    public static Node Frame(Vector2 reference) => new Node("Frame").Anchor(0.5f, 0.5f).Size(reference.X, reference.Y);

    /// <summary>
    /// A strip across the top of the whole canvas: a back button or mute toggle placed in its corners
    /// keeps to the window's corners however wide the window is, while the screen's <see cref="Frame(Vector2)"/> stays centred.
    /// </summary>
    public static Node TopBar(float height = 160) => new Node("TopBar").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, height);

    /// <summary>A full-screen backdrop in the trainer's sage.</summary>
    public static Node Backdrop(ColorF color) => Ui.Image("Back", color).Stretch();
}
