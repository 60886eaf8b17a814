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

    /// <summary>Deletes the rows of today's list one after another, and lists the day again once the
    /// rows shown are gone (deleted rows leave their places empty), until the kill.</summary>
    private static readonly string Deletions = "frames 3\n" + string.Concat(Enumerable.Repeat(
        "tap Edit\nframes 2\n" + string.Concat(Enumerable.Repeat("tap Cross\nframes 1\n", 7)) + "tap TodayButton\nframes 2\n", 200));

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
            var before = RecordLines();
            var deleting = trial % 3 == 2;
            var reported = deleting
                ? RunAndKill(random.Next(MinDelayMs, MaxDelayMs), deletions, "Record", before)
                : RunAndKill(random.Next(MinDelayMs, MaxDelayMs), workouts, "PushUpTraining", before);
            finished += reported.Appends;
            var when = $"after kill {trial + 1} ({(deleting ? "deleting" : "workouts")}: {before.Length} records before, {reported.Appends} appends and {reported.Rewrites} rewrites reported)";
            AssertWhole(when);
            if (deleting)
            {
                AssertDeleted(before, reported, when);
            }
            else
            {
                AssertAppended(reported, when);
            }
        }

        File.WriteAllText(workouts, "frames 2\n");
        Assert.Equal(0, AppProcess.Run("--headless", "--script", workouts, "--data-dir", Data, "--scene", "PushUpTraining").Status);
        Assert.Empty(Directory.GetFiles(Data, "*.tmp", SearchOption.AllDirectories));
        Assert.True(finished > 0, "no workout finished before a kill: the kills came too early to test anything");
    }

    /// <summary>Starts the app, kills it after the delay, and returns what its trace reported of the
    /// record file: the appends, the rewrites (a deletion, or the empty file made where there was none)
    /// and the lines the file holds after the last reported write.</summary>
    private Reported RunAndKill(int delayMs, string script, string scene, string[] before)
    {
        var reported = new Reported(before);
        using var app = AppProcess.Start("--headless", "--script", script, "--data-dir", Data, "--dt", "0.25", "--scene", scene);
        app.OutputDataReceived += (_, e) =>
        {
            lock (reported)
            {
                Report(reported, e.Data);
            }
        };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        Task.Delay(delayMs).Wait();
        app.Kill();
        app.WaitForExit();
        lock (reported)
        {
            return reported;
        }
    }

    /// <summary>Takes one trace line. The kill can cut the last line short; a write whose report was
    /// cut is taken as not reported, which the checks allow for as the one interrupted operation. An
    /// exception here would end the whole test run, as this runs on the output reader's thread.</summary>
    private static void Report(Reported reported, string? traceLine)
    {
        var append = traceLine?.Contains(AppendTrace, StringComparison.Ordinal) == true;
        if (!append && traceLine?.Contains(RewriteTrace, StringComparison.Ordinal) != true)
        {
            return;
        }

        string[]? lines;
        try
        {
            lines = WrittenLines(traceLine!);
        }
        catch (JsonException)
        {
            return;
        }

        if (append)
        {
            reported.Appended(lines!);
        }
        else
        {
            reported.Rewritten(lines);
        }
    }

    /// <summary>The lines a traced write put in the file; null where the trace leaves a large file's bytes out.</summary>
    private static string[]? WrittenLines(string traceLine)
    {
        using var trace = JsonDocument.Parse(traceLine);
        return trace.RootElement.GetProperty("bytes").GetString()?.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private string[] RecordLines()
    {
        var records = Path.Combine(Data, "Data", "file_data.json");
        return File.Exists(records) ? File.ReadAllLines(records) : [];
    }

    /// <summary>Every file parses and none had to be set aside.</summary>
    private void AssertWhole(string when)
    {
        if (!Directory.Exists(Data))
        {
            // Killed before it made its data folder: nothing was written, so nothing can be broken.
            return;
        }

        foreach (var name in SettingsFiles.Where(n => File.Exists(Path.Combine(Data, n))))
        {
            using var doc = Parse(File.ReadAllText(Path.Combine(Data, name)), $"{name} {when}");
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        }

        Assert.Empty(Directory.GetFiles(Data, "*.damaged*", SearchOption.AllDirectories));
        Assert.All(RecordLines(), l => Parse(l, $"record line {when}").Dispose());
    }

    /// <summary>The file holds exactly the lines the reported writes left, and at most one record more:
    /// the workout whose append the kill cut off between writing and reporting it. That one is the next
    /// workout's, never a copy of the last one reported, which would be a record stored twice.</summary>
    private void AssertAppended(Reported reported, string when)
    {
        var lines = RecordLines();
        var expected = reported.Lines!;
        Assert.True(lines.Length == expected.Count || lines.Length == expected.Count + 1, $"{lines.Length} records {when}, {expected.Count} reported");
        Assert.True(expected.SequenceEqual(lines.Take(expected.Count)), $"the records reported written are not the file's first {expected.Count} lines {when}");
        if (lines.Length > expected.Count && reported.Appends > 0)
        {
            Assert.NotEqual(expected[^1], lines[^1]);
        }
    }

    /// <summary>Deleting keeps the other records as they were, in their order, and removes the records
    /// reported deleted, or one more when the kill fell after a rewrite and before its report.</summary>
    private void AssertDeleted(string[] before, Reported reported, string when)
    {
        var lines = RecordLines();
        var expected = reported.Lines?.Count ?? before.Length - reported.Rewrites;
        Assert.True(lines.Length == expected || lines.Length == expected - 1, $"{lines.Length} records {when}, {expected} reported");
        var next = 0;
        foreach (var line in lines)
        {
            next = Array.IndexOf(before, line, next) + 1;
            Assert.True(next > 0, $"a record line that was not in the file before deleting {when}, or one now there twice: {line}");
        }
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

    /// <summary>What the trace reported of the record file; <see cref="Lines"/> is null once a large
    /// rewrite left its bytes out of the trace (then only the number of rewrites is known).</summary>
    private sealed class Reported(string[] before)
    {
        public int Appends { get; private set; }

        public int Rewrites { get; private set; }

        public List<string>? Lines { get; private set; } = [.. before];

        public void Appended(string[] lines)
        {
            Appends++;
            Lines?.AddRange(lines);
        }

        public void Rewritten(string[]? lines)
        {
            Rewrites++;
            Lines = lines is null ? null : [.. lines];
        }
    }
}
