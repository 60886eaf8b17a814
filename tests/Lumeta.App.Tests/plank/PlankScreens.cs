/*
 * Gives the plank tests a headless host with the plank scene loaded over its own temporary folder.
 * The constructor stores any given preferences, loads the scene and runs two frames, so a test
 * starts on the settings screen. Tests then act through Tap and PickLevel and check the live
 * screen objects or, through Stored, the file on disk.
 */
using Lumeta.App.plank;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

/// <summary>The plank scene with its real screens and the app's own Japanese tables, over a temporary data folder.</summary>
internal sealed class PlankScreens : IDisposable
{
    private const string P = "orvane_Corestand_";

    public PlankScreens(Action<PreferenceStore>? stored = null, string locale = "ja")
    {
        Dir = Directory.CreateTempSubdirectory("lumeta-plank-").FullName;
        Host = new HeadlessHost(new HostOptions { DataDir = Dir, Locale = locale }, LumetaApp.Install);
        // Has to come before LoadScene, so that the scene finds these values when it opens.
        if (stored is not null)
        {
            stored(Host.Services.Prefs);
            Host.Services.Prefs.Save();
        }

        Host.LoadScene(PlankScene.NAME);
        Host.Frames(2);
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public PlankSceneManager Manager => Host.Engine.Find("SceneManager")!.GetComponent<PlankSceneManager>()!;

    /// <summary>
    /// Looked up on each use, because a theme change or a return from the workout creates a new
    /// screen and a kept reference would show the old one.
    /// </summary>
    public Setting Setting => Host.Engine.Find("Setting(Clone)")!.GetComponent<Setting>()!;

    public IEnumerable<string> Templates => Host.TemplatesInstantiated.Select(t => t.Template);

    /// <summary>The value stored under a plank key, as the preference file on disk holds it.</summary>
    public string Stored(string key)
    {
        // A fresh store sees only what has reached the file, not what the host still holds in
        // memory.
        var reread = new PreferenceStore(new FileStore(Dir));
        // These three are stored as the texts "True" and "False", the others as integers;
        // int.MinValue in the result means the key has no integer.
        return key is "Data_Pattarn" or "Data_Tutorial" or "Data_LicenseConsent"
            ? reread.GetString(P + key)
            : reread.GetInt(P + key, int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static void Set(PreferenceStore prefs, string key, int value) => prefs.SetInt(P + key, value);

    public static void SetText(PreferenceStore prefs, string key, string value) => prefs.SetString(P + key, value);

    public void Tap(string target) => Host.Tap(target);

    public void PickLevel(int level)
    {
        // Taps one element at a time, as a user would. The level must be one the roll can reach,
        // since the loops end on nothing else.
        var roll = Setting.level!.drumRoll!;
        while (roll.m_iNowEle < level)
        {
            Tap("LevelObj//nextElement");
        }

        while (roll.m_iNowEle > level)
        {
            Tap("LevelObj//prevElement");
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
