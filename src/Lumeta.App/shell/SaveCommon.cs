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

    private readonly SettingsFile file;
    private readonly IClock clock;
    private readonly AppLog log;

    public SaveCommon(FileStore files, IClock clock, AppLog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        file = new SettingsFile(files, files.PersistentDataPath + DATA_FILENAME);
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public Common_SaveData m_save { get; set; } = new();

    public void Initialize() => m_save = loadAllData();

    /// <summary>The stored flags; creates the file with the defaults when there is none. A file that
    /// cannot be read leaves the current record as it is: a damaged one is set aside (and replaced by
    /// the next <see cref="Save"/>), an unreadable one is left alone.</summary>
    public Common_SaveData loadAllData()
    {
        switch (file.Load<Common_SaveData>(out var loaded))
        {
            case SettingsLoad.Missing:
                return CreateDefaults();
            case SettingsLoad.Loaded:
                return InRange(loaded!);
            default:
                log.Write("common_data.json could not be read: the dialogs and notices are shown again");
                return m_save;
        }
    }

    /// <summary>A flag other than shown (0) or skipped (1) is read as shown.</summary>
    private static Common_SaveData InRange(Common_SaveData loaded)
    {
        loaded.Update_Date ??= "";
        loaded.IsLicence = Flag(loaded.IsLicence);
        loaded.IsPlank_Conf = Flag(loaded.IsPlank_Conf);
        loaded.IsPushUp_Conf = Flag(loaded.IsPushUp_Conf);
        loaded.IsDumbbell_Conf = Flag(loaded.IsDumbbell_Conf);
        return loaded;
    }

    private static int Flag(int value) => value is 0 or 1 ? value : 0;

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

    /// <summary>Replaces the file atomically with <see cref="m_save"/> as one compact JSON line; false when
    /// the folder cannot be written (the change stays in memory).</summary>
    public bool Save() => file.Save(m_save);
}
