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
    private bool unreadable;

    /// <summary>All records as last loaded, in file order.</summary>
    public List<SaveData> m_save_list = [];

    public SaveRecord(FileStore files, AppLog log)
    {
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>
    /// Makes a record line once, on a worker, and throws it away: the serialiser's first line costs
    /// tens of milliseconds of compiling its code for the record's field types, which would otherwise
    /// fall on the frame that ends a workout. Called when a workout begins; does its work once a run.
    /// </summary>
    public static void PrepareWriting()
    {
        if (Interlocked.Exchange(ref writingPrepared, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(_ => Json.Serialize(new SaveData()), null);
        }
    }

    private static int writingPrepared;

    /// <summary>The record every workout of the run fills and appends.</summary>
    public SaveData m_save { get; set; } = new();

    private string FolderPath => files.PersistentDataPath + DATA_PATH;

    private string FilePath => FolderPath + DATA_FILENAME;

    /// <summary>The backup kept before the first rewrite of a run, so a mistaken deletion can be undone by hand.</summary>
    private string BackupPath => FilePath + ".bak";

    /// <summary>Appends <see cref="m_save"/> as one line; the list sees it after the next load. False
    /// (and nothing written) when the record holds a value outside its range or the write failed.</summary>
    public bool Save()
    {
        if (RecordCheck.Problem(m_save) is { } problem)
        {
            log.Write($"record not written: {problem}");
            return false;
        }

        var line = Json.Serialize(m_save);
        // A line cut short by a crash must not swallow the new record: start it on a line of its own.
        return files.TryAppendLine(FilePath, EndsInsideLine(FilePath) ? "\n" + line : line);
    }

    /// <summary>Rewrites the file (atomically) with the records of <see cref="m_save_list"/>, keeping unread
    /// lines byte for byte. False, with the file untouched, when it could not be read at the last load,
    /// when the backup could not be taken or when the write failed.</summary>
    public bool SaveList()
    {
        if (unreadable)
        {
            log.Write("record file not rewritten: it could not be read");
            return false;
        }

        if (!TakeBackupOnce())
        {
            return false;
        }

        var arranged = layout.Arrange(m_save_list);
        if (!files.TryWriteAtomic(FilePath, arranged.ToBytes()))
        {
            return false;
        }

        layout = arranged;
        return true;
    }

    /// <summary>Every record of the file, read line by line. Lines that are not a record are logged
    /// (quoted, cut short) and kept byte for byte for later rewrites. A file that cannot be read, or
    /// is larger than <see cref="RecordTransfer.RecordFileLimit"/>, gives an empty list and is never
    /// rewritten in this run.</summary>
    public List<SaveData> loadAllData()
    {
        var read = new RecordFileLayout();
        var records = new List<SaveData>();
        unreadable = !EnsureFile() || !ReadLines(read, records);
        layout = read;
        return records;
    }

    private bool ReadLines(RecordFileLayout read, List<SaveData> records)
    {
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            FileReads++;
            if (stream.Length > RecordTransfer.RecordFileLimit)
            {
                // Far more than a lifetime of workouts: not read into memory, and never rewritten.
                files.ReportUnwritable($"record file is larger than {RecordTransfer.RecordFileLimit} bytes, left as it is: records are not shown");
                return false;
            }

            var number = 0;
            foreach (var line in RecordLines.Read(stream))
            {
                number++;
                ReadLine(line, number, read, records);
            }

            return true;
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            files.ReportUnwritable($"record file could not be read, left as it is: {e.Message}");
            records.Clear();
            return false;
        }
    }

    private void ReadLine(byte[] line, int number, RecordFileLayout read, List<SaveData> records)
    {
        if (RecordLines.IsBlank(line))
        {
            return;
        }

        var record = RecordLines.Parse(line, out var error);
        if (record is null)
        {
            log.Write($"record file line {number} skipped and kept as it is ({error}): {AppLog.Quote(FileStore.Utf8.GetString(line))}");
            read.AddUnread(line);
            return;
        }

        record.FillNulls();
        read.AddRecord(record);
        records.Add(record);
    }

    public void loadAllDataInner()
    {
        m_save_list = loadAllData();
        HasLoaded = true;
    }

    /// <summary>True once the list has been loaded from the file in this run.</summary>
    public bool HasLoaded { get; private set; }

    /// <summary>How many times the file has been opened for reading.</summary>
    internal int FileReads { get; private set; }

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

    /// <summary>Creates the folder and an empty file when they are missing; sets aside a record file
    /// that is not a regular file. False when the file cannot be made or used.</summary>
    private bool EnsureFile()
    {
        var kind = FileKinds.Of(FilePath);
        if (kind == FileKind.Regular)
        {
            return true;
        }

        if (kind == FileKind.Directory || (kind == FileKind.Other && files.SetAside(FilePath, "it is not a regular file") is null))
        {
            files.ReportUnwritable("record file is not a file, left as it is: records are not kept");
            return false;
        }

        try
        {
            Directory.CreateDirectory(FolderPath);
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            files.ReportUnwritable($"record folder could not be made: {e.Message}");
            return false;
        }

        return FileKinds.Of(FilePath) == FileKind.Regular || files.TryWriteAtomic(FilePath, []);
    }

    private bool TakeBackupOnce()
    {
        if (backupTaken || FileKinds.Of(FilePath) != FileKind.Regular)
        {
            return backupTaken = true;
        }

        try
        {
            files.CopyAtomic(FilePath, BackupPath);
            return backupTaken = true;
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            files.ReportUnwritable($"record file not rewritten, its backup could not be written: {e.Message}");
            return false;
        }
    }

    private static bool EndsInsideLine(string path)
    {
        try
        {
            if (FileKinds.Of(path) != FileKind.Regular)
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
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return false;
        }
    }
}
