using System.Text.Json;

namespace Lumeta.Process.Tests;

/// <summary>
/// The app killed without warning at many instants while it runs workouts and saves settings: after
/// every kill each file it keeps is whole and parses, and no record that was reported written is
/// missing; the next start removes what an interrupted write left behind.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Trials = 30;
    private const int MinDelayMs = 200;
    private const int MaxDelayMs = 2000;
    private const string AppendTrace = "\"event\":\"write\",\"path\":\"Data/file_data.json\",\"kind\":\"append\"";

    private const string Workouts = """
        frames 2
        tap EnableTutoria//DisableButton
        """;

    private const string OneWorkout = """
        tap goScene
        until template PushUp\Training 5
        until voice PushUp_22 60
        wait 4
        tap BreakOutObject/window/stop
        until voice PushUp_22 60
        wait 4
        tap BreakOutObject/window/stop
        until write Data/file_data.json 60
        tap FinishDisplay//BackScene
        until template PushUp\Setting 2
        wait 1
        """;

    private static readonly string[] SettingsFiles = ["common_data.json", "pushup_data.json", "prefs.json", "notifications.json"];

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Data => Path.Combine(dir, "data");

    [Fact]
    public void AfterEveryKillTheFilesAreWholeAndNoReportedRecordIsMissing()
    {
        var script = Path.Combine(dir, "workouts.script");
        File.WriteAllText(script, Workouts + "\n" + string.Concat(Enumerable.Repeat(OneWorkout + "\n", 200)));
        var random = new Random(14);
        var reported = 0;
        for (var trial = 0; trial < Trials; trial++)
        {
            reported += RunAndKill(script, random.Next(MinDelayMs, MaxDelayMs));
            AssertWhole(reported, $"after kill {trial + 1}");
        }

        File.WriteAllText(script, "frames 2\n");
        Assert.Equal(0, AppProcess.Run("--headless", "--script", script, "--data-dir", Data, "--scene", "PushUpTraining").Status);
        Assert.Empty(Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories));
        Assert.True(reported > 0, "no workout finished before a kill: the kills came too early to test anything");
    }

    /// <summary>Starts the app, kills it after the delay, and returns how many records it reported appended.</summary>
    private int RunAndKill(string script, int delayMs)
    {
        var appends = 0;
        using var app = AppProcess.Start("--headless", "--script", script, "--data-dir", Data, "--dt", "0.25", "--scene", "PushUpTraining");
        app.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(AppendTrace, StringComparison.Ordinal) == true)
            {
                Interlocked.Increment(ref appends);
            }
        };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        Task.Delay(delayMs).Wait();
        app.Kill();
        app.WaitForExit();
        return appends;
    }

    private void AssertWhole(int reported, string when)
    {
        foreach (var name in SettingsFiles.Where(n => File.Exists(Path.Combine(Data, n))))
        {
            using var doc = Parse(File.ReadAllText(Path.Combine(Data, name)), $"{name} {when}");
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        }

        Assert.Empty(Directory.GetFiles(Data, "*.damaged*", SearchOption.AllDirectories));
        var records = Path.Combine(Data, "Data", "file_data.json");
        var lines = File.Exists(records) ? File.ReadAllLines(records) : [];
        Assert.All(lines, l => Parse(l, $"record line {when}").Dispose());
        Assert.True(lines.Length >= reported, $"{when}: {lines.Length} records in the file, {reported} reported written");
    }

    private static JsonDocument Parse(string text, string what)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new Xunit.Sdk.XunitException($"{what} does not parse: {e.Message}\n{text}");
        }
    }
}
