/*
 * Checks that scrolling the calendar strip over months it has already shown allocates no managed
 * memory, by running the same sweep twice and measuring the second.
 */
using System.Numerics;
using static Lumeta.App.Tests.records.RecordScreens;

namespace Lumeta.App.Tests.records;

public sealed class CalendarAllocationTests
{
    /// <summary>The strip's own work per frame: the recycling step and the redraw of the blocks it moves.</summary>
    [Fact]
    public void RecyclingOverMonthsSeenBeforeAllocatesNothing()
    {
        var lines = Enumerable.Range(0, 300).Select(i => new DateTime(2024, 1, 1).AddDays(i)).Select(d => Line($"{d.Year}/{d.Month}/{d.Day}", "08:00")).ToArray();
        using var s = new RecordScreens(Day("2024-05-01T09:30:00"), lines: lines);
        var scroller = s.Scroller;
        var content = scroller.Node.Rect;
        void Sweep()
        {
            for (var i = 0; i < 80; i++)
            {
                // 40 steps of 150 units go 6000 units out and 40 bring the content back, so both
                // sweeps cover the same months.
                content.AnchoredPosition += new Vector2(0, i < 40 ? 150 : -150);
                scroller.Step();
            }

            // Extra steps without movement let recycling catch up, as one step moves at most one
            // block.
            for (var i = 0; i < 20; i++)
            {
                scroller.Step();
            }
        }

        Sweep();
        var first = scroller.currentItemNo;
        // The counter belongs to this thread, so the sweep must run synchronously on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, scroller.currentItemNo);
    }
}
