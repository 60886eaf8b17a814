/*
 * Checks a small date pattern language that must give the same text under any of the listed
 * cultures, and a culture-dependent default format that must parse back. Under switches the
 * current culture around a call, and the tests assert after it has been restored. The culture list
 * includes ones whose default calendar is not Gregorian, such as th-TH, where ordinary culture
 * formatting would write 2024 as 2567.
 */
using System.Globalization;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Tests.Time;

public sealed class DatePatternTests
{
    private static readonly DateTime MayDay = new(2024, 5, 1, 9, 30, 0);

    public static TheoryData<string> Cultures => ["", "en-US", "de-DE", "ar-SA", "fa-IR", "ja-JP", "th-TH"];

    private static T Under<T>(string culture, Func<T> action)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            return action();
        }
        finally
        {
            // Restored even when the action throws, so that a failing row does not change the
            // culture for later tests on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void ThePatternLanguageIgnoresTheCulture(string culture)
    {
        var texts = Under(culture, () => new[]
        {
            DatePattern.Format(MayDay, "yyyy/M/d HH:mm"),
            DatePattern.Format(MayDay, "yyyy/M/d"),
            DatePattern.Format(MayDay, "HH:mm"),
            DatePattern.Format(new DateTime(2024, 12, 31, 23, 5, 0), "yyyy/M/d HH:mm"),
        });

        Assert.Equal(["2024/5/1 09:30", "2024/5/1", "09:30", "2024/12/31 23:05"], texts);
    }

    /// <summary>
    /// Only whole tokens are replaced and the scan goes left to right: "ddd" is three single d and
    /// gives 111 on day 1, "MM" gives 55 and "dd" gives 11, while "yyy" is one short of the year
    /// token and stays as it is, like "h".
    /// </summary>
    [Theory]
    [InlineData("yyyy年M月d日", "2024年5月1日")]
    [InlineData("M/d (ddd)", "5/1 (111)")]
    [InlineData("yyy-MM-dd h", "yyy-55-11 h")]
    [InlineData("", "")]
    public void EveryOtherCharacterIsLiteral(string pattern, string expected) =>
        Assert.Equal(expected, DatePattern.Format(MayDay, pattern));

    [Theory]
    [MemberData(nameof(Cultures))]
    public void TheCulturesDefaultRenderingParsesBack(string culture)
    {
        // A failed parse yields the default date, which differs from MayDay and so fails the
        // assertion.
        var back = Under(culture, () => DatePattern.ParseDefault(DatePattern.FormatDefault(MayDay), out var date) ? date : default);

        Assert.Equal(MayDay, back);
    }
}
