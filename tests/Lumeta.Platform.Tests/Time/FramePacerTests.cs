/*
 * Drives the frame pacer with a hand-moved clock, so pacing is checked to the millisecond without
 * real waiting. A test alternates BeginFrame, some simulated work added to now, and EndFrame,
 * which asks for the sleep that fills the 10 ms period. BeginFrame returns the time since the
 * previous start, or one period when there is none to measure from.
 */
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Tests.Time;

public sealed class FramePacerTests
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(10);

    private TimeSpan now;
    private readonly List<double> slept = [];

    /// <summary>
    /// Records the sleep that was asked for, then moves the clock by that plus the oversleep, as a
    /// late wake would.
    /// </summary>
    private FramePacer Pacer(TimeSpan? oversleep = null) => new(Period, () => now, d =>
    {
        slept.Add(d.TotalMilliseconds);
        now += d + (oversleep ?? TimeSpan.Zero);
    });

    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void Frames_sleep_to_their_moments_and_are_measured_from_one_start_to_the_next()
    {
        var pacer = Pacer();
        // Work of 3 ms leaves 7 to sleep, up to 10. The 25 ms frame ends at 35, past its moment,
        // so it does not sleep, and the beat starts again from there: 4 ms of work ends at 39 and
        // 6 ms of sleep reach 45.
        Assert.Equal(Period, pacer.BeginFrame());
        now += Ms(3);
        pacer.EndFrame();
        Assert.Equal(Period, pacer.BeginFrame());
        now += Ms(25);
        pacer.EndFrame();
        Assert.Equal(Ms(25), pacer.BeginFrame());
        now += Ms(4);
        pacer.EndFrame();

        Assert.Equal([7, 6], slept);
    }

    [Fact]
    public void A_late_wake_is_made_up_by_the_next_sleep_so_the_beat_keeps_its_rate()
    {
        // The first sleep of 9 ends at 12 instead of 10. The next frame works until 13 and sleeps
        // only 7 towards 20, so the error stays at 2 ms and five frames end at 52, not 60.
        var pacer = Pacer(oversleep: Ms(2));
        for (var i = 0; i < 5; i++)
        {
            pacer.BeginFrame();
            now += Ms(1);
            pacer.EndFrame();
        }

        Assert.Equal([9, 7, 7, 7, 7], slept);
        Assert.Equal(Ms(52), now);
    }

    [Fact]
    public void The_frame_after_a_rest_counts_one_period_however_long_the_rest_and_is_paced_from_its_start()
    {
        var pacer = Pacer();
        pacer.BeginFrame();
        pacer.EndFrame();
        // Without this call the next BeginFrame would have the five seconds to report.
        pacer.Rested();
        now += TimeSpan.FromSeconds(5);

        Assert.Equal(Period, pacer.BeginFrame());
        now += Ms(3);
        pacer.EndFrame();
        Assert.Equal(Period, pacer.BeginFrame());
        Assert.Equal([10, 7], slept);
    }
}
