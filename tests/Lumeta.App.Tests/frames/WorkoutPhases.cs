using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.Platform.Hosting;
using Xunit;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// Brings a host, headless or in the window, to a workout's counting or resting phase the way the
/// settings screen does it, without the screens in between. Compiled into the window tests too.
/// </summary>
public static class WorkoutPhases
{
    /// <summary>Past the settings screen to the workout, then on to the given state.</summary>
    public static void PushUp(AppHost host, PushUpTraining.eTraningState state)
    {
        host.LoadScene(PushUpScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;
        manager.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is PushUpTraining t && t.m_state == state, 600));
    }

    public static void Dumbbell(AppHost host, DumbbellTraining.eTraningState state)
    {
        host.LoadScene(DumbbellScene.NAME);
        host.Frames(2);
        var manager = host.Engine.Find("SceneManager")!.GetComponent<DumbbellSceneManager>()!;
        manager.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Training);
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is DumbbellTraining t && t.m_state == state, 900));
    }

    /// <summary>Through the tutorial pages (they go on by themselves) to the running workout.</summary>
    public static void Plank(AppHost host)
    {
        host.LoadScene(PlankScene.NAME);
        host.Frames(2);
        host.Tap("ResultSetting");
        var manager = host.Engine.Find("SceneManager")!.GetComponent<PlankSceneManager>()!;
        Assert.True(host.RunUntil(() => manager.m_NowSceneComp is Training { m_isStart: true }, 300));
    }
}
