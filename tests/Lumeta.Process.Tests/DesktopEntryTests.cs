/*
 * Installs the app's desktop launcher into a temporary data folder, checks the files it writes and
 * then removes them again. A second test replaces notify-send with a small script to see what a
 * reminder sends and how the app reacts to a click. Both pass their settings to the child process
 * through the environment dictionary, so the user's own desktop folders stay untouched. The first
 * test needs desktop-file-validate on the machine.
 */
using System.Diagnostics;

namespace Lumeta.Process.Tests;

/// <summary>The launcher of this build, installed into a desktop data folder of the test's own, and the reminder it gives its face to.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DesktopEntryTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-desktop-").FullName;
    private readonly Dictionary<string, string> environment;

    /// <summary>
    /// Set here because a field initialiser cannot read another instance field. The dictionary
    /// belongs to one test instance, so entries added by a test do not reach the next.
    /// </summary>
    public DesktopEntryTests() => environment = new() { ["XDG_DATA_HOME"] = Path.Combine(dir, "share") };

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string EntryPath => Path.Combine(dir, "share", "applications", "lumeta-sports.desktop");

    [Fact]
    public void TheInstalledLauncherIsValidStartsThisBuildAndIsRemovedWholly()
    {
        var (status, output, _) = AppProcess.Run(environment, "--install-desktop-entry");

        Assert.Equal(0, status);
        // Eight lines: the desktop entry plus the seven icon sizes checked below.
        Assert.Equal(8, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // The validator prints nothing for a valid entry, so any warning also fails the test.
        Assert.Equal((0, ""), Run("desktop-file-validate", EntryPath));
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256 })
        {
            Assert.Equal((size, size), PngSize(Path.Combine(dir, "share", "icons", "hicolor", $"{size}x{size}", "apps", "lumeta-sports.png")));
        }

        Assert.Contains("GenericName[ja]=おうちでできるトレーニングコーチ", File.ReadAllLines(EntryPath));
        // Single also fails the test if there is no Exec line or more than one.
        var exec = File.ReadAllLines(EntryPath).Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        Assert.Equal((0, "1.0.0"), Run(exec, "--version"));

        var (removedStatus, removed, _) = AppProcess.Run(environment, "--uninstall-desktop-entry");
        Assert.Equal((0, 8), (removedStatus, removed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length));
        // Looks for files only, so empty folders may remain after the removal.
        Assert.Empty(Directory.GetFiles(dir, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADueReminderShowsWithTheInstalledIconAndItsClickReachesTheWindow()
    {
        // This run opens a real window, so without a display the test returns early and counts as
        // passed.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            return;
        }

        AppProcess.Run(environment, "--install-desktop-entry");
        var bin = Directory.CreateDirectory(Path.Combine(dir, "bin")).FullName;
        File.WriteAllText(Path.Combine(bin, "notify-send"), $"#!/bin/sh\nprintf '%s\\0' \"$@\" > '{dir}'/notify-args\necho default\n");
        File.SetUnixFileMode(Path.Combine(bin, "notify-send"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Putting the folder first makes the app find this notify-send before any installed one,
        // while the rest of the path still works.
        environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
        File.WriteAllText(Path.Combine(dir, "week.script"), "frames 3\nnow \"2024-05-08T09:31:00\"\nuntil log \"reminder clicked: the window comes to the front\" 60\n");

        using var display = OwnDisplay.Open();
        display.Use(environment);
        var (status, trace, _) = AppProcess.Run(environment, "--script", Path.Combine(dir, "week.script"), "--data-dir", Path.Combine(dir, "data"));

        Assert.Equal(0, status);
        // The last argument also ends in a NUL, which is trimmed so that Split adds no empty
        // entry.
        var arguments = File.ReadAllText(Path.Combine(dir, "notify-args")).TrimEnd('\0').Split('\0');
        Assert.Equal(["--app-name=Lumeta Sports", "--urgency=normal", "--icon=lumeta-sports"], arguments[..3]);
        Assert.Contains("--action=default=Lumeta Sports", arguments);
        Assert.Contains("reminder clicked", trace, StringComparison.Ordinal);
    }

    /// <summary>Runs a command line as a launcher would: the Exec value split at its unquoted spaces.</summary>
    private static (int Status, string Output) Run(string commandLine, string argument)
    {
        var parts = commandLine.Split(' ');
        var start = new ProcessStartInfo(parts[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var p in parts.Skip(1).Append(argument))
        {
            start.ArgumentList.Add(p);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        // Joins both streams, so an empty result means that the program printed nothing at all.
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Trim());
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the length and type of the IHDR chunk, 4
        // bytes each. Width and height follow at offsets 16 and 20 as big-endian integers, so 00
        // 00 00 10 reads as 16.
        var header = File.ReadAllBytes(path)[16..24];
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
    }
}
