using System.Text.Json.Nodes;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>A script means the same in the window as headless: the same targets are pressed and the same trace comes out.</summary>
public sealed class HostParityTests : IDisposable
{
    // Leaves a workout that has started by the screen's own back button: the finish panel
    // holds a hidden button of the same name, which neither host may take.
    private const string Script = """
        frames 2
        tap EnableTutoria//DisableButton
        tap goScene
        until template PushUp\Training 5
        until voice PushUp_15 10
        wait 2
        expect inactive Training(Clone)//FinishDisplay
        tap Training(Clone)//BackScene
        until template PushUp\Setting 3
        expect missing Training(Clone)
        """;

    private const string DeviceNote = "screensaver ";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-parity-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void SameScript_GivesTheSameTrace_HeadlessAndInTheWindow()
    {
        var headless = Run("headless", o => new HeadlessHost(o, Launcher.Install));
        var window = "";
        WindowThread.Run(() => window = Run("window", o => new DesktopHost(o with { KeepWindowOpen = true, Unthrottled = true }, Launcher.Install)));

        Assert.DoesNotContain("\"ok\":false", headless, StringComparison.Ordinal);
        Assert.Equal(WithoutTiming(headless), WithoutTiming(window));
    }

    private string Run(string name, Func<HostOptions, AppHost> makeHost)
    {
        var path = Path.Combine(folder.FullName, "parity.script");
        File.WriteAllText(path, Script);
        var data = folder.CreateSubdirectory(name).FullName;
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { DataDir = data }, Scene = "PushUpTraining", TraceText = true };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        AppHost? made = null;
        try
        {
            var code = ScriptRunner.Run(options, o => made = makeHost(o), stdout, stderr);
            Assert.True(code == ScriptRunner.Passed, $"{name}: {stderr}{stdout}");
        }
        finally
        {
            made?.Dispose();
        }

        return stdout.ToString();
    }

    /// <summary>
    /// The trace lines without their frame time, and without what the window's own devices report
    /// (whether this desktop lets the screensaver be held off), which headless has no counterpart for.
    /// </summary>
    private static List<string> WithoutTiming(string trace) =>
        trace.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!.AsObject())
            .Where(json => !(json["event"]!.GetValue<string>() == "log" && json["line"]!.GetValue<string>().StartsWith(DeviceNote, StringComparison.Ordinal)))
            .Select(json =>
            {
                json.Remove("t");
                return json.ToJsonString();
            })
            .ToList();
}
