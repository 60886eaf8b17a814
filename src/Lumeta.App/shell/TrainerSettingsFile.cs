using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App.shell;

/// <summary>
/// A trainer's settings file in the data folder, kept as last loaded: a file that was left alone at
/// load (it could not be read) stays unwritten, and a damaged one has been set aside before any save.
/// </summary>
public sealed class TrainerSettingsFile<T>
    where T : class
{
    private readonly string relativePath;
    private readonly string trainer;
    private SettingsFile? kept;

    /// <param name="relativePath">The file's path under the data folder, starting with "/".</param>
    /// <param name="trainer">The trainer's name in the log line of a file that could not be read.</param>
    public TrainerSettingsFile(string relativePath, string trainer)
    {
        this.relativePath = relativePath;
        this.trainer = trainer;
    }

    private static Services Services => Engine.Current.Services;

    /// <summary>Reads the file; false when it is missing or could not be read (logged), so the caller writes its defaults.</summary>
    public bool TryLoad(out T stored)
    {
        kept = NewFile();
        var status = kept.Load<T>(out var value);
        if (status == SettingsLoad.Loaded)
        {
            stored = value!;
            return true;
        }

        if (status != SettingsLoad.Missing)
        {
            Services.Log.Write($"{trainer} settings could not be read: defaults are used");
        }

        stored = null!;
        return false;
    }

    /// <summary>Replaces the whole file; false when the write failed (logged) or the file is left alone.</summary>
    public bool Save(T data) => (kept ??= NewFile()).Save(data);

    private SettingsFile NewFile() => new(Services.Files, Services.Files.PersistentDataPath + relativePath);
}
