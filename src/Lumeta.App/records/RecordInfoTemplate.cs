using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.records.RecordLayout;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.records;

/// <summary>
/// The detail panel "Record_info": a dimmed backdrop and a card with the trainer's icon and name,
/// a row per value (label, then the value text named after it), the push-up and dumbbell rows in
/// groups of their own, the arrows through the day's workouts and a close button.
/// </summary>
public static class RecordInfoTemplate
{
    private const float ROW = 54;
    private const float LABEL_WIDTH = 230;

    private static readonly ColorF Dim = ColorF.Black.WithAlpha(0.55f);

    public static Node Build(Record screen, bool vertical)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var card = Ui.Image("Card", ColorF.White, 28).Anchor(0.5f, 0.5f).Size(vertical ? 660 : 860, vertical ? 760 : 660);
        var firstRow = 110f;
        var dateHeight = vertical ? ROW * 2 : ROW;
        var level = firstRow + dateHeight;
        var top = level + ROW;
        var mode = Ui.Node("Mode").Nest(
            Row("Mode", LocalizationProc.Setting_56, Record.MODE_OBJ, top, out var modeLabel),
            Row("Pattern", LocalizationProc.Setting_03, Record.PAT_OBJ, top + ROW, out _));
        screen.ModeText = modeLabel;
        var sets = top + (2 * ROW);
        card.Nest(
            Header(screen),
            DateRow(vertical, firstRow, dateHeight),
            Row("Level", LocalizationProc.Setting_01, Record.LEVEL_OBJ, level, out _),
            mode,
            Group("pushup_disp_obj", sets, (LocalizationProc.Setting_23, Record.KNEE_OBJ), (LocalizationProc.Setting_19, Record.DEPTH_OBJ)).Wire(n => screen.pushup_disp_obj = n),
            Group("dumbbell_disp_obj", sets, ("RecordInfo_02", Record.WEIGHT_OBJ)).Wire(n => screen.dumbbell_disp_obj = n),
            Arrow("PrevRecordInfo", right: false, screen.PrevRecordInfo).Wire(n => screen.record_l_disp_obj = n),
            Arrow("NextRecordInfo", right: true, screen.NextRecordInfo).Wire(n => screen.record_r_disp_obj = n));
        var backdrop = Ui.Image("Backdrop", Dim).Stretch();
        var panel = Ui.Node("Record_info").Nest(backdrop, card).Active(false).Wire(n => screen.record_info = n);
        // While the panel is open it answers the keys: Esc closes it, Enter steps to the next workout of the day.
        ScreenKeys.Declare(panel, back: ["CloseRecordInfo"], primary: ["NextRecordInfo", "CloseRecordInfo"]);
        return panel;
    }

    private static Node Header(Record screen)
    {
        var icon = Ui.Image("re_icon_obj", ColorF.White).Place(32, 24, 72, 72).Raycast(false).Wire(n => screen.re_icon_obj = n);
        var title = Label(Record.TITLE_OBJ, "", 36, bold: true).Place(120, 24, 380, 72);
        title.GetComponent<Text>()!.VerticalAlign = TextVAlign.Middle;
        var close = BigButton("CloseRecordInfo", LocalizationProc.Common_04, screen.CloseRecordInfo, Palette.Sage, Palette.DarkGrey, 26).TopRight(28, 28, 150, 64);
        return Ui.Node("Header").Nest(icon, title, close);
    }

    /// <summary>The date row: label and value side by side, or in portrait the value on two indented lines under the label.</summary>
    private static Node DateRow(bool vertical, float top, float height)
    {
        var label = Label("Label", T("RecordInfo_00"), 26, bold: true).Place(40, top, LABEL_WIDTH, ROW);
        var value = vertical
            ? Label(Record.DATE_OBJ, "", 26).Place(40, top + (ROW * 0.55f), 580, ROW * 1.45f)
            : Label(Record.DATE_OBJ, "", 26).Place(40 + LABEL_WIDTH, top, 560, ROW);
        SetMiddle(label, value);
        return Ui.Node("Date").Nest(label, value);
    }

    private static Node Row(string name, string labelKey, string valueName, float top, out Text label)
    {
        var labelNode = Label("Label", T(labelKey), 26, bold: true).Place(40, top, LABEL_WIDTH, ROW);
        var value = Label(valueName, "", 26).Place(40 + LABEL_WIDTH, top, 560, ROW);
        value.GetComponent<Text>()!.Wrap = false;
        SetMiddle(labelNode, value);
        label = labelNode.GetComponent<Text>()!;
        return Ui.Node(name).Nest(labelNode, value);
    }

    /// <summary>A genre's rows: the sets and the rest, then its own values.</summary>
    private static Node Group(string name, float top, params (string Key, string Value)[] own)
    {
        var group = Ui.Node(name).Nest(
            Row("Numbers", "RecordInfo_01", Record.NUM_OBJ, top, out _),
            Row("Rest", LocalizationProc.Setting_18, Record.BO_OBJ, top + ROW, out _));
        for (var i = 0; i < own.Length; i++)
        {
            group.Add(Row("Row" + i, own[i].Key, own[i].Value, top + ((i + 2) * ROW), out _));
        }

        return group;
    }

    private static Node Arrow(string name, bool right, Action onClick)
    {
        var button = PictureButton(name, RecordIcons.Arrow(right, Palette.DarkGrey), onClick, Palette.Sage);
        return (right ? button.Anchor(1, 0).Pivot(1, 0).At(-32, 28) : button.Anchor(0, 0).Pivot(0, 0).At(32, 28)).Size(88, 72);
    }

    private static void SetMiddle(params Node[] texts)
    {
        foreach (var node in texts)
        {
            node.GetComponent<Text>()!.VerticalAlign = TextVAlign.Middle;
        }
    }
}
