using System.Globalization;
using Lumeta;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Raylib;

namespace Lumeta.WindowFrames;

/// <summary>
/// The app's own CPU per window frame on real screens: input, update, draw list and renderer
/// calls (the batch handed to the driver), on the main thread's CPU clock, without the buffer
/// swap and frame pacing. Every frame is drawn. Built against two trees and run one after the
/// other, it gives a before/after ratio on one machine in one run.
/// Usage: Lumeta.WindowFrames [frames] [screen...]; screens: settings, counting, title, or any
/// phase of the allocation tests with dashes for spaces (pushup-rest: the rest bar grows every
/// frame, plank-workout, dumbbell-counting).
/// </summary>
internal static class WindowFrames
{
    private const int WarmUp = 120;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        var screens = args.Length > 1 ? args[1..] : ["settings", "counting", "title"];
        Console.WriteLine("screen\tframe: median mean\tupdate\tdraw list + renderer calls\tbatch to driver (medians, us)");
        foreach (var screen in screens)
        {
            var m = Measure(screen, frames);
            Console.WriteLine(FormattableString.Invariant(
                $"{screen}\t{Median(m.Frame):F1} {m.Frame.Average():F1}\t{Median(m.Update):F1}\t{Median(m.Render):F1}\t{Median(m.Flush):F1}"));
        }

        return 0;
    }

    private static (double[] Frame, double[] Update, double[] Render, double[] Flush) Measure(string screen, int frames)
    {
        using var host = new DesktopHost(
            new HostOptions { Locale = "ja", KeepLocaleChoice = true, FrameTime = 1f / 60f, Unthrottled = true, KeepWindowOpen = true },
            Launcher.Install);
        DrawEveryFrame(host);
        Reach(host, screen);
        var drawer = new TimedDrawer(host.Engine.Drawer!);
        host.Engine.Drawer = drawer;
        var m = (new double[frames], new double[frames], new double[frames], new double[frames]);
        for (var i = 0; i < frames; i++)
        {
            var start = ThreadClock.Microseconds();
            host.Step();
            m.Item1[i] = drawer.Flushed - start;
            m.Item2[i] = drawer.Started - start;
            m.Item3[i] = drawer.Rendered - drawer.Started;
            m.Item4[i] = drawer.Flushed - drawer.Rendered;
        }

        return m;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void Reach(DesktopHost host, string screen)
    {
        switch (screen)
        {
            case "settings":
                host.LoadScene("PushUpTraining");
                break;
            case "counting":
                host.LoadScene("PushUpTraining");
                host.Frames(3);
                host.Tap("EnableTutoria//DisableButton");
                host.Tap("goScene");
                host.RunUntil(() => host.Engine.Find("Training(Clone)") is not null, 10);
                host.Frames(300);
                break;
            case "title":
                host.LoadScene("Title");
                host.Frames(3);
                host.Tap("closeLicence");
                break;
            default:
                if (!Lumeta.App.Tests.frames.ScreenPhases.All.TryGetValue(screen.Replace('-', ' '), out var reach))
                {
                    throw new ArgumentException($"unknown screen {screen}");
                }

                reach(host);
                break;
        }

        host.Frames(WarmUp);
    }

    /// <summary>A window that draws only what changed is told to draw every frame, where it can be.</summary>
    private static void DrawEveryFrame(DesktopHost host) =>
        host.GetType().GetProperty("DrawEveryFrame")?.SetValue(host, true);
}
