/*
 * Runs the desktop notifier against a shell script that takes the place of notify-send and leaves
 * one run file per call in a temporary folder. Notifier writes the script and wires the callbacks,
 * Runs waits for the run files and reads the arguments back, and RunPosted plays the frame loop by
 * taking one posted action and running it on the test's side. The tests depend on Linux, since
 * they set file modes and read process states from /proc.
 */
using System.Collections.Concurrent;
using Lumeta.Platform.Desktop;
using Lumeta.Platform.Notifications;

namespace Lumeta.Platform.Tests.Notifications;

/// <summary>The desktop notifier against a stand-in notify-send that records its arguments and answers as told.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DesktopNotifierTests : IDisposable
{
    private static readonly DesktopApp App = new("test-app", "Test App", "", "", "", []);
    private static readonly ScheduledNotification Reminder =
        new("channelId", "Time to train", "-- it has been a week", "icon_small", "icon_large", 1, new DateTime(2024, 5, 8));

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-notifier-").FullName;
    /// <summary>
    /// Holds what the notifier posts for the frame loop. It is a blocking collection because the
    /// posts can come from another thread while the test waits.
    /// </summary>
    private readonly BlockingCollection<Action> posted = [];
    private readonly List<string> log = [];
    private int activations;

    public DesktopNotifierTests()
    {
        // The icons only need to exist under these names; the tests check their paths, not their
        // content.
        File.WriteAllBytes(Path.Combine(dir, "icon_small.png"), [1]);
        File.WriteAllBytes(Path.Combine(dir, "icon_large.png"), [2]);
    }

    public void Dispose()
    {
        posted.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>A notify-send stand-in: writes its pid and arguments (NUL-separated) to run-PID, then does <paramref name="answer"/>.</summary>
    private DesktopNotifier Notifier(string answer, bool installed = false)
    {
        var program = Path.Combine(dir, "notify-send");
        // The arguments go to args-PID first and are then renamed to run-PID, so Runs, which looks
        // for run files only, cannot read a half-written one.
        File.WriteAllText(program, $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{dir}'/args-$$\nmv '{dir}'/args-$$ '{dir}'/run-$$\n{answer}\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new DesktopNotifier(App, dir, () => installed, posted.Add, log.Add, () => activations++) { Program = program };
    }

    private string[][] Runs(int count)
    {
        // Waits at most 200 times 50 ms, about ten seconds, and then returns whatever is there, so
        // a missing run fails the caller's assertion instead of hanging.
        for (var i = 0; i < 200 && Directory.GetFiles(dir, "run-*").Length < count; i++)
        {
            Thread.Sleep(50);
        }

        // Each argument ends with a NUL, so the last one is trimmed before splitting to avoid an
        // extra empty entry. Sorting is by the pid as text, which need not be the order in which
        // the runs started.
        return [.. Directory.GetFiles(dir, "run-*").Order(StringComparer.Ordinal).Select(f => File.ReadAllText(f).TrimEnd('\0').Split('\0'))];
    }

    private void RunPosted()
    {
        Assert.True(posted.TryTake(out var action, TimeSpan.FromSeconds(10)), "nothing was posted to the frame loop");
        action!();
    }

    [Fact]
    public async Task AClickedReminderCarriesTheAppsFaceAndBringsTheAppBackOnTheFrameLoop()
    {
        using var notifier = Notifier("echo default");

        // The script prints "default", the name of the offered action, which is how a click is
        // reported. The time limit keeps a notifier that never finishes from hanging the test run.
        await notifier.Show(Reminder, importance: 4).WaitAsync(TimeSpan.FromSeconds(10));
        RunPosted();

        Assert.Equal(1, activations);
        // The "--" before the title ends the options; without it the body, which itself starts
        // with "--", would be read as one.
        Assert.Equal(
            [
                "--app-name=Test App", "--urgency=normal", "--icon=" + Path.Combine(dir, "icon_small.png"),
                "--hint=string:image-path:" + Path.Combine(dir, "icon_large.png"), "--action=default=Test App",
                "--", "Time to train", "-- it has been a week",
            ],
            Assert.Single(Runs(1)));
        // State Z is a zombie, so this checks that the finished child was waited for.
        Assert.DoesNotContain('Z', NotifySendStates());
    }

    [Fact]
    public void WithTheLauncherInstalledTheIconIsTheThemesAndTheEntryIsNamed()
    {
        using var notifier = Notifier("true", installed: true);

        // With the launcher installed the app's id replaces both icon paths and is sent as the
        // desktop entry too; clickable: false leaves out the action.
        var arguments = notifier.Arguments(Reminder, 4, clickable: false);

        Assert.Equal(
            ["--app-name=Test App", "--urgency=normal", "--icon=test-app", "--hint=string:image-path:test-app", "--hint=string:desktop-entry:test-app", "--", "Time to train", "-- it has been a week"],
            arguments);
    }

    [Theory]
    [InlineData("../../etc/icon")]
    [InlineData("missing_icon")]
    [InlineData("")]
    public void AnIconNameThatIsNoFileOfTheIconsFolderShowsNoIcon(string name)
    {
        using var notifier = Notifier("true");

        var arguments = notifier.Arguments(Reminder with { SmallIcon = name, LargeIcon = name }, 4, clickable: false);

        // Both the small and the large icon are set to the bad name, so neither the icon option
        // nor the image hint may appear.
        Assert.DoesNotContain(arguments, a => a.StartsWith("--icon", StringComparison.Ordinal) || a.Contains("image-path", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "low")]
    [InlineData(2, "low")]
    [InlineData(3, "normal")]
    [InlineData(4, "normal")]
    [InlineData(5, "critical")]
    public void UrgencyFollowsTheChannelsImportance(int importance, string urgency) =>
        Assert.Equal(urgency, DesktopNotifier.Urgency(importance));

    [Fact]
    public async Task ANotifySendThatKnowsNoActionsShowsTheReminderWithoutOne()
    {
        // The script records its arguments and then fails only if they contain --action, so the
        // notifier must run it a second time without the action for the reminder to appear.
        using var notifier = Notifier("case \"$*\" in *--action*) echo 'Unknown option --action=default' >&2; exit 1;; esac");

        await notifier.Show(Reminder, importance: 4).WaitAsync(TimeSpan.FromSeconds(10));
        var runs = Runs(2);

        Assert.Equal(2, runs.Length);
        Assert.Single(runs, r => r.Any(a => a.StartsWith("--action", StringComparison.Ordinal)));
        Assert.Equal(0, activations);
    }

    [Fact]
    public void ARunStillWaitingForAClickIsEndedWithTheNotifier()
    {
        // exec replaces the shell with sleep under the same pid, so the pid in the run file's name
        // is that of the process still waiting.
        var notifier = Notifier("exec sleep 60");
        // The task is not awaited, as it would last as long as the sleep; the run file shows
        // instead that the process has started.
        notifier.Show(Reminder, importance: 4);
        Runs(1);
        var pid = Path.GetFileName(Directory.GetFiles(dir, "run-*").Single())["run-".Length..];

        notifier.Dispose();

        // A killed child keeps its /proc entry until its parent waits for it, so the missing
        // folder shows both that it ended and that it was reaped.
        Assert.False(Directory.Exists("/proc/" + pid), "notify-send still runs or was left a zombie");
    }

    [Fact]
    public void WithoutNotifySendTheReminderIsLogged()
    {
        using var notifier = new DesktopNotifier(App, dir, () => false, posted.Add, log.Add, () => activations++) { Program = Path.Combine(dir, "nothing-here") };

        notifier.Show(Reminder, importance: 4);
        // Starting the program fails, and the log is checked only after the posted action has run.
        RunPosted();

        Assert.Equal(["notification: Time to train: -- it has been a week"], log);
    }

    /// <summary>The states (R, S, Z…) of this process's notify-send children.</summary>
    private static IEnumerable<char> NotifySendStates() =>
        Directory.GetDirectories("/proc/self/task")
            .SelectMany(t => File.ReadAllText(Path.Combine(t, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(pid => File.Exists($"/proc/{pid}/stat") ? File.ReadAllText($"/proc/{pid}/stat") : "")
            .Where(stat => stat.Contains("(notify-send) ", StringComparison.Ordinal))
            .Select(stat => stat.Split(") ")[1][0]);
}
