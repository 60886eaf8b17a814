using System.Globalization;
using Lumeta.App.shell;
using Lumeta.Platform.Time;

namespace Lumeta.App.records;

/// <summary>
/// The strings a month block shows or is named with, made once and then reused: day numbers,
/// the " + n" of the several-records mark, day-cell names ("yyyy/M/d") and month titles. Blocks
/// are redrawn while the strip scrolls, so a month seen before is redrawn without allocating.
/// </summary>
public sealed class CalendarTexts
{
    private const int CACHED_MORE = 100;

    private static readonly string[] DayNumbers = Enumerable.Range(0, 32).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly string[] MoreTexts = Enumerable.Range(0, CACHED_MORE).Select(i => " + " + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private readonly Dictionary<int, string> dayNames = [];
    private readonly Dictionary<int, string> monthTitles = [];
    private string? titlePattern;

    /// <summary>"1" to "31".</summary>
    public static string DayNumber(int day) => DayNumbers[day];

    /// <summary>" + " followed by <paramref name="more"/>.</summary>
    public static string More(int more) =>
        more >= 0 && more < CACHED_MORE ? MoreTexts[more] : " + " + more.ToString(CultureInfo.InvariantCulture);

    /// <summary>The day in the pattern "yyyy/M/d", the name of its cell.</summary>
    public string DayName(DateTime day)
    {
        var key = (int)(day.Date.Ticks / TimeSpan.TicksPerDay);
        if (!dayNames.TryGetValue(key, out var name))
        {
            name = DatePattern.Format(day, "yyyy/M/d");
            dayNames[key] = name;
        }

        return name;
    }

    /// <summary>The month in the locale's month-title pattern.</summary>
    public string MonthTitle(DateTime month)
    {
        titlePattern ??= common_script.GetLocalizedString(LocalizationProc.Record_10);
        var key = (month.Year * 12) + month.Month;
        if (!monthTitles.TryGetValue(key, out var title))
        {
            title = DatePattern.Format(month, titlePattern);
            monthTitles[key] = title;
        }

        return title;
    }
}
