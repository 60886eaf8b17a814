/*
 * Exercises the scrolling calendar of the record screen: marks on days, month blocks, selection,
 * and the recycling of blocks while the strip moves. Tests build a RecordScreens on a fixed date,
 * with record lines where needed, then either drive the host with taps, wheel and drags or call a
 * block's Item directly. Blocks are numbered by their month's distance from the current one, 0
 * being the current month, and cells with a day are found by a name such as 2024/5/3. Recycling
 * moves at most one block per frame, so tests run some frames before they rely on the strip's
 * position.
 */
using Lumeta.App.records;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;
using static Lumeta.App.Tests.records.RecordScreens;

namespace Lumeta.App.Tests.records;

public sealed class CalendarStripTests
{
    private static readonly DateTime May1 = Day("2024-05-01T09:30:00");

    [Fact]
    public void DaysShowNoMarkOneMarkOrTheCountOfFurtherRecords()
    {
        using var s = new RecordScreens(May1, lines:
        [
            Line("2024/5/3", "08:00"), Line("2024/5/3", "12:00"), Line("2024/5/3", "18:00"),
            Line("2024/5/7", "08:00"), Line("2024/6/7", "08:00"), Line("2024/6/7", "09:00"),
        ]);

        // The count leaves out the first record: three on 3 May give " + 2", while a single one
        // gives the plain mark.
        Assert.Equal(" + 2", Marks(s.Cell("2024/5/3")));
        Assert.Equal("one", Marks(s.Cell("2024/5/7")));
        Assert.Equal("", Marks(s.Cell("2024/5/8")));
        Assert.Equal(" + 1", Marks(s.Cell("2024/6/7")));
    }

    [Fact]
    public void AReusedBlockShowsOnlyTheMarksOfItsNewMonth()
    {
        // May 2024 starts on a Wednesday (cell 3), June on a Saturday (cell 6), August on a Thursday (cell 4).
        using var s = new RecordScreens(May1, lines: [Line("2024/5/1", "08:00"), Line("2024/5/1", "09:00"), Line("2024/5/11", "08:00"), Line("2024/6/5", "07:00")]);
        // The block is found by a day it holds, because its place in itemList depends on how far
        // recycling has got.
        var block = s.Scroller.itemList.First(b => b.FindDescendant("2024/5/1") is not null);
        var item = block.GetComponentsInChildren<Item>().Single();
        var cells = block.FindDescendant("Group")!;
        Assert.Equal(" + 1", Marks(cells.GetChild(3)!));

        // Offset 3 from May is August. Its 1st is cell 4, so cell 3, which held 1 May and its
        // marks, must become blank.
        item.UpdateItem(3);

        Assert.Equal("", DayText(cells.GetChild(3)!));
        Assert.Equal("", Marks(cells.GetChild(3)!));
        Assert.Equal("2024/8/1", cells.GetChild(4)!.Name);
        // Cell 13 held 11 May (3 + 10) with one mark; in August it is the 10th, which has no
        // record.
        Assert.Equal("", Marks(cells.GetChild(13)!));

        // Offset 1 is June, where the 5th lies in cell 10 (6 + 4). The mark must come back on a
        // block that has just been cleared.
        item.UpdateItem(1);

        Assert.Equal("", Marks(cells.GetChild(3)!));
        Assert.Equal("one", Marks(cells.GetChild(10)!));
        Assert.Equal("2024/6/5", cells.GetChild(10)!.Name);
    }

    [Theory]
    [InlineData("2015-02-10", 390, 4)] // February 2015: from a Sunday, 28 days
    [InlineData("2020-08-10", 550, 6)] // August 2020: 31 days from a Saturday
    [InlineData("2024-05-10", 480, 5)]
    public void ABlockIsAsHighAsItsWeekRowsAndShowsTheirLines(string now, float height, int rows)
    {
        using var s = new RecordScreens(Day(now));
        var block = s.Scroller.itemList.Single(b => b.Name == "0");

        // Heights do not grow evenly: 390, 480 and 550 for four, five and six rows, so each row
        // count has its own case.
        Assert.Equal(height, block.Rect.Height);
        Assert.Equal(rows, block.FindDescendant("Line")!.Children.Count(l => l.GetComponent<Image>()!.Enabled));
    }

    [Fact]
    public void OnTheLastDayOfMarchTheMonthBeforeIsFebruary()
    {
        using var s = new RecordScreens(Day("2024-03-31T10:00:00"));

        Assert.Equal("2/2024", s.BlockTitle(-1));
        Assert.Equal("3/2024", s.BlockTitle(0));
        Assert.Equal("4/2024", s.BlockTitle(1));
        // February 2024 has no 31st, so stepping back from 31 March must clamp the day to the 29th
        // instead of spilling into March again.
        Assert.NotNull(s.Host.Engine.Find("2024/2/29"));
    }

    [Fact]
    public void TappingADayInAnotherBlockMovesTheSelectionAndLeavesEditMode()
    {
        using var s = new RecordScreens(May1, lines: [Line("2024/6/4", "08:00")]);
        var today = s.Cell("2024/5/1");
        // Today starts out selected, which shows as white text on a red marker.
        Assert.Equal(ColorF.White, DayColor(today));
        Assert.Equal(CalendarCell.TodayRed, Marker(today)!.GetComponent<Image>()!.Color);
        s.Host.Tap("Edit");
        Assert.Equal(T("Record_01"), Text(s.Find("Edit")));

        // June's cell has to be scrolled into view before it can be tapped; the 30 frames let the
        // strip come to rest.
        s.Host.Wheel(s.Find("Record//Calendar"), -5);
        s.Host.Frames(30);
        s.Host.Tap(s.Cell("2024/6/4"));

        var picked = s.Cell("2024/6/4");
        // Losing the selection removes today's marker but leaves its text red, so today can still
        // be told apart.
        Assert.Null(Marker(today));
        Assert.Equal(CalendarCell.TodayRed, DayColor(today));
        Assert.Equal(ColorF.White, DayColor(picked));
        Assert.Equal(ColorF.Black, Marker(picked)!.GetComponent<Image>()!.Color);
        Assert.Same(picked, s.Screen.SelectObj);
        Assert.Equal(new DateTime(2024, 6, 4), s.Screen.SelectDate.Date);
        Assert.False(s.Screen.Disp_edit_button);
        Assert.Equal(T("Record_00"), Text(s.Find("Edit")));
        Assert.Equal("6/4/2024 (Tue)", s.Screen.NowDate!.Value);
        Assert.Equal(["2024/6/4 08:00"], s.Rows.Select(r => r.Name));

        s.Host.Tap(s.Cell("2024/6/5"));
        // An ordinary day returns to black, unlike today, which returns to red.
        Assert.Equal(ColorF.Black, DayColor(picked));
        Assert.Null(Marker(picked));
    }

    [Fact]
    public void AfterTheBuildBlocksMoveToTheTopOnePerFrameUntilAMarginLiesAbove()
    {
        using var s = new RecordScreens(May1);
        var scroller = s.Scroller;
        var seen = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            // The number is read before the step, so the first entry is the state the constructor
            // left and each difference belongs to one frame.
            seen.Add(scroller.currentItemNo);
            s.Host.Step();
        }

        // One block at most per frame, always to the top, until 1000 units of earlier months lie above the view.
        Assert.All(seen.Zip(seen.Skip(1), (a, b) => a - b), d => Assert.InRange(d, 0, 1));
        Assert.True(seen[0] < 0);
        // Two equal readings at the end show that the strip has settled and does not keep moving
        // blocks up.
        Assert.Equal(seen[^2], seen[^1]);
        Assert.True(scroller.memory_y_up - scroller.Node.Rect.AnchoredPosition.Y < -1000);
        // The margin comes from moving existing blocks: there are still nine.
        Assert.Equal(9, scroller.itemList.Count);
    }

    [Fact]
    public void AFarJumpIsFollowedOneBlockPerFrame()
    {
        using var s = new RecordScreens(May1);
        // Let the margin above fill first; until then the item number still falls and would
        // disturb the count below.
        s.Host.Frames(10);
        var scroller = s.Scroller;
        var start = scroller.currentItemNo;
        var content = scroller.Node.Rect;
        // The jump spans dozens of blocks at 390 to 550 units each, so the strip is still catching
        // up during all five measured frames.
        content.AnchoredPosition += new System.Numerics.Vector2(0, 20000);

        var steps = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            s.Host.Step();
            steps.Add(scroller.currentItemNo);
        }

        Assert.Equal(Enumerable.Range(start + 1, 5), steps);
    }

    [Fact]
    public void AFlickKeepsTheStripMovingAfterTheFingerLifts()
    {
        using var s = new RecordScreens(May1);
        s.Host.Frames(10);
        var content = s.Scroller.Node.Rect;
        var before = content.AnchoredPosition.Y;

        s.Host.Drag(s.Host.Get("Record//Calendar"), 0, 600, 0.1f);
        // The position at release separates the drag itself, about 600 units, from the movement
        // that follows without a finger.
        var released = content.AnchoredPosition.Y;
        s.Host.Frames(30);

        Assert.InRange(released - before, 500, 700);
        Assert.True(content.AnchoredPosition.Y > released + 100, "no inertia after the drag");
    }

    [Fact]
    public void ScrollingTenYearsOfMonthsOverTenThousandRecordsReadsTheFileOnce()
    {
        var first = new DateTime(2024, 5, 1);
        // Integer division spreads 10,000 records over 4200 days, two or three to a day, which
        // covers about eleven and a half years and so the whole scroll.
        var lines = Enumerable.Range(0, 10_000).Select(i => first.AddDays(i * 4200 / 10_000))
            .Select((d, i) => Line($"{d.Year}/{d.Month}/{d.Day}", $"{i % 24:00}:{i % 60:00}")).ToArray();
        using var s = new RecordScreens(May1, lines: lines);
        var readsAtStart = s.Reads;
        var strip = s.Find("Record//Calendar");

        // The frame limit ends the loop if the strip gets stuck; the check on top below then
        // reports where it stopped.
        for (var frame = 0; frame < 2000 && s.Scroller.currentItemNo < 120; frame++)
        {
            s.Host.Wheel(strip, -4);
        }

        s.Host.Frames(5);
        Assert.Equal(1, readsAtStart);
        Assert.Equal(1, s.Reads);
        var top = s.Scroller.currentItemNo;
        Assert.True(top >= 120, $"stopped at month {top}");
        // Month top + 4 is in the middle of the nine blocks that begin at top, so its cells exist.
        var month = May1.AddMonths(top + 4);
        // The expected mark is worked out from the raw lines, independently of the app's counting.
        // Three records on the 10th, for example, must show " + 2".
        var expected = lines.Count(l => l.Contains($"\"Date\":\"{month.Year}/{month.Month}/10\"", StringComparison.Ordinal));
        Assert.InRange(expected, 1, 5);
        Assert.Equal(expected == 1 ? "one" : $" + {expected - 1}", Marks(s.Cell($"{month.Year}/{month.Month}/10")));
    }
}
