using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.records.RecordLayout;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.records;

/// <summary>
/// The two variants of the record screen. Portrait ("Record_Vertical"): header, weekday names,
/// the calendar strip, the selected day with the today and edit buttons, and the day's list
/// below. Landscape ("Record"): the strip on the left, the day and its list on the right. Both
/// grow with the window; the detail panel lies over everything.
/// </summary>
public static class RecordTemplate
{
    public const string SIDE = "Record";
    public const string VERTICAL = "Record_Vertical";

    private const float HEADER = 100;
    private const float WEEKDAYS = 40;
    private const float DAY_BAR = 84;
    private const float MARGIN = 24;

    public static Node Build(bool vertical)
    {
        var screen = new Record
        {
            isVertical = vertical,
            icon_plank = RecordIcons.Plank(),
            icon_pushup = RecordIcons.PushUp(),
            icon_dumbbell = RecordIcons.Dumbbell(),
            rowTemplate = RecordRowTemplate.Build,
        };
        var root = Ui.Canvas(vertical ? VERTICAL : SIDE, vertical ? Canvas.Portrait : Canvas.Landscape).With(screen);
        var strip = CalendarTemplate.Strip(vertical ? InfiniteScrollEx.RecordType.Vertical : InfiniteScrollEx.RecordType.Beside, out var content);
        screen.View_Infinite = content;
        var calendar = Ui.Node("CalendarArea").Nest(CalendarTemplate.WeekdayHeader().Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, WEEKDAYS),
            strip.Stretch(0, 0, 0, WEEKDAYS));
        var day = Ui.Node("DayArea").Nest(DayBar(screen).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, DAY_BAR), List(screen).Stretch(0, 0, 0, DAY_BAR + 8));
        if (vertical)
        {
            // The calendar takes the upper part down to 45 % of the height, the day its list below.
            calendar.Anchors(0, 0.45f, 1, 1).Size(-2 * MARGIN, -HEADER).At(0, -HEADER / 2);
            day.Anchors(0, 0, 1, 0.45f).Size(-2 * MARGIN, -(MARGIN + 8)).At(0, (MARGIN - 8) / 2);
        }
        else
        {
            calendar.Anchors(0, 0, 0.5f, 1).Size(-2 * MARGIN, -(HEADER + MARGIN)).At(0, (MARGIN - HEADER) / 2);
            day.Anchors(0.5f, 0, 1, 1).Size(-2 * MARGIN, -(HEADER + MARGIN)).At(0, (MARGIN - HEADER) / 2);
        }

        var back = Ui.Image("BackImage", Palette.Sage).Stretch();
        ScreenKeys.Declare(root, back: ["goTitle"], primary: ["TodayButton"]);
        return root.Nest(back, Header(screen), calendar, day, RecordInfoTemplate.Build(screen, vertical));
    }

    private static Node Header(Record screen)
    {
        var home = BigButton("goTitle", LocalizationProc.Setting_15, screen.goTitle, ColorF.White, Palette.DarkGrey, 26).Place(MARGIN, 20, 170, 60);
        var title = Label("Title", T(LocalizationProc.Record_12), 40, TextHAlign.Center, bold: true).Anchors(0, 1, 1, 1).Pivot(0.5f, 1)
            .At(0, -20).Size(-440, 60);
        title.GetComponent<Text>()!.VerticalAlign = TextVAlign.Middle;
        return Ui.Node("Header").Nest(home, title);
    }

    /// <summary>The selected day's text, then the today and edit buttons.</summary>
    private static Node DayBar(Record screen)
    {
        var now = Label("NowDate", "", 28, bold: true).Anchors(0, 0, 1, 1).Stretch(8, 0, 330, 0).Get<Text>(t => screen.NowDate = t);
        now.GetComponent<Text>()!.VerticalAlign = TextVAlign.Middle;
        now.GetComponent<Text>()!.Wrap = false;
        var today = BigButton("TodayButton", LocalizationProc.Record_02, screen.TodayButton, ColorF.White, Palette.DarkGrey, 26).TopRight(170, 12, 150, 60);
        var edit = BigButton("Edit", LocalizationProc.Record_00, screen.EditMode, ColorF.White, Palette.DarkGrey, 26).TopRight(0, 12, 150, 60);
        screen.EditText = edit.FindChild("Text")!.GetComponent<Text>();
        return Ui.Node("DayBar").Nest(now, today, edit);
    }

    /// <summary>The day's rows in a clamped vertical list, with the text shown for a day without workouts.</summary>
    private static Node List(Record screen)
    {
        var view = Ui.ScrollView("RecordList", horizontal: false, vertical: true);
        view.GetComponent<Image>()!.Color = ColorF.White.WithAlpha(0.35f);
        view.GetComponent<Image>()!.CornerRadius = 20;
        view.GetComponent<ScrollView>()!.MovementType = MovementType.Clamped;
        var content = view.FindChild("Viewport/Content")!.Size(0, 0);
        screen.listContent = content;
        var canvas = new Node("record_canvas").Anchors(0, 1, 1, 1).Pivot(0.5f, 0.5f).At(0, -(Record.ROW_TOP + 48)).Size(0, 0);
        screen.record_canvas = canvas;
        content.Add(canvas);
        var none = Label("NoRecord", T(LocalizationProc.Record_15), 26, TextHAlign.Center).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -30).Size(-40, 60)
            .Wire(n => screen.NoRecordObj = n);
        return view.Nest(none);
    }
}
