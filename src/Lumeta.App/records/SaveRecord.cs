using System.Globalization;
using Lumeta.Platform.Log;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta.App.records;

/// <summary>
/// The training records: one JSON object per line in "Data/file_data.json" under the data folder.
/// Workouts append <see cref="m_save"/>; the record screen queries and deletes from the list as last loaded.
/// </summary>
public sealed class SaveRecord
{
    public const string DATA_PATH = "/Data/";
    public const string DATA_FILENAME = "file_data.json";

    private readonly FileStore files;
    private readonly AppLog log;
    private RecordFileLayout layout = new();
    private bool backupTaken;

    /// <summary>All records as last loaded, in file order.</summary>
    public List<SaveData> m_save_list = [];

    public SaveRecord(FileStore files, AppLog log)
    {
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>The record every workout of the run fills and appends.</summary>
    public SaveData m_save { get; set; } = new();

    private string FolderPath => files.PersistentDataPath + DATA_PATH;

    private string FilePath => FolderPath + DATA_FILENAME;

    /// <summary>The backup kept before the first rewrite of a run, so a mistaken deletion can be undone by hand.</summary>
    private string BackupPath => FilePath + ".bak";

    /// <summary>Appends <see cref="m_save"/> as one line; the list sees it after the next load.</summary>
    public bool Save()
    {
        var line = Json.Serialize(m_save);
        // A line cut short by a crash must not swallow the new record: start it on a line of its own.
        files.AppendLine(FilePath, EndsInsideLine(FilePath) ? "\n" + line : line);
        return true;
    }

    /// <summary>Rewrites the file (atomically) with the records of <see cref="m_save_list"/>, keeping unread lines.</summary>
    public bool SaveList()
    {
        TakeBackupOnce();
        var arranged = layout.Arrange(m_save_list);
        files.WriteAllTextAtomic(FilePath, arranged.ToText());
        layout = arranged;
        return true;
    }

    public List<SaveData> loadAllData()
    {
        EnsureFile();
        var read = new RecordFileLayout();
        var records = new List<SaveData>();
        using var reader = new StringReader(files.ReadAllText(FilePath));
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (!string.IsNullOrWhiteSpace(line))
            {
                ReadLine(line, number, read, records);
            }
        }

        layout = read;
        return records;
    }

    private void ReadLine(string line, int number, RecordFileLayout read, List<SaveData> records)
    {
        var record = Json.TryDeserialize<SaveData>(line, out var error);
        if (record is null)
        {
            log.Write($"record file line {number} skipped and kept as it is: {error}");
            read.AddUnread(line);
            return;
        }

        record.FillNulls();
        read.AddRecord(record);
        records.Add(record);
    }

    public void loadAllDataInner() => m_save_list = loadAllData();

    /// <summary>The live list, not a copy.</summary>
    public List<SaveData> GetSaveDataList() => m_save_list;

    public List<SaveData> loadRecordData(int year, int month)
    {
        var y = year.ToString(CultureInfo.InvariantCulture);
        var m = month.ToString(CultureInfo.InvariantCulture);
        return m_save_list.Where(r => IsOfMonth(r.Date, y, m)).ToList();
    }

    private static bool IsOfMonth(string date, string year, string month)
    {
        var parts = date.Split('/');
        return parts.Length >= 2 && parts[0] == year && parts[1] == month;
    }

    public List<SaveData> loadRecordDataDay(DateTime day)
    {
        var date = DatePattern.Format(day, "yyyy/M/d");
        return m_save_list.Where(r => r.Date == date).ToList();
    }

    /// <summary>The first record of this date and time in file order, or null.</summary>
    public SaveData? loadRecordDataDayTime(string date, string time) =>
        m_save_list.FirstOrDefault(r => r.Date == date && r.Time == time);

    /// <summary>Deletes this one record (the object a list row stands for) and rewrites the file.</summary>
    public void Delete(SaveData record) =>
        DeleteAt(m_save_list.FindIndex(r => ReferenceEquals(r, record)));

    /// <summary>Deletes the first record of this date and time. Two workouts that ended in the same
    /// minute are two records, so only one of them goes.</summary>
    public void Delete(string date, string time) =>
        DeleteAt(m_save_list.FindIndex(r => r.Date == date && r.Time == time));

    private void DeleteAt(int index)
    {
        if (index < 0)
        {
            return;
        }

        var remaining = new List<SaveData>(m_save_list);
        remaining.RemoveAt(index);
        m_save_list = remaining;
        SaveList();
    }

    private void EnsureFile()
    {
        if (files.Exists(FilePath))
        {
            return;
        }

        Directory.CreateDirectory(FolderPath);
        if (!files.Exists(FilePath))
        {
            files.WriteAllTextAtomic(FilePath, "");
        }
    }

    private void TakeBackupOnce()
    {
        if (backupTaken)
        {
            return;
        }

        if (files.Exists(FilePath))
        {
            files.CopyAtomic(FilePath, BackupPath);
        }

        backupTaken = true;
    }

    private static bool EndsInsideLine(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
        {
            return false;
        }

        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
