using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.title;

/// <summary>Building blocks of the title hub's screens and dialogs: placed boxes, rounded buttons with a label, dialog panels.</summary>
public static class TitleLayout
{
    /// <summary>Sorting orders: notices above the title, dialogs above notices, the no-network dialog above everything.</summary>
    public const int NOTICE_ORDER = 100;
    public const int DIALOG_ORDER = 200;
    public const int ERROR_ORDER = 300;

    public static readonly Color32 Pressed = new(210, 210, 210);
    public static readonly ColorF Dim = new Color32(0, 0, 0, 150);

    public static string T(string key) => common_script.GetLocalizedString(key);

    /// <summary>A node placed by its top-left corner inside its parent's top-left.</summary>
    public static Node Box(this Node node, float left, float top, float width, float height) =>
        node.Anchor(0, 1).Pivot(0, 1).At(left, -top).Size(width, height);

    /// <summary>A rounded button with a centred bold label and pressed feedback.</summary>
    public static Node LabelButton(string name, string label, Action? onClick, ColorF color, ColorF textColor, float fontSize = 34)
    {
        var node = Ui.Button(name, onClick, color, 28);
        var text = Ui.Text("Text", label, fontSize, textColor).Stretch(12, 6, 12, 6).Raycast(false);
        text.GetComponent<Text>()!.Bold = true;
        node.Add(text);
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }

    /// <summary>A text placed in its box, left-aligned and wrapping unless told otherwise.</summary>
    public static Node Label(string name, string value, float fontSize, ColorF color, TextHAlign align = TextHAlign.Left, bool bold = false)
    {
        var node = Ui.Text(name, value, fontSize, color, align, TextVAlign.Middle).Raycast(false);
        node.GetComponent<Text>()!.Bold = bold;
        return node;
    }

    /// <summary>A full-screen dimmer that takes every press, so nothing behind a dialog can be reached.</summary>
    public static Node Dimmer() => Ui.Image("Dimmer", Dim).Stretch();

    /// <summary>A white rounded panel of a fixed size in the middle of the screen.</summary>
    public static Node Panel(string name, float width, float height) =>
        Ui.Image(name, ColorF.White, 36).Anchor(0.5f, 0.5f).Size(width, height);
}
