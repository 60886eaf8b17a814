using System.Diagnostics;
using System.Globalization;
using Lumeta;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Raylib;

namespace Lumeta.WindowFrames;

/// <summary>
/// The frames that show a screen for the first time: from the title (terms closed, left a second)
/// buttons are tapped as a user would, and every frame from the first tap until the last screen
/// built has run a second is timed whole (wall time from frame start to the end of its swap, and
/// the main thread's CPU: all, update, draw list and renderer calls). Each route
/// runs in the process it is given, so the first visit includes what the runtime does for the
/// first time; later visits (back through the title) show what every visit costs.
/// Usage: Lumeta.WindowFrames first ROUTE [visits]; routes: pushup, dumbbell, plank (the notice
/// over the title, then the settings screen), pushup-workout, dumbbell-workout, plank-workout (on
/// through the settings screen to the workout, its tutorial shown as it is by default), record.
/// Prints one line per visit and screen built (a scene loaded or a template made): the number of
/// frames it was the last one built, the slowest of them, its CPU, and the frame after it.
/// </summary>
internal static class FirstFrames
{
    private const int SettleFrames = 30;
    private const int AfterFrames = 60;
    private const int TitleSeconds = 1;

    /// <summary>The buttons each route taps in turn (one that is not shown, a notice already declined, is
    /// left out) and, for a workout, the screen it waits for (its tutorial pages go on by themselves).</summary>
    private static readonly Dictionary<string, (string[] Taps, string? Workout)> Routes = new()
    {
        ["pushup"] = (["goPushUp", "goScene"], null),
        ["pushup-workout"] = (["goPushUp", "goScene", "goScene"], "PushUp\\Training"),
        ["dumbbell"] = (["goDumbbell", "goScene"], null),
        ["dumbbell-workout"] = (["goDumbbell", "goScene", "goScene"], "Dumbbell\\Training_1_1"),
        ["plank"] = (["goPlank", "goScene"], null),
        ["plank-workout"] = (["goPlank", "goScene", "ResultSetting"], "Plank\\Training"),
        ["record"] = (["goRecord"], null),
    };

    public static int Run(string[] args)
    {
        var (taps, workout) = Routes[args[0]];
        var visits = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        using var host = new DesktopHost(
            new HostOptions { Locale = "ja", KeepLocaleChoice = true, FrameTime = 1f / 60f, Unthrottled = true },
            Launcher.Install);
        var drawer = new TimedDrawer(host.Engine.Drawer!);
        host.Engine.Drawer = drawer;
        var timer = new FrameTimer(host, drawer);
        Console.WriteLine("route\tvisit\tscreen built\tframes\tslowest wall ms\tits CPU ms: all update draw\tnext frame wall ms");
        for (var visit = 1; visit <= visits; visit++)
        {
            Lumeta.App.Tests.frames.ScreenPhases.All["title"](host);
            host.Frames(SettleFrames);
            // A user looks at the title for a moment before the first tap; what the title starts on
            // workers (the trainers' warm-up) is done by then, as it is in the running app.
            Thread.Sleep(TitleSeconds * 1000);
            timer.Clear();
            foreach (var tap in taps)
            {
                if (host.RunUntil(() => host.Find(tap) is { } n && host.IsReachable(n), 10))
                {
                    host.Frames(SettleFrames);
                    host.Tap(tap);
                    timer.Tapped();
                }
            }

            host.RunUntil(() => (workout is null || timer.Saw(workout)) && timer.SinceLastBuilt > AfterFrames, 300);
            foreach (var line in timer.Report())
            {
                Console.WriteLine($"{args[0]}\t{visit}\t{line}");
            }
        }

        return 0;
    }

    /// <summary>Times every frame and groups them by the screen last built (a scene loaded or a template made).</summary>
    private sealed class FrameTimer
    {
        private readonly Stopwatch wall = new();
        private readonly List<(string Screen, double Wall, double Cpu, double Update, double Draw)> frames = [];
        private string screen = "(tap)";
        private double cpuStart;
        private int lastBuilt;

        public FrameTimer(DesktopHost host, TimedDrawer drawer)
        {
            host.FrameStarting += () =>
            {
                cpuStart = ThreadClock.Microseconds();
                wall.Restart();
            };
            host.FrameEnded += () =>
            {
                // A frame that was not drawn leaves the drawer's marks of an earlier one.
                var drawn = drawer.Started >= cpuStart;
                frames.Add((screen, wall.Elapsed.TotalMilliseconds, (ThreadClock.Microseconds() - cpuStart) / 1000,
                    drawn ? (drawer.Started - cpuStart) / 1000 : double.NaN, drawn ? (drawer.Flushed - drawer.Started) / 1000 : 0));
            };
            host.Engine.SceneLoaded += name => Built(name);
            host.Engine.TemplateInstantiated += (name, _) => Built(name);
        }

        public int SinceLastBuilt => frames.Count - lastBuilt;

        public bool Saw(string name) => frames.Exists(f => f.Screen == name);

        public void Clear()
        {
            frames.Clear();
            screen = "(tap)";
            lastBuilt = 0;
        }

        /// <summary>A screen built in answer to a tap may come after a fade: the wait for it starts again.</summary>
        public void Tapped() => lastBuilt = frames.Count;

        private void Built(string name)
        {
            screen = name;
            lastBuilt = frames.Count;
        }

        public IEnumerable<string> Report()
        {
            foreach (var group in frames.Select((f, i) => (f, i)).GroupBy(x => x.f.Screen))
            {
                var slowest = group.MaxBy(x => x.f.Wall);
                var next = slowest.i + 1 < frames.Count ? frames[slowest.i + 1].Wall : double.NaN;
                yield return FormattableString.Invariant($"{group.Key}\t{group.Count()}\t{slowest.f.Wall:F2}\t{slowest.f.Cpu:F2} {slowest.f.Update:F2} {slowest.f.Draw:F2}\t{next:F2}");
            }
        }
    }
}
