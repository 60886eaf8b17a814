using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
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
        ["pushup counting"] = h => PushUpWorkout(h, PushUpTraining.eTraningState.eTraning),
        ["pushup rest"] = h => PushUpWorkout(h, PushUpTraining.eTraningState.eBreakOut),
        ["dumbbell settings"] = h => h.LoadScene(DumbbellScene.NAME),
        ["dumbbell counting"] = h => DumbbellWorkout(h, DumbbellTraining.eTraningState.eTraning),
        ["plank settings"] = h => h.LoadScene(PlankScene.NAME),
        ["plank workout"] = PlankWorkout,
        ["record"] = h => h.LoadScene("Record"),
    };

    // Not yet in the list: the dumbbell rest, whose count-down text breaks into lines, and the
    // layout cuts a new string for each line every time the shown second changes.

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

    /// <summary>Past the settings screen to the workout, then on to the given state.</summary>
    private static void PushUpWorkout(HeadlessHost host, PushUpTraining.eTraningState state)
    {
        host.LoadScene(PushUpScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;
        manager.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is PushUpTraining t && t.m_state == state, 600));
    }

    private static void DumbbellWorkout(HeadlessHost host, DumbbellTraining.eTraningState state)
    {
        host.LoadScene(DumbbellScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<DumbbellSceneManager>()!;
        manager.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Training);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is DumbbellTraining t && t.m_state == state, 900));
    }

    /// <summary>Through the tutorial pages (they go on by themselves) to the running workout.</summary>
    private static void PlankWorkout(HeadlessHost host)
    {
        host.LoadScene(PlankScene.NAME);
        host.Frames(2);
        host.Tap("ResultSetting");
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PlankSceneManager>()!;
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is Training { m_isStart: true }, 300));
    }
}
