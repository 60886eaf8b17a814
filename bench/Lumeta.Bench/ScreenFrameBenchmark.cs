using BenchmarkDotNet.Attributes;
using Lumeta.App;
using Lumeta.App.Tests.frames;
using Lumeta.Platform.Headless;

namespace Lumeta.Bench;

/// <summary>
/// A headless frame (update and draw list) of each real screen in its busiest phase, beside the
/// frame of an engine with no scene at all, measured in the same run. Each iteration starts the
/// phase afresh in a new host (as a first run of the app), lets it settle for two seconds and runs
/// four seconds of frames, so a workout is still counting or resting when the iteration ends.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class ScreenFrameBenchmark
{
    private const int FramesPerIteration = 240;

    /// <summary>As in the allocation test: a screen has settled (its fade and first layouts done) after two seconds.</summary>
    private const int WarmUpFrames = 120;

    private HeadlessHost? host;
    private HeadlessHost empty = null!;

    [ParamsSource(nameof(Phases))]
    public string Phase { get; set; } = "";

    /// <summary>Every phase, or those named in LUMETA_PHASES (comma-separated), for a short run of one figure.</summary>
    public static IEnumerable<string> Phases =>
        Environment.GetEnvironmentVariable("LUMETA_PHASES") is { Length: > 0 } names ? names.Split(',') : ScreenPhases.All.Keys;

    /// <summary>Runs the phase long enough for its code to be compiled at full speed, as it is a few
    /// seconds into a run of the app; the first frames of a process run on quickly compiled code.</summary>
    [GlobalSetup]
    public void Setup()
    {
        empty = new HeadlessHost(new HostOptions(), (_, _) => { }, keepRecord: false);
        for (var i = 0; i < 10; i++)
        {
            StartPhase();
            host!.Frames(FramesPerIteration);
            empty.Frames(FramesPerIteration);

            // Hot methods are recompiled on a background thread once they have been called often enough.
            Thread.Sleep(100);
        }
    }

    [IterationSetup]
    public void StartPhase()
    {
        host?.Dispose();
        host = new HeadlessHost(new HostOptions { Now = new DateTime(2024, 5, 1, 10, 0, 0) }, LumetaApp.Install, keepRecord: false);
        ScreenPhases.All[Phase](host);
        host.Frames(WarmUpFrames);

        // The new host's garbage is collected now, not during the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        empty.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int EmptyEngine()
    {
        empty.Step();
        return empty.Engine.Ui.BuildDrawList().Count;
    }

    [Benchmark]
    public int Screen()
    {
        host!.Step();
        return host.Engine.Ui.BuildDrawList().Count;
    }
}
