/*
 * Checks how record dates are counted per day of one month, and which date texts belong to that
 * month at all. Count fills the counter for a year and month, On reads a day from it, and DayIn
 * gives the day of a matching date or 0 when it does not match.
 */
using Lumeta.App.records;

namespace Lumeta.App.Tests.records;

public sealed class RecordDayCountsTests
{
    private static SaveData On(string date) => new() { Date = date, Time = "09:00" };

    [Fact]
    public void CountsTheRecordsOfEachDayOfTheMonthOnly()
    {
        var records = new[] { "2024/5/1", "2024/5/1", "2024/5/1", "2024/5/31", "2024/11/5", "2024/1/5", "2023/5/1", "2024/5/7" }.Select(On).ToList();
        var counts = new RecordDayCounts();

        counts.Count(records, 2024, 5);

        Assert.Equal(3, counts.On(1));
        Assert.Equal(1, counts.On(31));
        Assert.Equal(1, counts.On(7));
        // November 5 and January 5 are in the list; neither may leak into May.
        Assert.Equal(0, counts.On(5));

        // The same counter is used again, so the three records of 1 May must be gone afterwards.
        counts.Count(records, 2024, 1);
        Assert.Equal(1, counts.On(5));
        Assert.Equal(0, counts.On(1));
    }

    [Theory]
    [InlineData("2024/1/5", 2024, 1, 5)]
    [InlineData("2024/1/5", 2024, 11, 0)]
    [InlineData("2024/11/5", 2024, 1, 0)]
    [InlineData("2024/01/5", 2024, 1, 0)] // the record file never writes leading zeros; such a date is not this month's
    [InlineData("2024/1/05", 2024, 1, 0)]
    [InlineData("2024/1", 2024, 1, 0)]
    [InlineData("2024/1/", 2024, 1, 0)]
    [InlineData("2024/1/32", 2024, 1, 0)]
    [InlineData("2024/1/x", 2024, 1, 0)]
    [InlineData("", 2024, 1, 0)]
    [InlineData(" 2024/1/5", 2024, 1, 0)]
    [InlineData("2024/1/5/extra", 2024, 1, 5)]
    public void ADateCountsForTheMonthWhoseTextsItCarries(string date, int year, int month, int day) =>
        Assert.Equal(day, RecordDayCounts.DayIn(date, year, month));
}
