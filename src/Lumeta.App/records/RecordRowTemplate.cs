using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.records.RecordLayout;

namespace Lumeta.App.records;

/// <summary>
/// One row of the day list, 64 units high: trainer icon, time, level, the two settings, the
/// trainer's name, and the delete button "Cross" (children in that order). Tapping the row opens
/// the record's details.
/// </summary>
public static class RecordRowTemplate
{
    public const float HEIGHT = 64;

    private const float TEXT_LEFT = 74;
    private const float TEXT_RIGHT = 64;

    private static readonly ColorF CrossRed = new Color32(204, 0, 0);

    public static Node Build()
    {
        var item = new RecordItem();
        var row = Ui.Button("Row", item.DispRecordInfo, ColorF.White, 16).With(item)
            .Anchors(0, 0.5f, 1, 0.5f).Pivot(0.5f, 0.5f).Size(-16, HEIGHT);
        var icon = Ui.Image("Icon", ColorF.White).Anchor(0, 0.5f).Pivot(0, 0.5f).At(8, 0).Size(54, 54).Raycast(false);
        var cross = Ui.Button("Cross", item.DeleteData, ColorF.White, 24).Anchor(1, 0.5f).Pivot(1, 0.5f).At(-6, 0).Size(52, 52)
            .Nest(Ui.Picture("Picture", RecordIcons.Cross(CrossRed)).Stretch(10, 10, 10, 10).Raycast(false)).Active(false);
        return row.Nest(
            icon,
            Cell("Time", 0, 0.36f, bottom: true, 22),
            Cell("Level", 0.38f, 1, bottom: false, 22),
            Cell("Notice", 0.38f, 0.68f, bottom: true, 22),
            Cell("Pattern", 0.70f, 1, bottom: true, 22),
            Cell("App", 0, 0.36f, bottom: false, 24, bold: true),
            cross);
    }

    /// <summary>
    /// A text in the top or bottom half of the row, between two fractions of the text area (the
    /// row without the icon on the left and the delete button on the right).
    /// </summary>
    private static Node Cell(string name, float from, float to, bool bottom, float fontSize, bool bold = false)
    {
        var text = Label(name, "", fontSize, TextHAlign.Left, bold);
        text.GetComponent<Text>()!.Wrap = false;
        var left = TEXT_LEFT - ((TEXT_LEFT + TEXT_RIGHT) * from);
        var right = TEXT_LEFT - ((TEXT_LEFT + TEXT_RIGHT) * to);
        return text.Anchors(from, bottom ? 0 : 0.5f, to, bottom ? 0.5f : 1).At((left + right) / 2, 0).Size(right - left, 0);
    }
}
