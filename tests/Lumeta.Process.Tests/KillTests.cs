using System.Text.Json;

namespace Lumeta.Process.Tests;

/// <summary>
/// The app killed without warning at many instants while it runs workouts and saves settings, or
/// deletes records on the record screen: after every kill each file it keeps is whole and parses,
/// and the record file holds what was reported written and deleted (give or take the one operation
/// the kill interrupted); the next start removes what an interrupted write left behind.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Trials = 30;
    private const int MinDelayMs = 200;
    private const int MaxDelayMs = 2000;
    private const string AppendTrace = "\"event\":\"write\",\"path\":\"Data/file_data.json\",\"kind\":\"append\"";
    private const string RewriteTrace = "\"event\":\"write\",\"path\":\"Data/file_data.json\",\"kind\":\"replace\"";

    /// <summary>Deletes rows of today's list one after another.</summary>
    private static readonly string Deletions = "frames 3\ntap Edit\nframes 2\n" + string.Concat(Enumerable.Repeat("tap Cross\nframes 1\n", 100));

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
    public void AfterEveryKillTheFilesAreWholeAndTheRecordsAreThoseReported()
    {
        var workouts = Path.Combine(dir, "workouts.script");
        var deletions = Path.Combine(dir, "deletions.script");
        File.WriteAllText(workouts, Workouts + "\n" + string.Concat(Enumerable.Repeat(OneWorkout + "\n", 200)));
        File.WriteAllText(deletions, Deletions);
        var random = new Random(14);
        var finished = 0;
        for (var trial = 0; trial < Trials; trial++)
        {
            var before = RecordLines().Length;
            var deleting = trial % 3 == 2;
            var reported = deleting
                ? RunAndKill(random.Next(MinDelayMs, MaxDelayMs), deletions, "Record", before)
                : RunAndKill(random.Next(MinDelayMs, MaxDelayMs), workouts, "PushUpTraining", before);
            finished += reported.Appends;
            AssertWhole(reported.Records, $"after kill {trial + 1} ({(deleting ? "deleting" : "workouts")}: {before} records before, {reported.Appends} appends and {reported.Rewrites} rewrites reported)");
        }

        File.WriteAllText(workouts, "frames 2\n");
        Assert.Equal(0, AppProcess.Run("--headless", "--script", workouts, "--data-dir", Data, "--scene", "PushUpTraining").Status);
        Assert.Empty(Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories));
        Assert.True(finished > 0, "no workout finished before a kill: the kills came too early to test anything");
    }

    /// <summary>Starts the app, kills it after the delay, and returns what its trace reported of the
    /// record file: the appends, the rewrites (a deletion, or the empty file made where there was none)
    /// and how many records the file holds after the last reported write.</summary>
    private (int Appends, int Rewrites, int Records) RunAndKill(int delayMs, string script, string scene, int before)
    {
        var (appends, rewrites, records) = (0, 0, before);
        var gate = new object();
        using var app = AppProcess.Start("--headless", "--script", script, "--data-dir", Data, "--dt", "0.25", "--scene", scene);
        app.OutputDataReceived += (_, e) =>
        {
            lock (gate)
            {
                if (e.Data?.Contains(AppendTrace, StringComparison.Ordinal) == true)
                {
                    (appends, records) = (appends + 1, records + 1);
                }
                else if (e.Data?.Contains(RewriteTrace, StringComparison.Ordinal) == true)
                {
                    (rewrites, records) = (rewrites + 1, LinesWritten(e.Data) ?? records - 1);
                }
            }
        };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        Task.Delay(delayMs).Wait();
        app.Kill();
        app.WaitForExit();
        lock (gate)
        {
            return (appends, rewrites, records);
        }
    }

    /// <summary>The number of lines a traced whole-file write put in the file; null where the trace
    /// leaves a large file's bytes out (then the rewrite is a deletion of one record).</summary>
    private static int? LinesWritten(string traceLine)
    {
        using var trace = JsonDocument.Parse(traceLine);
        return trace.RootElement.GetProperty("bytes").GetString()?.Split('\n').Count(l => l.Length > 0);
    }

    private string[] RecordLines()
    {
        var records = Path.Combine(Data, "Data", "file_data.json");
        return File.Exists(records) ? File.ReadAllLines(records) : [];
    }

    /// <summary>Every file parses, none had to be set aside, and the record file holds the records the
    /// last reported write left, or one more or one fewer when the kill fell inside an append or a deletion.</summary>
    private void AssertWhole(int expected, string when)
    {
        if (!Directory.Exists(Data))
        {
            // Killed before it made its data folder: nothing was written, so nothing can be broken.
            Assert.Equal(0, expected);
            return;
        }

        foreach (var name in SettingsFiles.Where(n => File.Exists(Path.Combine(Data, n))))
        {
            using var doc = Parse(File.ReadAllText(Path.Combine(Data, name)), $"{name} {when}");
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        }

        Assert.Empty(Directory.GetFiles(Data, "*.damaged*", SearchOption.AllDirectories));
        var lines = RecordLines();
        Assert.All(lines, l => Parse(l, $"record line {when}").Dispose());
        Assert.True(Math.Abs(lines.Length - expected) <= 1, $"{lines.Length} records {when}, {expected} reported");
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
