using System.ComponentModel;
using System.Diagnostics;

namespace Lumeta.Process.Tests;

/// <summary>
/// An X display of a test's own for an app run that opens its window. The window tests run beside
/// these tests on the display the test run was given, and a window that opens over theirs and closes
/// again makes the X server tell their window it was uncovered, which it rightly draws again for:
/// a window test that checks a resting window presents nothing would see a frame it never caused.
/// Where Xvfb is not installed, the display the run was given is used.
/// </summary>
internal sealed class OwnDisplay : IDisposable
{
    private readonly System.Diagnostics.Process? server;

    private OwnDisplay(System.Diagnostics.Process? server, string? name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name (":N"), or null when the run's own display is used.</summary>
    public string? Name { get; }

    /// <summary>Starts a virtual display and waits until it takes clients.</summary>
    public static OwnDisplay Open()
    {
        // -displayfd: the server picks a free display number and writes it once it is ready.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1440x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(a);
        }

        System.Diagnostics.Process server;
        try
        {
            server = System.Diagnostics.Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            return new OwnDisplay(null, null);
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }

        return new OwnDisplay(server, ":" + number.Trim());
    }

    /// <summary>Points an app run's environment at this display.</summary>
    public void Use(IDictionary<string, string> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (Name is not null)
        {
            environment["DISPLAY"] = Name;
        }
    }

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
