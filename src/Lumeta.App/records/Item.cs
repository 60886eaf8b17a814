using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.records;

/// <summary>
/// Draws one month block of the calendar strip: the month title, 42 day cells (six weeks,
/// Sunday first) with today, the selected day and the marks for one or several records, the
/// week lines, and the block's height by its number of week rows. The marks are counted from the
/// records in memory; no file is read while the strip scrolls.
/// </summary>
public sealed class Item : Behaviour
{
    public const int CARENDER_BACk = 0;
    public const int CARENDER_TODAY = 1;
    public const int CARENDER_TEXT = 2;
    public const int CARENDER_PLAY = 3;
    public const int CARENDER_PLAYS = 4;

    /// <summary>Horizontal step between day cells in the reference layout (cells share the block's width).</summary>
    public const int CAL_DATA_POS_X = 110;

    /// <summary>Vertical step between week rows.</summary>
    public const int CAL_DATA_POS_Y = -80;

    /// <summary>The month being drawn; a working value shared by all blocks.</summary>
    public static DateTime SelectDate;

    private static readonly List<SaveData> NoRecords = [];

    private readonly RecordDayCounts counts = new();
    private readonly DateTime[] cellDates = new DateTime[CalendarMonth.CELL_COUNT];
    private bool cellsBound;

    /// <summary>The record screen of this block's variant.</summary>
    public Record? m_record;

    /// <summary>Seven week lines; the first as many as the month has rows are drawn.</summary>
    public Node? line;

    public Node? save_obj;
    public SaveObject? save_data;

    /// <summary>The 1st of the block's month, then each drawn day in turn.</summary>
    public DateTime D_Date;

    /// <summary>The local time when the block was last drawn.</summary>
    public DateTime CK_Date;

    public int startday;

    /// <summary>The 42 day cells, row by row, Sunday to Saturday.</summary>
    public Node? Group;

    /// <summary>The month offset the block shows.</summary>
    public int m_count;

    public Image? uiBackground;

    /// <summary>The strings the strip shares; the scroller's when the block is part of one.</summary>
    public CalendarTexts texts = new();

    /// <summary>Redraws the block for the month <paramref name="count"/> months after the current one.</summary>
    public void UpdateItem(int count)
    {
        m_count = count;
        save_obj = Find(SaveObject.OBJ_NAME);
        save_data = save_obj?.GetComponent<SaveObject>();
        m_record ??= OwnRecordScreen();
        CK_Date = Engine.Current.Services.Clock.Now;
        SelectDate = CalendarMonth.MonthAt(CK_Date, count);
        CalendarController(count);
    }

    /// <summary>Draws the month grid of <see cref="SelectDate"/>.</summary>
    public void CalendarController(int count)
    {
        Group = Node.GetChild(0);
        if (Group is null)
        {
            return;
        }

        if (Node.GetChild(1)?.GetComponent<Text>() is { } title)
        {
            title.Value = texts.MonthTitle(SelectDate);
        }

        D_Date = new DateTime(SelectDate.Year, SelectDate.Month, 1);
        startday = (int)D_Date.DayOfWeek;
        var days = DateTime.DaysInMonth(D_Date.Year, D_Date.Month);
        var (year, month) = (D_Date.Year, D_Date.Month);
        counts.Count(Records(), year, month);
        BindCells();
        for (var i = 0; i < CalendarMonth.CELL_COUNT; i++)
        {
            if (Group.GetChild(i) is { } cell)
            {
                DrawCell(i, cell, CalendarMonth.DayOfCell(i, startday, days));
            }
        }

        SetRows(GetWeekNum(year, month));
    }

    /// <summary>Number of week rows (4, 5 or 6) of the month, from this block's <see cref="startday"/>.</summary>
    public int GetWeekNum(int ck_year, int ck_month) => CalendarMonth.WeekRows(startday, DateTime.DaysInMonth(ck_year, ck_month));

    /// <summary>A day cell was tapped: the selection moves to it and the record screen lists that day.</summary>
    public void OnClick(DateTime day, Node day_obj)
    {
        ArgumentNullException.ThrowIfNull(day_obj);
        if (m_record is null)
        {
            return;
        }

        var today = Engine.Current.Services.Clock.Now.Date;
        if (m_record.SelectObj is { IsDestroyed: false } old && CalendarCell.DayText(old) is { Value.Length: > 0 })
        {
            // The old cell may since show another month: its own name tells whether it is today.
            CalendarCell.Plain(old, old.Name == texts.DayName(today));
        }

        m_record.SelectDate = day;
        m_record.RecordDispController(day);
        m_record.SelectObj = day_obj;
        CalendarCell.Selected(day_obj, day.Date == today);
        m_record.ShowNowDate(day);
        m_record.Disp_edit_button = false;
        m_record.ShowEditLabel(false);
    }

    private void DrawCell(int i, Node cell, int day)
    {
        if (day == 0)
        {
            cellDates[i] = default;
            CalendarCell.Blank(cell);
            return;
        }

        cellDates[i] = D_Date;
        cell.Name = texts.DayName(D_Date);
        CalendarCell.SetPressable(cell, true);
        if (CalendarCell.DayText(cell) is { } text)
        {
            text.Value = CalendarTexts.DayNumber(day);
        }

        var isToday = D_Date == CK_Date.Date;
        if (m_record is not null && D_Date == m_record.SelectDate.Date)
        {
            CalendarCell.Selected(cell, isToday);
            m_record.SelectObj = cell;
            m_record.ShowNowDate(D_Date);
        }
        else
        {
            CalendarCell.Plain(cell, isToday);
        }

        CalendarCell.Marks(cell, counts.On(day));
        D_Date = D_Date.AddDays(1);
    }

    private void SetRows(int rows)
    {
        if (Node.Parent is { } root)
        {
            root.Rect.Height = CalendarMonth.BlockHeight(rows);
        }

        for (var i = 0; line is not null && i < line.Children.Count; i++)
        {
            if (line.Children[i].GetComponent<Image>() is { } image)
            {
                image.Enabled = i < rows;
            }
        }
    }

    /// <summary>Each cell's button is bound once; a tap reads the date the cell shows now.</summary>
    private void BindCells()
    {
        if (cellsBound || Group is null)
        {
            return;
        }

        cellsBound = true;
        for (var i = 0; i < CalendarMonth.CELL_COUNT; i++)
        {
            var index = i;
            if (Group.GetChild(i)?.GetComponent<Button>() is { } button)
            {
                button.OnClick.Clear();
                button.OnClick.Add(() => OnCellClick(index));
            }
        }
    }

    private void OnCellClick(int index)
    {
        if (cellDates[index] != default && Group?.GetChild(index) is { } cell)
        {
            OnClick(cellDates[index], cell);
        }
    }

    private List<SaveData> Records() => save_data?.Record.GetSaveDataList() ?? NoRecords;

    private Record? OwnRecordScreen()
    {
        for (var n = Node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<Record>() is { } record)
            {
                return record;
            }
        }

        return null;
    }
}
