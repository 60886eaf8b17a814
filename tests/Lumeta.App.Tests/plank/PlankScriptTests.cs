/*
 * Runs the plank from settings to workout through ScriptRunner and checks the events it prints.
 * The script waits for the workout and its first voice, and the test then parses each output line
 * as JSON and compares the templates and voices with the expected order.
 */
using System.Text.Json;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;

namespace Lumeta.App.Tests.plank;

/// <summary>The whole plank run with tutorials on, driven by a script through the real app and its assets.</summary>
public sealed class PlankScriptTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-plank-script-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Settings_fade_four_pages_by_cuts_the_start_page_fade_and_the_workout()
    {
        var path = Path.Combine(folder.FullName, "run.script");
        // The number ending each "until" line limits the wait. The last two lines check that the
        // start page is gone and the timer still shows the full 30 seconds.
        File.WriteAllLines(path,
        [
            "frames 2",
            "tap ResultSetting",
            "until template Plank\\Training 300",
            "until voice Plank_05_01 5",
            "expect missing TrainingStart(Clone)",
            "expect text textLimitTimer \"00:30\"",
        ]);
        // The data folder starts out empty, so the defaults apply: tutorial on, 30 seconds.
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { DataDir = folder.CreateSubdirectory("data").FullName }, Scene = "PlankTraining" };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = ScriptRunner.Run(options, o => new HeadlessHost(o, LumetaApp.Install), stdout, stderr);

        // A failed script step shows in the exit code; both outputs go into the message to tell
        // which one it was.
        Assert.True(code == 0, stderr.ToString() + stdout);
        var events = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var created = events.Where(e => e.GetProperty("event").GetString() == "template")
            .Select(e => e.GetProperty("name").GetString());
        // The whole sequence is compared, so a page created twice, skipped or out of order fails.
        Assert.Equal(
            ["Plank\\Setting", "Plank\\Tutorial1", "Plank\\Tutorial2", "Plank\\Tutorial3", "Plank\\Tutorial4", "Plank\\TrainingStart", "Plank\\Training"],
            created);
        var voices = events.Where(e => e.GetProperty("event").GetString() == "voice").Select(e => e.GetProperty("key").GetString());
        // The third page speaks three times, ending with Plank_03_00, so the order is not that of
        // the key names.
        Assert.Equal(["Plank_01_00", "Plank_02_00", "Plank_03_01", "Plank_03_02", "Plank_03_00", "Plank_04_00", "Plank_05_01"], voices);

    }
}
