using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// Keeps the screensaver off while asked, through xdg-screensaver with the window's X11 id
/// (found with xwininfo by the window's title). Both tools run with argument lists on a
/// background task, in order, so the frame loop never waits; without them nothing happens.
/// </summary>
internal sealed partial class ScreensaverInhibitor(Action<string> log)
{
    private readonly object gate = new();
    private Task queue = Task.CompletedTask;
    private bool suspended;
    private string? windowId;
    private bool unavailable;

    public void KeepAwake(bool awake)
    {
        lock (gate)
        {
            if (awake == suspended)
            {
                return;
            }

            suspended = awake;
            var verb = awake ? "suspend" : "resume";
            queue = queue.ContinueWith(_ => Run(verb), TaskScheduler.Default);
        }
    }

    /// <summary>Gives the screensaver back and waits (briefly) until that is done, at exit.</summary>
    public void Release()
    {
        KeepAwake(false);
        Task pending;
        lock (gate)
        {
            pending = queue;
        }

        pending.Wait(TimeSpan.FromSeconds(2));
    }

    private void Run(string verb)
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            windowId ??= FindWindowId();
            if (windowId is null)
            {
                Unavailable("the window's id was not found");
                return;
            }

            using var process = Start("xdg-screensaver", redirect: false, verb, windowId);
            process?.WaitForExit(5000);
        }
        catch (Win32Exception e)
        {
            Unavailable(e.Message);
        }
    }

    private static string? FindWindowId()
    {
        using var process = Start("xwininfo", redirect: true, "-name", DesktopHost.Title);
        if (process is null)
        {
            return null;
        }

        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(5000);
        var match = WindowIdPattern().Match(output);
        return match.Success ? match.Groups[1].Value : null;
    }

    private static Process? Start(string tool, bool redirect, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = redirect };
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        return Process.Start(start);
    }

    private void Unavailable(string why)
    {
        unavailable = true;
        log($"screensaver cannot be kept off: {why}");
    }

    [GeneratedRegex(@"Window id: (0x[0-9a-fA-F]+)")]
    private static partial Regex WindowIdPattern();
}
