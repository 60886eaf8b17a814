using System.Text.Json;
using Lumeta.Platform.Log;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta.App.shell;

/// <summary>
/// The app-wide flags in "/common_data.json": terms of use, the three notice screens and the last
/// news seen. Callers change <see cref="m_save"/> in place and call <see cref="Save"/> at once.
/// </summary>
public sealed class SaveCommon
{
    public const string DATA_FILENAME = "/common_data.json";

    private readonly FileStore files;
    private readonly IClock clock;
    private readonly AppLog log;

    public SaveCommon(FileStore files, IClock clock, AppLog log)
    {
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public Common_SaveData m_save { get; set; } = new();

    private string FilePath => files.PersistentDataPath + DATA_FILENAME;

    public void Initialize() => m_save = loadAllData();

    /// <summary>The stored flags; creates the file with the defaults when there is none. A file that
    /// cannot be read leaves the current record as it is and is replaced by the next <see cref="Save"/>.</summary>
    public Common_SaveData loadAllData()
    {
        if (!files.Exists(FilePath))
        {
            return CreateDefaults();
        }

        try
        {
            var loaded = Json.Deserialize<Common_SaveData>(files.ReadAllText(FilePath));
            loaded.Update_Date ??= "";
            return loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"common_data.json could not be read: {e.Message}");
            return m_save;
        }
    }

    private Common_SaveData CreateDefaults()
    {
        m_save.IsLicence = Common_SaveData.LICENCE_DISP;
        m_save.IsPlank_Conf = Common_SaveData.PLUNK_DISP;
        m_save.IsPushUp_Conf = Common_SaveData.PUSHUP_DISP;
        m_save.IsDumbbell_Conf = Common_SaveData.DUMBBELL_DISP;
        m_save.Update_Date = DatePattern.Format(clock.Now, "yyyy/M/d HH:mm");
        Save();
        return m_save;
    }

    /// <summary>Replaces the file atomically with <see cref="m_save"/> as one compact JSON line.</summary>
    public bool Save()
    {
        files.WriteAllTextAtomic(FilePath, Json.Serialize(m_save) + "\n");
        return true;
    }
}
