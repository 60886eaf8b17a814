/*
 * Boots the push-up scene in a headless host over its own temporary folder and gives tests short
 * ways to its manager, settings and files. The constructor does the ordered work: folder, optional
 * stored settings, host, fake localization, then the scene and two frames. The lookups search the
 * running scene on every access instead of caching, so they need the object they name to be
 * present.
 */
using Lumeta.App.pushup;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

namespace Lumeta.App.Tests.pushup;

/// <summary>The push-up scene with its real screens, over a temporary data folder; clips last 0.6 s.</summary>
internal sealed class PushUpScreens : IDisposable
{
    public PushUpScreens(string? storedSettings = null, float clipSeconds = 0.6f)
    {
        Dir = Directory.CreateTempSubdirectory("lumeta-pushup-").FullName;
        // The file has to be in place before the scene loads, because the settings screen takes
        // its choices from it. Null leaves the folder empty, which is a first start.
        if (storedSettings is not null)
        {
            File.WriteAllText(Path.Combine(Dir, "pushup_data.json"), storedSettings);
        }

        Host = new HeadlessHost(new HostOptions { DataDir = Dir }, LumetaApp.Install);
        Host.Services.Localization = new FakeLocalization { ClipSeconds = clipSeconds };
        Host.LoadScene("PushUpTraining");
        Host.Frames(2);
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public PushUpSceneManager Manager => Host.Engine.Find("SceneManager")!.GetComponent<PushUpSceneManager>()!;

    public PushUpSetting Setting => Host.Engine.Find("Setting(Clone)")!.GetComponent<PushUpSetting>()!;

    public DrumRollEx LevelPicker => PushUpSetting.Picker(Setting.LevelObj)!;

    public string File_ => File.ReadAllText(Path.Combine(Dir, "pushup_data.json"));

    /// <summary>The names of the screen templates instantiated so far, in order.</summary>
    public IEnumerable<string> Templates => Host.TemplatesInstantiated.Select(t => t.Template);

    public Node Find(string name) => Host.Get(name);

    /// <summary>
    /// Taps the real arrows until the index matches, so going from index 0 to Original2 takes six
    /// taps on next. The closing step gives the rest of the screen a frame to follow.
    /// </summary>
    public void PickLevel(PushUpSetting_Data.eLevel level)
    {
        while (LevelPicker.m_iNowEle < (int)level)
        {
            Host.Tap("LevelObj//nextElement");
        }

        while (LevelPicker.m_iNowEle > (int)level)
        {
            Host.Tap("LevelObj//prevElement");
        }

        Host.Step();
    }

    public void Dispose()
    {
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
