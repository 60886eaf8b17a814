using Lumeta.App.records;

namespace Lumeta.App.Tests.records;

public sealed class CalendarMonthTests
{
    [Theory]
    [InlineData(2015, 2, 0, 4, 390)] // 1st on a Sunday, 28 days: exactly four rows
    [InlineData(2020, 8, 6, 6, 550)] // 31 days from a Saturday: the 31st lies in the sixth row
    [InlineData(2024, 5, 3, 5, 480)]
    [InlineData(2026, 2, 0, 4, 390)]
    [InlineData(2024, 2, 4, 5, 480)] // leap February from a Thursday ends in cell 32
    [InlineData(2021, 1, 5, 6, 550)] // 31 days from a Friday: the 31st is cell 35
    [InlineData(2022, 4, 5, 5, 480)] // 30 days from a Friday: the 30th is cell 34
    public void RowsAndHeightFollowFromTheFirstWeekdayAndTheLength(int year, int month, int startday, int rows, float height)
    {
        Assert.Equal(startday, CalendarMonth.StartDay(year, month));
        var weeks = CalendarMonth.WeekRows(startday, DateTime.DaysInMonth(year, month));
        Assert.Equal(rows, weeks);
        Assert.Equal(height, CalendarMonth.BlockHeight(weeks));
    }

    [Theory]
    [InlineData("2024-03-31", -1, 2024, 2, 29)]
    [InlineData("2023-03-31", -1, 2023, 2, 28)]
    [InlineData("2024-01-15", -1, 2023, 12, 15)]
    [InlineData("2024-10-31", 4, 2025, 2, 28)]
    [InlineData("2024-05-10", -121, 2014, 4, 10)]
    public void AnOffsetLandsOnTheRightMonthWithTheDayClamped(string now, int offset, int year, int month, int day)
    {
        var at = CalendarMonth.MonthAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), offset);

        Assert.Equal((year, month, day), (at.Year, at.Month, at.Day));
    }

    [Theory]
    [InlineData("2015-02-01", 1)]
    [InlineData("2015-02-07", 1)]
    [InlineData("2015-02-08", 2)]
    [InlineData("2015-02-28", 4)]
    [InlineData("2020-08-30", 6)]
    [InlineData("2024-05-04", 1)]
    [InlineData("2024-05-05", 2)]
    public void TodaysRowCountsFromTheFirstCellOfItsMonth(string day, int row) =>
        Assert.Equal(row, CalendarMonth.RowOf(DateTime.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void CellsBeforeTheFirstAndAfterTheLastDayAreBlank()
    {
        // August 2020: the 1st is cell 6, the 31st cell 36.
        var days = Enumerable.Range(0, CalendarMonth.CELL_COUNT).Select(i => CalendarMonth.DayOfCell(i, 6, 31)).ToList();

        Assert.All(days.Take(6), d => Assert.Equal(0, d));
        Assert.Equal(Enumerable.Range(1, 31), days.Skip(6).Take(31));
        Assert.All(days.Skip(37), d => Assert.Equal(0, d));
    }
}
