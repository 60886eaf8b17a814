using System.Globalization;

namespace Lumeta.App.records;

/// <summary>
/// How many records each day of one month has, counted from the records in memory. The counts
/// live in one reused array and the dates are read in place, so a redraw allocates nothing.
/// </summary>
public sealed class RecordDayCounts
{
    private const int MAX_DAY = 31;

    private readonly int[] counts = new int[MAX_DAY + 1];

    /// <summary>Counts the records whose date reads "year/month/day" with this year and month, as the record file writes them.</summary>
    public void Count(IReadOnlyList<SaveData> records, int year, int month)
    {
        ArgumentNullException.ThrowIfNull(records);
        Array.Clear(counts);
        for (var i = 0; i < records.Count; i++)
        {
            var day = DayIn(records[i].Date, year, month);
            if (day > 0)
            {
                counts[day]++;
            }
        }
    }

    /// <summary>The number of records on this day of the counted month (0 outside 1 to 31).</summary>
    public int On(int day) => day >= 1 && day <= MAX_DAY ? counts[day] : 0;

    /// <summary>
    /// The day of <paramref name="date"/> when its first two parts are exactly the decimal texts of
    /// the year and the month (no leading zero) and its third part the text of a day from 1 to 31, else 0.
    /// </summary>
    internal static int DayIn(string? date, int year, int month)
    {
        if (date is null)
        {
            return 0;
        }

        var rest = date.AsSpan();
        if (!TakePart(ref rest, out var y) || !TakePart(ref rest, out var m))
        {
            return 0;
        }

        if (!IsDecimalOf(y, year) || !IsDecimalOf(m, month))
        {
            return 0;
        }

        var cut = rest.IndexOf('/');
        var dayText = cut < 0 ? rest : rest[..cut];
        return IsCanonical(dayText) && int.TryParse(dayText, NumberStyles.None, CultureInfo.InvariantCulture, out var day) && day is >= 1 and <= MAX_DAY ? day : 0;
    }

    private static bool TakePart(ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> part)
    {
        var cut = rest.IndexOf('/');
        if (cut < 0)
        {
            part = default;
            return false;
        }

        part = rest[..cut];
        rest = rest[(cut + 1)..];
        return true;
    }

    private static bool IsDecimalOf(ReadOnlySpan<char> text, int value) =>
        IsCanonical(text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) && parsed == value;

    /// <summary>Digits only, without a leading zero: "5" is the fifth, "05" is not.</summary>
    private static bool IsCanonical(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || (text[0] == '0' && text.Length > 1))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
