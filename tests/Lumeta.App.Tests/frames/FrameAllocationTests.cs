using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.shell;
using Lumeta.Platform.Headless;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// Every screen's busiest phase, run headless with the real tables: once it has settled, a frame
/// (the update and the draw list it leads to) allocates nothing on the managed heap. The host
/// keeps no record of what was played, so only the app's own allocations count.
/// </summary>
public sealed class FrameAllocationTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    private static readonly Dictionary<string, Action<HeadlessHost>> PhaseSetups = new()
    {
        ["title"] = h =>
        {
            h.LoadScene("Title");
            h.Frames(3);
            h.Tap("closeLicence");
        },
        ["pushup settings"] = h => h.LoadScene(PushUpScene.NAME),
        ["pushup counting"] = h => WorkoutPhases.PushUp(h, PushUpTraining.eTraningState.eTraning),
        ["pushup rest"] = h => WorkoutPhases.PushUp(h, PushUpTraining.eTraningState.eBreakOut),
        ["dumbbell settings"] = h => h.LoadScene(DumbbellScene.NAME),
        ["dumbbell counting"] = h => WorkoutPhases.Dumbbell(h, DumbbellTraining.eTraningState.eTraning),
        ["dumbbell rest"] = h => WorkoutPhases.Dumbbell(h, DumbbellTraining.eTraningState.eBreakOut),
        ["pushup paused"] = h =>
        {
            WorkoutPhases.PushUp(h, PushUpTraining.eTraningState.eTraning);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["dumbbell paused"] = h =>
        {
            WorkoutPhases.Dumbbell(h, DumbbellTraining.eTraningState.eTraning);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["plank settings"] = h => h.LoadScene(PlankScene.NAME),
        ["plank workout"] = WorkoutPhases.Plank,
        ["plank paused"] = h =>
        {
            WorkoutPhases.Plank(h);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["record"] = h => h.LoadScene("Record"),
    };

    public static TheoryData<string> Phases => new(PhaseSetups.Keys);

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_settled_frame_allocates_nothing(string phase)
    {
        using var host = new HeadlessHost(new HostOptions { Now = new DateTime(2024, 5, 1, 10, 0, 0) }, LumetaApp.Install, keepRecord: false);
        PhaseSetups[phase](host);
        Run(host, WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{phase}: {bytes} bytes in {MeasuredFrames} frames, {bytes / (double)MeasuredFrames:0.#} a frame");
    }

    private static void Run(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            host.Engine.Ui.BuildDrawList();
        }
    }
}
