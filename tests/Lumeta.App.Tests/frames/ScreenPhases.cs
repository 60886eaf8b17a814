using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.shell;
using Lumeta.Platform.Hosting;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// Each screen's busiest phase and how a host, headless or in the window, is brought to it from
/// any scene (the title with its terms of use closed, if they were shown): a workout is started the way its settings screen does it, without the screens in
/// between. The allocation tests of both hosts and the frame benchmarks run the same phases
/// (this file is compiled into the window tests and the benchmarks too).
/// </summary>
public static class ScreenPhases
{
    public static readonly IReadOnlyDictionary<string, Action<AppHost>> All = new Dictionary<string, Action<AppHost>>
    {
        ["title"] = h =>
        {
            h.LoadScene("Title");
            h.Frames(3);
            if (h.Find("closeLicence") is { } close && h.IsReachable(close))
            {
                h.Tap(close);
            }
        },
        ["pushup settings"] = h => h.LoadScene(PushUpScene.NAME),
        ["pushup counting"] = h => PushUp(h, PushUpTraining.eTraningState.eTraning),
        ["pushup rest"] = h => PushUp(h, PushUpTraining.eTraningState.eBreakOut),
        ["dumbbell settings"] = h => h.LoadScene(DumbbellScene.NAME),
        ["dumbbell counting"] = h => Dumbbell(h, DumbbellTraining.eTraningState.eTraning),
        ["dumbbell rest"] = h => Dumbbell(h, DumbbellTraining.eTraningState.eBreakOut),
        ["pushup paused"] = h =>
        {
            PushUp(h, PushUpTraining.eTraningState.eTraning);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["dumbbell paused"] = h =>
        {
            Dumbbell(h, DumbbellTraining.eTraningState.eTraning);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["plank settings"] = h => h.LoadScene(PlankScene.NAME),
        ["plank workout"] = Plank,
        ["plank paused"] = h =>
        {
            Plank(h);
            h.Tap(WorkoutPause.PAUSE_BUTTON);
        },
        ["record"] = h => h.LoadScene("Record"),
    };

    /// <summary>Past the settings screen to the workout, then on to the given state.</summary>
    private static void PushUp(AppHost host, PushUpTraining.eTraningState state)
    {
        host.LoadScene(PushUpScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;
        manager.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        Reached(host.RunUntil(() => manager.m_NowSceneComp is PushUpTraining t && t.m_state == state, 600), state);
    }

    private static void Dumbbell(AppHost host, DumbbellTraining.eTraningState state)
    {
        host.LoadScene(DumbbellScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<DumbbellSceneManager>()!;
        manager.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Training);
        Reached(host.RunUntil(() => manager.m_NowSceneComp is DumbbellTraining t && t.m_state == state, 900), state);
    }

    /// <summary>Through the tutorial pages (they go on by themselves) to the running workout.</summary>
    private static void Plank(AppHost host)
    {
        host.LoadScene(PlankScene.NAME);
        host.Frames(2);
        host.Tap("ResultSetting");
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PlankSceneManager>()!;
        Reached(host.RunUntil(() => manager.m_NowSceneComp is Training { m_isStart: true }, 300), "the running plank");
    }

    private static void Reached(bool reached, object phase)
    {
        if (!reached)
        {
            throw new InvalidOperationException($"the workout did not reach {phase}");
        }
    }
}
