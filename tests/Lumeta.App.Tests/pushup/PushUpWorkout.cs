using Lumeta.App.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

/// <summary>
/// A push-up scene entered directly, with every clip lasting 0.6 s unless it uses the app's own tables: it opens the settings screen
/// (a stub), lets a test choose the settings and moves on to the workout screen.
/// </summary>
internal sealed class PushUpWorkout : IDisposable
{
    public PushUpWorkout(float frameTime = 1f / 60f, bool realTables = false)
    {
        Host = new HeadlessHost(new HostOptions { FrameTime = frameTime }, LumetaApp.Install);
        if (!realTables)
        {
            Host.Services.Localization = new FakeLocalization();
        }

        Host.Engine.RegisterTemplate("PushUp\\Setting", () =>
        {
            var stub = new Node("screen");
            stub.AddComponent(new StubScreen());
            return stub;
        });
        Host.LoadScene("PushUpTraining");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public PushUpSceneManager Manager => Host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;

    public PushUpSetting_Data Setting => Manager.m_setting;

    public PushUpTraining Screen => (PushUpTraining)Manager.m_NowSceneComp!;

    public Node Root => Screen.Node;

    public PushUpTraining.eTraningState State => Screen.m_state;

    /// <summary>Voice keys played by the workout screen's own source, in order.</summary>
    public IEnumerable<string> Voices => Host.Played.Where(p => p.Source == Root.Name).Select(p => p.Key);

    public PushUpWorkout Choose(eLevel level, eMode mode = eMode.Training, eParts part = eParts.Chest)
    {
        Setting.Level = level;
        Setting.Mode = mode;
        Setting.Parts = part;
        return this;
    }

    public PushUpWorkout Custom(eNumbers numbers, eBreakTime rest, eDepth depth = eDepth.Full, eKneePad knee = eKneePad.ON)
    {
        Setting.Numbers = numbers;
        Setting.BreakTime = rest;
        Setting.Depth = depth;
        Setting.KneePad = knee;
        return this;
    }

    /// <summary>Asks for the workout screen and runs until it has started.</summary>
    public PushUpWorkout Begin()
    {
        Manager.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Training);
        Assert.True(Host.RunUntil(() => Manager.m_NowSceneComp is PushUpTraining { m_state: not PushUpTraining.eTraningState.eStart_prev } || Voices.Any(), 5));
        return this;
    }

    public bool RunUntilState(PushUpTraining.eTraningState state, double maxSeconds = 600) =>
        Host.RunUntil(() => State == state, maxSeconds);

    public string? TextOf(string path) => Root.FindChild(path)?.GetComponent<Text>()?.Value;

    public Node Child(string path) => Root.FindChild(path) ?? throw new InvalidOperationException($"no {path}");

    public void Dispose() => Host.Dispose();
}
