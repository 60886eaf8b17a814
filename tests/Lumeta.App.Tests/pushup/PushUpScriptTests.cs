/*
 * Writes a tap script to a temporary folder, runs it through ScriptRunner with the real app, and
 * checks the order of the screens from the events printed to standard output. The folder holds
 * both the script and the app's data, and goes away after each case.
 */
using System.Text.Json;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;

namespace Lumeta.App.Tests.pushup;

/// <summary>The whole push-up run with tutorials on, driven by a script through the real app and its assets.</summary>
public sealed class PushUpScriptTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-pushup-script-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(2, 0, "5", "1", "3")]
    [InlineData(0, 1, "3", "1", "2")]
    [InlineData(4, 2, "2", "2", "3")]
    public void The_screens_follow_in_order(int levelSteps, int partSteps, string t3, string t4, string t5)
    {
        // Both pickers start at index 0, so the step counts equal the chosen indices. Two level
        // steps and no part step mean Standard and Chest, which lead to pages 3-5, 4-1 and 5-3.
        var lines = new List<string> { "frames 2" };
        lines.AddRange(Enumerable.Repeat("tap LevelObj//nextElement", levelSteps));
        lines.AddRange(Enumerable.Repeat("tap PartsObj//nextElement", partSteps));
        lines.Add("tap goScene");
        // Nothing is tapped after the start, so the tutorial pages have to advance by themselves
        // until the workout appears.
        lines.Add("until template PushUp\\Training 300");
        var path = Path.Combine(folder.FullName, "run.script");
        File.WriteAllLines(path, lines);
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { DataDir = folder.CreateSubdirectory("data").FullName }, Scene = "PushUpTraining" };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = ScriptRunner.Run(options, o => new HeadlessHost(o, LumetaApp.Install), stdout, stderr);

        Assert.True(code == 0, stderr.ToString() + stdout);
        // Output is one JSON object per line; other events are dropped and the order is kept.
        var templates = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "template")
            .Select(e => e.GetProperty("name").GetString());
        Assert.Equal(
            ["PushUp\\Setting", "PushUp\\Tutorial1", "PushUp\\Tutorial2", "PushUp\\Tutorial3-" + t3, "PushUp\\Tutorial4-" + t4, "PushUp\\Tutorial5-" + t5, "PushUp\\Training"],
            templates);
    }
}
