/*
 * Plays a script through the app in a child process and pairs what the app says it played with
 * what the speaker gave out. Record prepares a temporary folder and starts the recorder, Run
 * launches the app against the recorder's sink and collects its JSON trace, and Sounds turns the
 * voice and sound events into Heard values using clip lengths from the asset tables. The recorder
 * must be up before the app starts and is stopped only after the app has exited.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Lumeta.Window.Tests.Sound;

/// <summary>One sound-producing event of a script's trace: when it began (seconds of frame time) and how long it lasts.</summary>
internal readonly record struct Heard(string Kind, string Key, double Time, double Length)
{
    public double End => Time + Length;
}

/// <summary>
/// Runs the app in its own window process on the real clock, with a script, while the speaker is
/// recorded; returns the trace's sounds and the recording.
/// </summary>
internal static class ScriptedRun
{
    public static (List<Heard> Heard, List<JsonElement> Trace, Recording Recording) Record(string script, string scene = "PushUpTraining")
    {
        var folder = Directory.CreateTempSubdirectory("lumeta-sound-").FullName;
        try
        {
            var scriptPath = Path.Combine(folder, "run.script");
            File.WriteAllText(scriptPath, script);
            List<JsonElement> trace;
            Recording recording;
            using (var recorder = new SpeakerRecording(Path.Combine(folder, "speaker.wav")))
            {
                Thread.Sleep(300);
                trace = Run(scriptPath, scene, Path.Combine(folder, "data"), recorder.Sink);
                recording = recorder.Stop();
            }

            return (Sounds(trace), trace, recording);
        }
        finally
        {
            // Runs on failure too, after the recorder has been disposed; the returned trace and
            // samples are held in memory and do not need the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static List<JsonElement> Run(string scriptPath, string scene, string dataDir, string sink)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "lumeta")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--scene", scene, "--locale", "en", "--script", scriptPath, "--data-dir", dataDir, "--clock", "real" })
        {
            start.ArgumentList.Add(arg);
        }

        // PulseAudio clients play to the sink named here by default, which routes the app's sound
        // to the recorder.
        start.Environment["PULSE_SINK"] = sink;
        using var app = Process.Start(start)!;
        // Drained in the background while standard output is read below; otherwise a full error
        // pipe could block the app and leave both processes waiting.
        var errors = app.StandardError.ReadToEndAsync();
        var lines = new List<JsonElement>();
        while (app.StandardOutput.ReadLine() is { } line)
        {
            // Only lines that open a JSON object belong to the trace; other output is dropped.
            // Clone detaches the element from its document.
            if (line.StartsWith('{'))
            {
                lines.Add(JsonDocument.Parse(line).RootElement.Clone());
            }
        }

        app.WaitForExit();
        Assert.True(app.ExitCode == 0, $"the script failed ({app.ExitCode}): {errors.Result}");
        return lines;
    }

    private static List<Heard> Sounds(List<JsonElement> trace)
    {
        var lengths = Lengths();
        return trace
            .Where(e => e.GetProperty("event").GetString() is "voice" or "sound")
            .Select(e =>
            {
                var kind = e.GetProperty("event").GetString()!;
                var key = e.GetProperty("key").GetString()!;
                // A clip missing from the tables counts as 0.5 seconds long.
                return new Heard(kind, key, e.GetProperty("t").GetDouble(), lengths.GetValueOrDefault((kind, key), 0.5));
            })
            .ToList();
    }

    /// <summary>
    /// Keyed by kind as well as key, so a voice and an effect may share a name; a repeated pair
    /// makes ToDictionary throw. Voice rows hold locale, key and length, effect rows key and
    /// length, each below a header line. The "en" filter has to match the locale passed to the app.
    /// </summary>
    private static Dictionary<(string Kind, string Key), double> Lengths()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var voices = File.ReadAllLines(Path.Combine(assets, "voice", "lengths.tsv")).Skip(1).Select(l => l.Split('\t'))
            .Where(c => c[0] == "en").Select(c => (("voice", c[1]), c[2]));
        var sounds = File.ReadAllLines(Path.Combine(assets, "sfx", "lengths.tsv")).Skip(1).Select(l => l.Split('\t'))
            .Select(c => (("sound", c[0]), c[1]));
        return voices.Concat(sounds).ToDictionary(p => p.Item1, p => double.Parse(p.Item2, CultureInfo.InvariantCulture));
    }
}
