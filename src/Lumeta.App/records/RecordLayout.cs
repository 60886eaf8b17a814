using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.records;

/// <summary>Building blocks of the record screens beside the shared ones: placing by the top-right corner, labels, and round picture buttons.</summary>
public static class RecordLayout
{
    private static readonly Color32 Pressed = new(210, 210, 210);

    /// <summary>Placed by its top-right corner, measured from the parent's top-right corner.</summary>
    public static Node TopRight(this Node node, float right, float top, float width, float height) =>
        node.Anchor(1, 1).Pivot(1, 1).At(-right, -top).Size(width, height);

    public static Node Label(string name, string value, float fontSize, TextHAlign align = TextHAlign.Left, bool bold = false) =>
        Ui.Text(name, value, fontSize, Palette.DarkGrey, align).Raycast(false).Get<Text>(t => t.Bold = bold);

    /// <summary>A round button showing a picture.</summary>
    public static Node PictureButton(string name, Lumeta.Platform.UI.Pictures.Picture picture, Action onClick, ColorF color)
    {
        var node = Ui.Button(name, onClick, color, 30);
        node.Add(Ui.Picture("Picture", picture).Stretch(12, 12, 12, 12).Raycast(false));
        ChangeColorButton.AddTo(node, Pressed);
        return node;
    }
}
