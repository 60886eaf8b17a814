using Lumeta.App.dumbbell;
using Lumeta.App.Tests.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.Tests.dumbbell;

/// <summary>
/// The dumbbell scene entered directly with its real screens over a temporary data folder; every
/// text is its key and every clip lasts 0.6 s unless the app's own tables are asked for.
/// </summary>
internal sealed class DumbbellScreens : IDisposable
{
    public DumbbellScreens(string? storedSettings = null, float frameTime = 1f / 60f, bool realTables = false)
    {
        Dir = Directory.CreateTempSubdirectory("lumeta-dumbbell-").FullName;
        if (storedSettings is not null)
        {
            File.WriteAllText(Path.Combine(Dir, "dumbbell_data.json"), storedSettings);
        }

        Host = new HeadlessHost(new HostOptions { DataDir = Dir, FrameTime = frameTime }, LumetaApp.Install);
        if (!realTables)
        {
            Host.Services.Localization = new FakeLocalization();
        }

        Host.LoadScene(DumbbellScene.NAME);
        Host.Frames(2);
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public DumbbellSceneManager Manager => Host.Engine.Find("SceneManager")!.GetComponent<DumbbellSceneManager>()!;

    public DumbbellSetting_Data Setting => Manager.m_setting;

    public DumbbellTraining Workout => (DumbbellTraining)Manager.m_NowSceneComp!;

    public DumbbellTraining.eTraningState State => Workout.m_state;

    /// <summary>The names of the screen templates instantiated so far, in order.</summary>
    public IEnumerable<string> Templates => Host.TemplatesInstantiated.Select(t => t.Template);

    /// <summary>Voice keys played by the workout screen's own source, in order.</summary>
    public IEnumerable<PlayedClip> WorkoutVoices => Host.Played.Where(p => p.Source.StartsWith("Training_", StringComparison.Ordinal));

    public string File_ => File.ReadAllText(Path.Combine(Dir, "dumbbell_data.json"));

    public Node Find(string name) => Host.Get(name);

    /// <summary>A child of the current screen by its path, shown or not.</summary>
    public Node Child(string path) => Manager.m_nowSceneObj?.FindChild(path) ?? throw new InvalidOperationException($"no {path} on the screen");

    public string? TextOf(string path) => Child(path).GetComponent<Text>()?.Value;

    /// <summary>Chooses the workout in the model and asks for the workout screen at once, past the settings screen.</summary>
    public DumbbellScreens Begin(eParts part, eMode mode, eLevel level)
    {
        (Setting.Parts, Setting.Mode, Setting.Level) = (part, mode, level);
        Manager.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Training);
        Assert.True(Host.RunUntil(() => Manager.m_NowSceneComp is DumbbellTraining, 5));
        return this;
    }

    public bool RunUntilState(DumbbellTraining.eTraningState state, double maxSeconds = 900) =>
        Host.RunUntil(() => State == state, maxSeconds);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
