/*
 * Feeds random near-valid content to the settings, preference and notification loaders and to the
 * script parser, and fails if an unexpected exception escapes. Loader tests build bytes with
 * JsonFragments, write them through Fresh and open the store on them. Parser tests pass text
 * directly and accept only ScriptException.
 */
using FsCheck.Xunit;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Tests.Fuzz;

/// <summary>No file content and no script text makes an exception escape a loader or the parser.</summary>
public sealed class LoaderFuzzTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-fuzz-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private FileStore Fresh(string name, byte[] content)
    {
        // Clears what an earlier case left, including a .damaged copy that could otherwise be
        // taken for this case's result.
        foreach (var f in Directory.GetFiles(dir))
        {
            File.Delete(f);
        }

        File.WriteAllBytes(Path.Combine(dir, name), content);
        return new FileStore(dir);
    }

    /// <summary>
    /// The property names match keys among the fragments, so some generated objects reach the typed
    /// fields with wrong types or huge numbers.
    /// </summary>
    private sealed record Flat(int Level, int[] Numbers, string Date);

    [Property(MaxTest = 300)]
    public void ASettingsFileLoadsOrIsSetAsideWithItsBytes(int[] picks, byte[] noise)
    {
        var content = JsonFragments.Build(picks, noise);
        var files = Fresh("s.json", content);
        var file = new SettingsFile(files, Path.Combine(dir, "s.json"));

        var status = file.Load<Flat>(out var value);

        // A value must come back exactly when the status is Loaded.
        Assert.True(status is SettingsLoad.Loaded ? value is not null : value is null);
        if (status == SettingsLoad.SetAside)
        {
            // The copy must match byte for byte, so the user's content can still be recovered.
            Assert.Equal(content, File.ReadAllBytes(Path.Combine(dir, "s.json.damaged")));
        }
    }

    [Property(MaxTest = 300)]
    public void ThePreferenceStoreStartsOverAnyFile(int[] picks, byte[] noise)
    {
        var prefs = new PreferenceStore(Fresh("prefs.json", JsonFragments.Build(picks, noise)));

        _ = prefs.GetInt("Level") + prefs.GetString("lumeta_locale").Length;
        // After any content the store must still accept a value and save it.
        prefs.SetInt("Level", 1);
        prefs.Save();
    }

    [Property(MaxTest = 300)]
    public void TheReminderServiceStartsOverAnyFile(int[] picks, byte[] noise)
    {
        var shown = new List<ScheduledNotification>();
        var service = new LocalNotificationService(Fresh("notifications.json", JsonFragments.Build(picks, noise)),
            new VirtualClock(new DateTime(2030, 1, 1)), shown.Add, _ => { });

        service.ShowDue();
        service.CancelAllScheduled();
    }

    [Property(MaxTest = 500)]
    public void TheScriptParserOnlyEverReportsAScriptError(string text)
    {
        try
        {
            // The generator can supply null, which is replaced by empty text.
            ScriptParser.Parse(text ?? "");
        }
        catch (ScriptException)
        {
        }
    }

    [Property(MaxTest = 300)]
    public void TheScriptParserOnlyEverReportsAScriptErrorForNearCommands(int[] picks)
    {
        string[] words = ["frames", "wait", "dt", "tap", "drag", "until", "expect", "text", "file", "now", "locale", "orientation",
            "\"", "\\", "#", "\n", " ", "1e30", "NaN", "-0", "0.0001", "\"2024-05-01T09:30:00\"", "a//b", "../x", "voice", "9"];
        // The cast to uint keeps the index valid for negative picks: -1 becomes 4294967295, and
        // modulo 26 gives 21, the quoted date. A space follows only even picks, so words also run
        // together.
        var text = string.Concat((picks ?? []).Select(p => words[(int)((uint)p % words.Length)] + (p % 2 == 0 ? " " : "")));
        try
        {
            ScriptParser.Parse(text);
        }
        catch (ScriptException)
        {
        }
    }
}
