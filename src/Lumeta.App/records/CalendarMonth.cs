namespace Lumeta.App.records;

/// <summary>
/// The arithmetic of one month block: a grid of 42 day cells (six weeks, Sunday first), the
/// number of week rows the month fills, and the block's height for that number of rows.
/// </summary>
public static class CalendarMonth
{
    public const int CELL_COUNT = 42;
    public const int DAYS_PER_WEEK = 7;

    public const float HEIGHT_4_ROWS = 390;
    public const float HEIGHT_5_ROWS = 480;
    public const float HEIGHT_6_ROWS = 550;

    /// <summary>Weekday of the 1st of the month, Sunday = 0 to Saturday = 6.</summary>
    public static int StartDay(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    /// <summary>
    /// Week rows (4, 5 or 6) of a month whose 1st falls on <paramref name="startday"/>: the cell
    /// after the last day decides, below 29 → 4 rows, below 36 → 5 rows, else 6.
    /// </summary>
    public static int WeekRows(int startday, int daysInMonth)
    {
        var after = startday + daysInMonth;
        return after < 29 ? 4 : after < 36 ? 5 : 6;
    }

    /// <summary>Height of a block of this many rows in layout units; any other count is drawn as five rows.</summary>
    public static float BlockHeight(int rows) => rows switch
    {
        4 => HEIGHT_4_ROWS,
        6 => HEIGHT_6_ROWS,
        _ => HEIGHT_5_ROWS,
    };

    /// <summary>The row (1 to 6) of <paramref name="day"/>'s cell in its month's grid.</summary>
    public static int RowOf(DateTime day) => ((StartDay(day.Year, day.Month) + day.Day - 1) / DAYS_PER_WEEK) + 1;

    /// <summary>The month <paramref name="offset"/> months after <paramref name="now"/>'s (the day clamped to the target month).</summary>
    public static DateTime MonthAt(DateTime now, int offset) => now.AddMonths(offset);

    /// <summary>The day of the month shown by cell <paramref name="cell"/>, or 0 for a blank cell.</summary>
    public static int DayOfCell(int cell, int startday, int daysInMonth)
    {
        var day = cell - startday + 1;
        return day >= 1 && day <= daysInMonth ? day : 0;
    }
}
