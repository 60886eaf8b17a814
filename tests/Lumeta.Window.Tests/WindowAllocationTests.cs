using System.Diagnostics;
using Lumeta.App.shell;
using Lumeta.App.Tests.frames;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib;
using Lumeta.Platform.UI.Layout;
using Lumeta.Window.Tests.Sound;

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
                allocating.AddRange(bytes == 0 ? [] : [$"{phase}: {bytes} bytes in {MeasuredFrames} frames"]);
            }

            Assert.Empty(allocating);
        });
    }

    /// <summary>
    /// A play ends when the sound card says so, in whatever frame is running then: the frames in
    /// which the window lets go of an ended voice and an ended one-shot allocate nothing either,
    /// the first ones of the window's life included.
    /// </summary>
    [SoundFact]
    public void The_frames_in_which_sounds_end_allocate_nothing()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            host.Engine.RegisterScene("Speaker", () => [new Node("Speaker").With<AudioSource>()]);
            host.LoadScene("Speaker");
            host.Frames(2);
            var clip = SoundEffects.Get("next")!;
            var source = host.Engine.Find("Speaker")!.GetComponent<AudioSource>()!;
            source.Clip = clip;
            source.Play();
            source.PlayOneShot(clip);

            Assert.Equal(2, host.SoundsPlaying);

            long bytes = 0;
            var played = Stopwatch.StartNew();
            while (host.SoundsPlaying > 0 && played.Elapsed < TimeSpan.FromSeconds(clip.Length + 10))
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Thread.Sleep(10);
            }

            Assert.Equal(0, host.SoundsPlaying);
            Assert.Equal(0, bytes);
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
