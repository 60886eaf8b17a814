/*
 * Runs the real app as a child process with good and bad options and checks its exit status and
 * error text. Each test gets a fresh temporary folder holding a short valid script, which Script
 * passes along with the options under test. Status 2 stands for a rejected option or script, and 1
 * for a data folder already in use. The paths assume a Unix-like system with /dev and /proc.
 */
namespace Lumeta.Process.Tests;

/// <summary>Every option is checked before the app starts: a clear one-line message, status 2, no stack trace.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case has its own folder and may
    /// overwrite s.script.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-cli-").FullName;

    public CommandLineTests() => File.WriteAllText(Path.Combine(dir, "s.script"), "frames 2\n");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private (int Status, string Out, string Err) Script(params string[] args) =>
        AppProcess.Run(["--headless", "--script", Path.Combine(dir, "s.script"), .. args]);

    [Theory]
    [InlineData("--dt", "NaN", "--dt must be a frame time")]
    [InlineData("--dt", "Infinity", "--dt must be a frame time")]
    [InlineData("--dt", "1e-50", "--dt must be a frame time")]
    [InlineData("--dt", "2", "--dt must be a frame time")]
    [InlineData("--now", "9999-12-25T00:00:00", "a year from 2000 to 9000")]
    [InlineData("--data-dir", "", "must name a folder")]
    [InlineData("--data-dir", "/", "root of the file system")]
    [InlineData("--data-dir", "/dev/null", "is not a folder")]
    [InlineData("--data-dir", "{dir}/s.script/data", "is not a folder")]
    public void ABadOptionEndsWithItsMessageAndStatus2(string option, string value, string message)
    {
        // Attribute arguments must be constants, so {dir} marks where the real folder is filled in
        // at run time.
        var (status, _, err) = Script(option, value.Replace("{dir}", dir, StringComparison.Ordinal));

        Assert.Equal(2, status);
        Assert.Contains(message, err, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text, so its absence shows that the error
        // was reported and not thrown to the top.
        Assert.DoesNotContain("   at ", err, StringComparison.Ordinal);
    }

    [Fact]
    public void AScriptFrameTimeOutsideItsRangeIsAScriptError()
    {
        File.WriteAllText(Path.Combine(dir, "s.script"), "dt 1e30\n");

        var (status, _, err) = Script();

        Assert.Equal(2, status);
        Assert.Contains("s.script:1:", err, StringComparison.Ordinal);
    }

    /// <summary>
    /// /dev/zero never ends, so an app that tried to read it would hang until AppProcess.Run gives
    /// up after two minutes.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/stdin")]
    public void AScriptThatIsNotARegularFileIsNotRead(string script)
    {
        var (status, _, err) = AppProcess.Run("--headless", "--script", script);

        Assert.Equal(2, status);
        Assert.Contains("cannot read the script: it is not a regular file", err, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenStillRuns()
    {
        // /proc is a folder, so it passes the option check, but files cannot be created in it.
        var (status, _, err) = Script("--data-dir", "/proc");

        Assert.Equal(0, status);
        Assert.DoesNotContain("   at ", err, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondRunOnTheSameFolderSaysTheAppIsRunningThereAndEndsWithStatus1()
    {
        var data = Path.Combine(dir, "data");
        File.WriteAllText(Path.Combine(dir, "long.script"), "frames 2\nwait 100000\n");
        using var first = AppProcess.Start("--headless", "--script", Path.Combine(dir, "long.script"), "--data-dir", data);
        try
        {
            // Waits for the first process to take the folder; otherwise the second could get there
            // first. The expected text is the part of the trace line before its first colon.
            Assert.Equal("{\"frame\"", ReadUntilFirstFrame(first));

            var (status, _, err) = Script("--data-dir", data);

            Assert.Equal(1, status);
            Assert.Contains("already running with the data folder " + data, err, StringComparison.Ordinal);
        }
        finally
        {
            // The long wait in the script would keep the app alive, so it is killed. Waiting for
            // its exit frees the folder for the last run and for Dispose.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        // A killed app must not leave the folder locked.
        Assert.Equal(0, Script("--data-dir", data).Status);
    }

    /// <summary>The first trace line shows the app has started, and so holds its folder.</summary>
    private static string ReadUntilFirstFrame(System.Diagnostics.Process process) =>
        (process.StandardOutput.ReadLine() ?? "").Split(':')[0];
}
