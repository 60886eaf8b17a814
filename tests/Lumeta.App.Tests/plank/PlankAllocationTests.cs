/*
 * Measures the managed memory that plank screens allocate per frame by calling Step on their
 * behaviours directly, without a host frame around them. Each test first brings its screen to a
 * quiet state, takes one unmeasured step so that one-time allocations are over, and then expects
 * zero bytes from 100 steps.
 */
using Lumeta.App.plank;
using Lumeta.Platform.Objects;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

/// <summary>The plank screens' own per-frame work, stepped directly so the host's bookkeeping does not count.</summary>
public sealed class PlankAllocationTests
{
    private static long AllocatedBy(IReadOnlyList<Behaviour> behaviours, int frames)
    {
        // The counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // An indexed loop, because foreach over the interface would allocate an enumerator and
            // be counted itself.
            for (var b = 0; b < behaviours.Count; b++)
            {
                behaviours[b].Step();
            }
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_running_workout_between_two_moves_allocates_nothing_once_its_second_texts_are_made()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Hard, time: eTimeType.eTimeType_1Minutes));
        w.RunStartWait();
        w.Host.RunFor(5.5);
        var steps = new List<Behaviour> { w.Screen };
        steps.AddRange(w.Screen.listLeftPoints);
        steps.AddRange(w.Screen.listRightPoints);
        AllocatedBy(steps, 1);
        // 0 to 60 covers each second a one-minute workout can show.
        for (var second = 0; second <= 60; second++)
        {
            // Each second's text is made once, the first time it shows.
            PlankTimeText.Format(second);
        }

        var next = w.Screen.m_iNextUpdateSecond;

        // The unchanged next update second proves that no move fell within the measured steps.
        Assert.Equal(0, AllocatedBy(steps, 100));
        Assert.Equal(next, w.Screen.m_iNextUpdateSecond);
    }

    [Fact]
    public void A_settings_screen_left_alone_allocates_nothing()
    {
        using var s = new PlankScreens();
        var setting = s.Setting;
        var steps = new List<Behaviour> { setting, setting.level!, setting.level!.drumRoll!, setting.time!, setting.time!.drumRoll! };
        AllocatedBy(steps, 1);
        Assert.Equal(0, AllocatedBy(steps, 100));
    }
}
