/*
 * Measures one complete scripted run, host creation included. Setup writes the script to a
 * temporary folder, and each invocation hands ScriptRunner a factory for a host whose Install
 * registers the generated scene. In that scene a counter adds up frame time and writes whole
 * seconds into the text the script checks after its wait.
 */
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using BenchmarkDotNet.Attributes;

namespace Lumeta.Bench;

/// <summary>
/// Five minutes of frame time driven by a script, with text tracing on: a screen of a hundred
/// texts, one of which counts the seconds while a voice plays each second. Shows how much
/// faster than real time a scripted workout runs.
/// </summary>
[MemoryDiagnoser]
public class ScriptRunBenchmark
{
    private string folder = null!;
    private string script = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("lumeta-bench-").FullName;
        script = Path.Combine(folder, "five-minutes.script");
        // The wait and the expected text must change together, as the counter shows 300 only once
        // 300 seconds of frame time have passed.
        File.WriteAllText(script, "wait 300\nexpect text count \"300\"\n");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public int FiveMinutes()
    {
        var options = new ScriptOptions
        {
            ScriptPath = script,
            Host = new HostOptions { DataDir = Path.Combine(folder, "data") },
            TraceText = true,
        };
        return ScriptRunner.Run(options, o => new HeadlessHost(o, Install), TextWriter.Null, TextWriter.Null);
    }

    private static void Install(Engine engine, HostOptions options) => engine.RegisterScene("Bench", () => [BuildScreen()]);

    private static Node BuildScreen()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 100; i++)
        {
            canvas.Add(new Node($"label{i}")).AddComponent<Text>().Value = $"label {i}";
        }

        var count = canvas.Add(new Node("count"));
        // Step uses Label and Voice without a null check, so both are set before the scene is
        // returned.
        canvas.AddComponent<SecondCounter>().Label = count.AddComponent<Text>();
        canvas.GetComponent<SecondCounter>()!.Voice = canvas.AddComponent<Platform.Audio.AudioSource>();
        return canvas;
    }

    private sealed class SecondCounter : Behaviour
    {
        private static readonly Platform.Audio.AudioClip Tick = new("Tick", 0.3f);
        private double time;
        private int shown;

        public Text Label { get; set; } = null!;

        public Platform.Audio.AudioSource Voice { get; set; } = null!;

        public override void Step()
        {
            time += DeltaTime;
            // Summed frame times can land just under a whole second; the margin makes 0.9999995
            // count as 1 instead of being cut to 0.
            var seconds = (int)(time + 1e-6);
            // Text and sound change only with the whole second; shown starts at 0, so the first
            // change comes at second 1.
            if (seconds != shown)
            {
                shown = seconds;
                Label.Value = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Voice.Clip = Tick;
                Voice.Play();
            }
        }
    }
}
