/*
 * Checks that a launcher entry and its icons are installed, validated and removed as a set. Each
 * test works in a temporary home with its own source icons and data folder, so the user's real
 * launcher files are not touched. Install writes below the data folder, and Files, IconPaths and
 * EntryPath tell the tests what to look for.
 */
using System.Diagnostics;
using Lumeta.Platform.Desktop;

namespace Lumeta.Platform.Tests.Desktop;

/// <summary>The launcher and its icons under a data folder of the tests' own.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    /// <summary>
    /// The window class contains a space and differs from the id, so mixing up the two would show.
    /// The empty language yields the plain GenericName key, and ja yields GenericName[ja].
    /// </summary>
    private static readonly DesktopApp App = new("test-app", "Test App", "A line about it", "Sports;Education;", "one;two;",
        [new(16, "a.png"), new(48, "b.png")]) { WindowClass = "Test App", GenericNames = [("", "Coach"), ("ja", "コーチ")] };

    private readonly string home = Directory.CreateTempSubdirectory("lumeta-xdg-").FullName;
    private readonly string icons;

    public DesktopEntryTests()
    {
        icons = Directory.CreateDirectory(Path.Combine(home, "source icons")).FullName;
        File.WriteAllBytes(Path.Combine(icons, "a.png"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(icons, "b.png"), [4, 5]);
    }

    public void Dispose() => Directory.Delete(home, recursive: true);

    private DesktopEntry Entry() => new(App, Path.Combine(home, "data"), icons);

    [Fact]
    public void InstallWritesTheIconsInTheirSizesAndAnEntryTheValidatorAccepts()
    {
        var entry = Entry();

        // The path holds a space, quotes, a dollar sign, a backslash and a percent sign, which an
        // Exec line has to quote or escape.
        var written = entry.Install(["/builds/my \"odd\" $build\\100%/lumeta", "--flag"]);

        Assert.True(entry.IsInstalled);
        // Two icons and the entry itself.
        Assert.Equal(3, written.Count);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(home, "data", "icons", "hicolor", "16x16", "apps", "test-app.png")));
        Assert.Equal([4, 5], File.ReadAllBytes(Path.Combine(home, "data", "icons", "hicolor", "48x48", "apps", "test-app.png")));
        Assert.Contains("\nIcon=test-app\n", File.ReadAllText(entry.EntryPath), StringComparison.Ordinal);
        Assert.Contains("\nStartupWMClass=Test App\n", File.ReadAllText(entry.EntryPath), StringComparison.Ordinal);
        Assert.Contains("\nGenericName=Coach\nGenericName[ja]=コーチ\n", File.ReadAllText(entry.EntryPath), StringComparison.Ordinal);
        var (status, output) = Validate(entry.EntryPath);
        // Warnings fail the test as well, because the validator must exit with 0 and print
        // nothing.
        Assert.True(status == 0 && output.Length == 0, output);
    }

    [Fact]
    public void UninstallRemovesWhatInstallWroteAndLeavesOthersFiles()
    {
        var entry = Entry();
        entry.Install(["/opt/lumeta"]);
        // Placed beside an installed icon, so removing the whole folder instead of single files
        // would be noticed.
        var other = Path.Combine(Path.GetDirectoryName(entry.IconPaths[0])!, "other.png");
        File.WriteAllBytes(other, [9]);

        var removed = entry.Uninstall();

        Assert.Equal(entry.Files.Order(StringComparer.Ordinal), removed.Order(StringComparer.Ordinal));
        Assert.Equal([other], Directory.GetFiles(Path.Combine(home, "data"), "*", SearchOption.AllDirectories));
        Assert.False(entry.IsInstalled);
        // A second uninstall finds nothing and returns an empty list instead of failing.
        Assert.Empty(entry.Uninstall());
    }

    [Fact]
    public void AMissingIconLeavesNoEntryBehind()
    {
        // The first icon still exists, so the install fails on the second one and must not leave
        // an entry that points to a missing icon.
        File.Delete(Path.Combine(icons, "b.png"));
        var entry = Entry();

        // Throws accepts only the exact type, so a derived exception such as FileNotFoundException
        // would fail here.
        Assert.Throws<IOException>(() => entry.Install(["/opt/lumeta"]));

        Assert.False(File.Exists(entry.EntryPath));
        Assert.False(entry.IsInstalled);
    }

    private static (int Status, string Output) Validate(string path)
    {
        // Needs desktop-file-validate on the path; without it Process.Start throws and the install
        // test fails.
        var start = new ProcessStartInfo("desktop-file-validate") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }
}
