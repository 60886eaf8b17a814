using Lumeta.App.Tests.frames;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>
/// Every screen's busiest phase (the phases of the headless allocation test) in the real window: a
/// frame, with its input, drawing and sound, allocates nothing on the managed heap once the phase
/// has been shown before (its characters rasterised, its pictures composed) and has run for a while.
/// </summary>
public sealed class WindowAllocationTests
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 200;

    /// <summary>Workouts are reached in long frames, so the window does not draw a minute of them, and
    /// measured at the app's own frame rate, so their phase outlasts the measured frames.</summary>
    private const float ReachFrameTime = 0.1f;

    private const float MeasureFrameTime = 1f / 60f;

    [DisplayFact]
    public void A_settled_frame_allocates_nothing()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            var allocating = new List<string>();
            foreach (var (phase, reach) in ScreenPhases.All)
            {
                // Once to show what the phase shows, drawn only where it changes; then again, measured.
                Reach(host, reach);
                host.DrawEveryFrame = false;
                host.Frames(WarmUpFrames + MeasuredFrames);
                Reach(host, reach);
                if (phase == "title")
                {
                    AwaitNews(host);
                }

                // A settled screen is drawn only when it changes: every frame is drawn, so the drawing is held to it too.
                host.DrawEveryFrame = true;
                host.Frames(WarmUpFrames);
                var bytes = Measure(host);
                if (bytes != 0)
                {
                    // Kept texts and layouts are bounded sets, emptied when full; one emptied by what
                    // earlier tests left in them is refilled once. What allocates in steady state does so again.
                    var again = Measure(host);
                    allocating.AddRange(again == 0 ? [] : [$"{phase}: {bytes} and then {again} bytes in {MeasuredFrames} frames"]);
                }
            }

            Assert.Empty(allocating);
        });
    }

    private static long Measure(DesktopHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Brings the window to a phase in long frames that are not drawn, then runs it at the app's frame rate.</summary>
    private static void Reach(DesktopHost host, Action<Lumeta.Platform.Hosting.AppHost> reach)
    {
        WindowFixture.Upright(host.Display);
        host.FrameTime = ReachFrameTime;
        var drawer = host.Engine.Drawer;
        host.Engine.Drawer = null;
        try
        {
            reach(host);
        }
        finally
        {
            host.Engine.Drawer = drawer;
            host.FrameTime = MeasureFrameTime;
        }
    }

    /// <summary>The title asks the maker's server for news when it opens; the answer (here a failure,
    /// the server is not reachable) is handled once, in whichever frame it arrives. Waits for it, so
    /// a late answer on a loaded machine does not land among the measured frames.</summary>
    private static void AwaitNews(DesktopHost host)
    {
        var answered = false;
        void OnTrace(string kind, IReadOnlyDictionary<string, object?> fields) =>
            answered |= kind == "log" && fields.TryGetValue("line", out var line) && line is string text && text.StartsWith("news ", StringComparison.Ordinal);
        host.Trace += OnTrace;
        try
        {
            host.RunUntil(() => answered, 60);
        }
        finally
        {
            host.Trace -= OnTrace;
        }
    }
}
