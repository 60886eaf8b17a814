using System.Diagnostics;
using Lumeta.App.pushup;
using Lumeta.App.widgets;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>
/// The window's run loop on a settled screen draws nothing new and rests instead of running
/// frames, and still wakes for what changes the screen: a real click, a fade, a notification
/// falling due. The rests are made longer than each run, so whatever shows up during a run was
/// woken for, not met by a rest that happened to end.
/// </summary>
public sealed class IdleWindowTests
{
    private static readonly TimeSpan LongRest = TimeSpan.FromMinutes(1);

    [DisplayFact]
    public void A_settled_screen_rests_without_drawing_and_a_real_click_wakes_it()
    {
        WindowThread.Run(() =>
        {
            using var host = Settled();
            var frames = 0;
            host.FrameEnded += () => frames++;
            var presented = host.FramesPresented;

            host.Run(TimeSpan.FromSeconds(0.5));

            Assert.Equal(presented, host.FramesPresented);
            Assert.True(host.Rests > 0);
            // Frames run as fast as they can in this fixture: a loop that did not rest would run hundreds.
            Assert.InRange(frames, 1, 2 * DesktopHost.QuietFramesBeforeRest);

            var centre = host.ScreenCenter(host.Get("ModeObj//DisableButton"));
            var (wx, wy) = RaylibDisplay.Position;
            var click = Task.Run(() =>
            {
                Thread.Sleep(200);
                Xdotool("mousemove", $"{wx + (int)centre.X}", $"{wy + host.Display.Height - (int)centre.Y}", "click", "1");
            });
            var mode = host.Get("ModeObj").GetComponent<SettingModeEx>()!;
            host.Run(TimeSpan.FromSeconds(5), () => !mode.isMode());
            click.Wait();

            Assert.False(mode.isMode());
            Assert.True(host.FramesPresented > presented);
        });
    }

    [DisplayFact]
    public void A_fade_and_the_tutorial_after_it_run_every_frame_without_a_rest()
    {
        WindowThread.Run(() =>
        {
            using var host = Settled();
            var (presented, rests) = (host.FramesPresented, host.Rests);
            var created = new List<string>();
            host.Engine.TemplateInstantiated += (name, _) => created.Add(name);

            host.Tap("goScene");
            var fadeEnds = host.Engine.Time + 1.2;
            host.Run(TimeSpan.FromSeconds(30), () => host.Engine.Time > fadeEnds);

            Assert.True(host.Engine.Time > fadeEnds);
            Assert.Contains(created, name => name.Contains("Tutorial", StringComparison.Ordinal));
            Assert.Equal(rests, host.Rests);
            // Half a second out and half a second in at a twentieth of a second a frame.
            Assert.True(host.FramesPresented - presented >= 20, $"{host.FramesPresented - presented} frames presented");
        });
    }

    [DisplayFact]
    public void A_workout_runs_from_its_announcements_into_its_counts_without_a_rest()
    {
        WindowThread.Run(() =>
        {
            using var host = Settled();
            var rests = host.Rests;
            host.Tap("EnableTutoria//DisableButton");
            host.Tap("goScene");

            host.Run(TimeSpan.FromSeconds(20), () => host.Find("Training(Clone)")?.GetComponent<PushUpTraining>() is { m_pushupCounter: >= 2 });

            Assert.True(host.Find("Training(Clone)")?.GetComponent<PushUpTraining>() is { m_pushupCounter: >= 2 });
            Assert.Equal(rests, host.Rests);
        });
    }

    [DisplayFact]
    public void A_window_uncovered_while_it_rests_is_drawn_again()
    {
        WindowThread.Run(() =>
        {
            using var host = Settled();
            host.Run(TimeSpan.FromSeconds(0.2));
            var presented = host.FramesPresented;
            var (wx, wy) = RaylibDisplay.Position;
            using (var cover = Process.Start(new ProcessStartInfo("xmessage", ["-geometry", $"300x200+{wx + 50}+{wy + 50}", "covering the window"]) { UseShellExecute = false })!)
            {
                // The other window takes the picture's place; nothing is drawn for it while it lies there.
                host.Run(TimeSpan.FromSeconds(1));
                cover.Kill();
                cover.WaitForExit();
            }

            host.Run(TimeSpan.FromSeconds(5), () => host.FramesPresented > presented);

            Assert.True(host.FramesPresented > presented);
        });
    }

    [DisplayFact]
    public void A_notification_falling_due_ends_the_rest()
    {
        WindowThread.Run(() =>
        {
            using var host = Settled();
            var due = new ScheduledNotification("channelId", "Lumeta", "time to train", "icon", "icon", 1, DateTime.Now.AddSeconds(0.3));
            host.Services.Notifications.Schedule(due);

            host.Run(TimeSpan.FromSeconds(5), () => !host.Services.Notifications.Scheduled.Contains(due));

            Assert.DoesNotContain(due, host.Services.Notifications.Scheduled);
            Assert.True(host.Rests > 0);
        });
    }

    /// <summary>The push-up settings screen, settled, with rests longer than any run here.</summary>
    private static DesktopHost Settled()
    {
        var host = WindowFixture.Open();
        WindowFixture.Upright(host.Display);
        host.LoadScene("PushUpTraining");
        host.Frames(10);
        host.MaxRest = LongRest;
        return host;
    }

    private static void Xdotool(params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
