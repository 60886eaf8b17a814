using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.records;

/// <summary>Building blocks of the record screens: texts placed by their top-left corner, and rounded buttons with pressed feedback.</summary>
public static class RecordLayout
{
    private static readonly Color32 Pressed = new(210, 210, 210);

    public static string T(string key) => common_script.GetLocalizedString(key);

    /// <summary>Placed by its top-left corner, measured from the parent's top-left corner.</summary>
    public static Node TopLeft(this Node node, float left, float top, float width, float height) =>
        node.Anchor(0, 1).Pivot(0, 1).At(left, -top).Size(width, height);

    /// <summary>Placed by its top-right corner, measured from the parent's top-right corner.</summary>
    public static Node TopRight(this Node node, float right, float top, float width, float height) =>
        node.Anchor(1, 1).Pivot(1, 1).At(-right, -top).Size(width, height);

    public static Node Label(string name, string value, float fontSize, TextHAlign align = TextHAlign.Left, bool bold = false) =>
        Ui.Text(name, value, fontSize, Palette.DarkGrey, align).Raycast(false).Get<Text>(t => t.Bold = bold);

    /// <summary>A rounded button with a centred label "Text" in dark grey.</summary>
    public static Node TextButton(string name, string text, Action onClick, ColorF color, float fontSize = 28)
    {
        var node = Ui.Button(name, onClick, color, 24);
        node.Add(Label("Text", text, fontSize, TextHAlign.Center, bold: true));
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }

    /// <summary>A round button showing a picture.</summary>
    public static Node PictureButton(string name, Lumeta.Platform.UI.Pictures.Picture picture, Action onClick, ColorF color)
    {
        var node = Ui.Button(name, onClick, color, 30);
        node.Add(Ui.Picture("Picture", picture).Stretch(12, 12, 12, 12).Raycast(false));
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }
}
