using Lumeta.Platform.Storage;

namespace Lumeta.App.records;

/// <summary>
/// Takes the records of a data folder out to a file the user names and brings them back in.
/// The caller holds the folder's lock. Every file is written atomically, an outside file is read
/// only when it is a regular file within a bound, and an import that finds a problem anywhere in
/// its file changes nothing.
/// </summary>
public sealed class RecordTransfer
{
    /// <summary>The largest table read: about half a million workouts.</summary>
    public const long InputLimit = 64L << 20;

    /// <summary>The largest record file handled here.</summary>
    public const long RecordFileLimit = 256L << 20;

    private readonly string dataFolder;
    private readonly string recordFile;

    public RecordTransfer(string dataFolder)
    {
        this.dataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        recordFile = RecordFileOf(dataFolder);
    }

    /// <summary>The record file of a data folder.</summary>
    public static string RecordFileOf(string dataFolder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + SaveRecord.DATA_PATH + SaveRecord.DATA_FILENAME;

    /// <summary>Every record as a table with a header.</summary>
    public RecordOutcome ExportCsv(string path) =>
        Export(path, lines => RecordCsv.Write(lines.Select(l => l.Record)), "CSV");

    /// <summary>Every record line exactly as it is stored, each ended by a line feed.</summary>
    public RecordOutcome ExportJson(string path) => Export(path, lines =>
    {
        using var bytes = new MemoryStream();
        foreach (var line in lines)
        {
            bytes.Write(line.Raw);
            bytes.WriteByte((byte)'\n');
        }

        return bytes.ToArray();
    }, "JSON lines");

    private RecordOutcome Export(string path, Func<IReadOnlyList<StoredLine>, byte[]> format, string what)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OutputProblem(path) is { } problem)
        {
            return RecordOutcome.Failed($"cannot write {path}: {problem}");
        }

        var stored = ReadStored();
        if (!stored.Ok)
        {
            return RecordOutcome.Failed(stored.Problem!);
        }

        try
        {
            var bytes = format(stored.Lines);
            FileStore.WriteAtomic(path, s => s.Write(bytes));
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return RecordOutcome.Failed($"cannot write {path}: {e.Message}");
        }

        return RecordOutcome.Done($"exported {Count(stored.Lines.Count, "record")} to {path} ({what}){LeftOut(stored.Unread)}");
    }

    /// <summary>Adds the records of the table that the folder does not hold yet: a record counts as
    /// held when one of the same date, time and values is there that no earlier row matched.
    /// Records already there are first copied to a backup named after <paramref name="now"/>.</summary>
    public RecordOutcome Import(string path, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(path);
        var status = FileStore.TryReadBytes(path, InputLimit, out var bytes, out var error);
        if (status != FileReadStatus.Read)
        {
            return RecordOutcome.Failed($"cannot read {path}: {error ?? "there is no such file"}");
        }

        var table = RecordCsv.Read(bytes);
        if (!table.Ok)
        {
            return RecordOutcome.Failed($"{path} line {table.Line}: {table.Problem}; nothing was imported");
        }

        var stored = ReadStored();
        if (!stored.Ok)
        {
            return RecordOutcome.Failed(stored.Problem! + "; nothing was imported");
        }

        var held = stored.Lines.GroupBy(l => Key(l.Record)).ToDictionary(g => g.Key, g => g.Count());
        var added = new List<SaveData>();
        foreach (var record in table.Records)
        {
            if (held.TryGetValue(Key(record), out var n) && n > 0)
            {
                held[Key(record)] = n - 1;
            }
            else
            {
                added.Add(record);
            }
        }

        return Append(stored.Bytes, added, table.Records.Count - added.Count, now);
    }

    private RecordOutcome Append(byte[] current, List<SaveData> added, int skipped, DateTime now)
    {
        var summary = $"added {Count(added.Count, "record")}, skipped {skipped} already held";
        if (added.Count == 0)
        {
            return RecordOutcome.Done(summary);
        }

        using var bytes = new MemoryStream();
        bytes.Write(current);
        // A last line cut short keeps its bytes; the first new record starts on a line of its own.
        if (current.Length > 0 && current[^1] is not ((byte)'\n' or (byte)'\r'))
        {
            bytes.WriteByte((byte)'\n');
        }

        foreach (var record in added)
        {
            bytes.Write(FileStore.Utf8.GetBytes(Json.Serialize(record) + "\n"));
        }

        string undo;
        try
        {
            undo = current.Length > 0 ? RecordBackups.KeepAsItIs(dataFolder, now) : "";
            Directory.CreateDirectory(Path.GetDirectoryName(recordFile)!);
            var all = bytes.ToArray();
            FileStore.WriteAtomic(recordFile, s => s.Write(all));
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return RecordOutcome.Failed($"cannot write the record file {recordFile}: {e.Message}; nothing was imported");
        }

        return RecordOutcome.Done(summary + undo);
    }

    /// <summary>What makes two records the same workout: every stored value.</summary>
    private static string Key(SaveData r) => string.Join(
        '\u001F', r.Date, r.Time, (int)r.Genre, r.Level, r.Mode, r.Parts, r.Weight,
        string.Join(',', r.Numbers ?? []), r.BreakTime, r.KneePad, r.Depth);

    private string? OutputProblem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return e.Message;
        }

        if (full == recordFile)
        {
            return "it is the record file itself";
        }

        return FileKinds.Of(full) switch
        {
            FileKind.Directory => "it is a folder",
            FileKind.Other => "it is not a regular file",
            _ when FileKinds.Of(Path.GetDirectoryName(full)!) != FileKind.Directory => "its folder does not exist",
            _ => null,
        };
    }

    /// <summary>The record file's bytes and its record lines; a missing file holds none.</summary>
    private StoredRecords ReadStored()
    {
        var status = FileStore.TryReadBytes(recordFile, RecordFileLimit, out var bytes, out var error);
        if (status == FileReadStatus.Missing)
        {
            return new StoredRecords([], [], 0, null);
        }

        if (status != FileReadStatus.Read)
        {
            return new StoredRecords([], [], 0, $"cannot read the record file {recordFile}: {error}");
        }

        var lines = new List<StoredLine>();
        var unread = 0;
        using var stream = new MemoryStream(bytes, writable: false);
        foreach (var raw in RecordLines.Read(stream))
        {
            if (RecordLines.IsBlank(raw))
            {
                continue;
            }

            if (RecordLines.Parse(raw, out _) is { } record)
            {
                record.FillNulls();
                lines.Add(new StoredLine(raw, record));
            }
            else
            {
                unread++;
            }
        }

        return new StoredRecords(bytes, lines, unread, null);
    }

    private static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";

    private static string LeftOut(int unread) => unread == 0
        ? ""
        : $"; left out {Count(unread, "line")} of the record file that {(unread == 1 ? "is" : "are")} not a record (kept in the file)";

    private sealed record StoredLine(byte[] Raw, SaveData Record);

    private sealed record StoredRecords(byte[] Bytes, IReadOnlyList<StoredLine> Lines, int Unread, string? Problem)
    {
        public bool Ok => Problem is null;
    }
}
