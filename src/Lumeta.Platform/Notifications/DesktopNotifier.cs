using System.Diagnostics;
using Lumeta.Platform.Desktop;

namespace Lumeta.Platform.Notifications;

/// <summary>
/// Shows a notification on the desktop through notify-send: with the app's name, its icon (the
/// theme's icon when the launcher is installed, else the icon file itself) and the urgency of
/// its channel's importance. Clicking it calls <c>activated</c> on the frame loop where the
/// notification server offers actions: notify-send then waits for the answer, so it runs beside
/// the frame loop and is always waited for (no finished run lingers as a zombie), and a run
/// still waiting when the notifier is disposed is ended. Without notify-send the notification
/// is only logged.
/// </summary>
public sealed class DesktopNotifier : IDisposable
{
    /// <summary>The action notify-send reports when the notification itself is clicked.</summary>
    public const string OpenAction = "default";

    private readonly DesktopApp app;
    private readonly string iconsFolder;
    private readonly Func<bool> entryInstalled;
    private readonly Action<Action> post;
    private readonly Action<string> log;
    private readonly Action activated;
    private readonly HashSet<Process> waiting = [];
    private bool disposed;

    /// <param name="entryInstalled">Whether the desktop knows the app's icon by its id now.</param>
    /// <param name="post">Runs an action on the frame loop.</param>
    public DesktopNotifier(DesktopApp app, string iconsFolder, Func<bool> entryInstalled, Action<Action> post, Action<string> log, Action activated)
    {
        ArgumentNullException.ThrowIfNull(app);
        this.app = app;
        this.iconsFolder = iconsFolder;
        this.entryInstalled = entryInstalled;
        this.post = post;
        this.log = log;
        this.activated = activated;
    }

    /// <summary>The program run; tests put a recorder in its place.</summary>
    public string Program { get; init; } = "notify-send";

    /// <summary>
    /// The urgency for a channel importance (0 none to 5 most): low for 1 and 2, normal for 3 and 4
    /// (4 is a reminder that pops up, which a normal notification does), critical for 5, which
    /// stays until the user closes it.
    /// </summary>
    public static string Urgency(int importance) => importance switch
    {
        >= 5 => "critical",
        >= 3 => "normal",
        _ => "low",
    };

    /// <summary>Starts notify-send for <paramref name="n"/> and returns at once; the task ends with the run (its click or its close).</summary>
    public Task Show(ScheduledNotification n, int importance)
    {
        ArgumentNullException.ThrowIfNull(n);
        var arguments = Arguments(n, importance, clickable: true);
        return Task.Run(() => RunAsync(n, arguments, importance));
    }

    /// <summary>The arguments of one notify-send run; text after "--" is never read as an option.</summary>
    public IReadOnlyList<string> Arguments(ScheduledNotification n, int importance, bool clickable)
    {
        ArgumentNullException.ThrowIfNull(n);
        var installed = entryInstalled();
        var arguments = new List<string> { "--app-name=" + app.Name, "--urgency=" + Urgency(importance) };
        if (Icon(n.SmallIcon, installed) is { } small)
        {
            arguments.Add("--icon=" + small);
        }

        if (Icon(n.LargeIcon, installed) is { } large)
        {
            arguments.Add("--hint=string:image-path:" + large);
        }

        if (installed)
        {
            arguments.Add("--hint=string:desktop-entry:" + app.Id);
        }

        if (clickable)
        {
            arguments.Add($"--action={OpenAction}={app.Name}");
        }

        arguments.AddRange(["--", n.Title, n.Text]);
        return arguments;
    }

    /// <summary>
    /// The icon for a name kept with the notification: the theme's name when the launcher is
    /// installed, else the absolute path of NAME.png in the icons folder; none for a name that is
    /// not a plain file name or has no file.
    /// </summary>
    private string? Icon(string name, bool installed)
    {
        if (name.Length == 0 || name.Any(c => !char.IsAsciiLetterOrDigit(c) && c is not '_' and not '-'))
        {
            return null;
        }

        if (installed)
        {
            return app.Id;
        }

        var path = Path.GetFullPath(Path.Combine(iconsFolder, name + ".png"));
        return File.Exists(path) ? path : null;
    }

    private async Task RunAsync(ScheduledNotification n, IReadOnlyList<string> arguments, int importance)
    {
        var answer = await RunOnceAsync(n, arguments).ConfigureAwait(false);

        // A notify-send too old to know actions refuses the option: show the notification without it.
        if (answer is { Status: not 0 } && answer.Value.Errors.Contains("action", StringComparison.OrdinalIgnoreCase))
        {
            answer = await RunOnceAsync(n, Arguments(n, importance, clickable: false)).ConfigureAwait(false);
        }

        if (answer is { Status: 0 } && answer.Value.Output.Trim() == OpenAction)
        {
            post(activated);
        }
    }

    /// <summary>Runs notify-send to its end; null when it could not be started or was ended.</summary>
    private async Task<(int Status, string Output, string Errors)?> RunOnceAsync(ScheduledNotification n, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        using var process = new Process { StartInfo = start };
        if (!TryStart(process, n))
        {
            return null;
        }

        try
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync().ConfigureAwait(false);
            return (process.ExitCode, await output.ConfigureAwait(false), await errors.ConfigureAwait(false));
        }
        finally
        {
            lock (waiting)
            {
                waiting.Remove(process);
            }
        }
    }

    private bool TryStart(Process process, ScheduledNotification n)
    {
        lock (waiting)
        {
            if (disposed)
            {
                return false;
            }

            try
            {
                process.Start();
            }
            catch (System.ComponentModel.Win32Exception)
            {
                post(() => log($"notification: {n.Title}: {n.Text}"));
                return false;
            }

            waiting.Add(process);
            return true;
        }
    }

    /// <summary>Ends the runs still waiting for a click: the app that would answer it is going away.</summary>
    public void Dispose()
    {
        Process[] left;
        lock (waiting)
        {
            disposed = true;
            left = [.. waiting];
        }

        foreach (var p in left)
        {
            try
            {
                p.Kill();
                p.WaitForExit(TimeSpan.FromSeconds(2));
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // It ended by itself meanwhile.
            }
        }
    }
}
