using System.Globalization;
using System.Text;

namespace Lumeta.Platform.Time;

/// <summary>
/// The app's date pattern language: "yyyy" four-digit year, "M" month, "d" day (no leading
/// zeros), "HH" hour 00-23, "mm" minute 00-59; every other character is literal. The result
/// does not depend on the culture ("/" stays "/").
/// </summary>
public static class DatePattern
{
    public static string Format(DateTime date, string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var sb = new StringBuilder();
        var i = 0;
        while (i < pattern.Length)
        {
            if (Matches(pattern, i, "yyyy"))
            {
                sb.Append(date.Year.ToString("D4", CultureInfo.InvariantCulture));
                i += 4;
            }
            else if (Matches(pattern, i, "HH"))
            {
                sb.Append(date.Hour.ToString("D2", CultureInfo.InvariantCulture));
                i += 2;
            }
            else if (Matches(pattern, i, "mm"))
            {
                sb.Append(date.Minute.ToString("D2", CultureInfo.InvariantCulture));
                i += 2;
            }
            else if (pattern[i] == 'M')
            {
                sb.Append(date.Month.ToString(CultureInfo.InvariantCulture));
                i++;
            }
            else if (pattern[i] == 'd')
            {
                sb.Append(date.Day.ToString(CultureInfo.InvariantCulture));
                i++;
            }
            else
            {
                sb.Append(pattern[i]);
                i++;
            }
        }

        return sb.ToString();
    }

    private static bool Matches(string pattern, int at, string token) =>
        string.CompareOrdinal(pattern, at, token, 0, token.Length) == 0;

    /// <summary>The culture's default rendering of a date-time (what a round trip through <see cref="ParseDefault"/> reads back).</summary>
    public static string FormatDefault(DateTime date) => date.ToString(CultureInfo.CurrentCulture);

    /// <summary>Parses the culture's default rendering; false when the text is not a date-time.</summary>
    public static bool ParseDefault(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date);
}
