using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.records;

/// <summary>
/// The calendar strip: a vertical scroll view whose content "View_Infinite" recycles month
/// blocks, and the block itself: a month title band, 42 day cells in rows of 80 units, and the
/// week lines.
/// </summary>
public static class CalendarTemplate
{
    public const float TITLE_BAND = 70;
    public const float ROW_HEIGHT = -Item.CAL_DATA_POS_Y;

    private static readonly ColorF LineGrey = new Color32(220, 220, 220);
    private static readonly ColorF SeveralBack = new Color32(255, 205, 160);
    private static readonly string[] WeekdayKeys = ["Record_03", "Record_04", "Record_05", "Record_06", "Record_07", "Record_08", "Record_09"];

    /// <summary>The strip: the scroll view "Calendar" with its content "View_Infinite".</summary>
    public static Node Strip(InfiniteScrollEx.RecordType recordType, out Node content)
    {
        var view = Ui.ScrollView("Calendar", horizontal: false, vertical: true);
        view.GetComponent<ScrollView>()!.MovementType = MovementType.Unrestricted;
        content = view.FindChild("Viewport/Content")!;
        content.Name = "View_Infinite";
        content.Size(0, 0);
        var scroller = content.AddComponent<InfiniteScrollEx>();
        content.AddComponent<ItemControllerEx>();
        scroller.recordType = recordType;
        var texts = scroller.Texts;
        scroller.itemFactory = () => Block(texts);
        var prototype = Block(texts).Active(false);
        content.Add(prototype);
        scroller.itemPrototype = prototype;
        return view;
    }

    /// <summary>The weekday names, Sunday first, in columns that match the cells.</summary>
    public static Node WeekdayHeader()
    {
        var header = new Node("Weekdays");
        for (var i = 0; i < CalendarMonth.DAYS_PER_WEEK; i++)
        {
            header.Add(Ui.Text("Day" + i, common_script.GetLocalizedString(WeekdayKeys[i]), 22, Palette.DarkGrey)
                .Anchors(i / 7f, 0, (i + 1) / 7f, 1).Size(0, 0).Raycast(false));
        }

        return header;
    }

    /// <summary>One month block: a white card, then the "Calendar" element with its cells, title and lines.</summary>
    public static Node Block(CalendarTexts texts)
    {
        var item = new Item { texts = texts };
        var root = new Node("Item").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, CalendarMonth.HEIGHT_5_ROWS);
        // The card leaves a thin gap of the screen's colour between two months.
        var card = Ui.Image("Back", ColorF.White, 18).Stretch(0, 4, 0, 4).Raycast(false);
        item.uiBackground = card.GetComponent<Image>();
        var title = Ui.Text("Title", "", 30, Palette.DarkGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -8).Size(-40, TITLE_BAND - 16)
            .Get<Text>(t => t.Bold = true).Raycast(false);
        var lines = Lines();
        item.line = lines;
        var element = Ui.Node("Calendar").With(item).Nest(Cells(), title, lines);
        return root.Nest(card, element);
    }

    private static Node Cells()
    {
        var group = Ui.Node("Group");
        for (var i = 0; i < CalendarMonth.CELL_COUNT; i++)
        {
            var (row, column) = (i / 7, i % 7);
            group.Add(Cell().Anchors(column / 7f, 1, (column + 1) / 7f, 1).Pivot(0.5f, 1)
                .At(0, -(TITLE_BAND + (row * ROW_HEIGHT))).Size(0, ROW_HEIGHT));
        }

        return group;
    }

    /// <summary>A day cell: background, selection marker, day number, one-record mark, several-records mark with its text.</summary>
    private static Node Cell()
    {
        var cell = Ui.Button("Cell", null, ColorF.Clear);
        var back = Ui.Image("Back", ColorF.Clear).Stretch().Raycast(false);
        var marker = Ui.Image("Today", ColorF.Black, 26).Anchor(0.5f, 0.5f).At(0, 8).Size(52, 52).Raycast(false);
        var number = Ui.Text("Text", "", 28, ColorF.Black).Anchor(0.5f, 0.5f).At(0, 8).Size(60, 52).Raycast(false);
        var one = Ui.Image("Play", Palette.WarmOrange, 6).Anchor(0.5f, 0.5f).At(0, -28).Size(12, 12).Raycast(false);
        var moreText = Ui.Text("Text", "", 17, Palette.DarkGrey).Raycast(false).Get<Text>(t => t.Bold = true);
        var several = Ui.Image("Plays", SeveralBack, 10).Anchor(0.5f, 0.5f).At(0, -28).Size(56, 20).Raycast(false).Nest(moreText);
        var cellNode = cell.Nest(back, marker, number, one, several);
        CalendarCell.Blank(cellNode);
        return cellNode;
    }

    private static Node Lines()
    {
        var lines = Ui.Node("Line");
        for (var i = 0; i <= 6; i++)
        {
            lines.Add(Ui.Image("Line" + i, LineGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 0.5f).At(0, -(TITLE_BAND + (i * ROW_HEIGHT))).Size(-24, 2).Raycast(false));
        }

        return lines;
    }
}
