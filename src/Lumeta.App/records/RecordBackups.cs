using System.Globalization;
using System.Text.RegularExpressions;
using Lumeta.Platform.Log;
using Lumeta.Platform.Storage;

namespace Lumeta.App.records;

/// <summary>
/// Daily copies of the record file in "backups" under the data folder: the first start of a day
/// copies the file to "file_data-YYYY-MM-DD.json" (atomically) and keeps the newest
/// <see cref="Kept"/> of those. A restore or an import first copies the file as it is to
/// "file_data-YYYY-MM-DD-HHMMSS.json", which no start removes, so either can be undone.
/// </summary>
public static partial class RecordBackups
{
    public const string FOLDER = "backups";

    /// <summary>How many daily copies are kept.</summary>
    public const int Kept = 14;

    private const string Prefix = "file_data-";
    private const string Suffix = ".json";
    private const string DayFormat = "yyyy-MM-dd";
    private const string MomentFormat = "yyyy-MM-dd-HHmmss";

    public static string FolderOf(string dataFolder) =>
        Path.Combine(Path.GetFullPath(dataFolder ?? throw new ArgumentNullException(nameof(dataFolder))), FOLDER);

    /// <summary>The name of a day's copy.</summary>
    public static string NameOf(DateTime day) => Prefix + day.ToString(DayFormat, CultureInfo.InvariantCulture) + Suffix;

    /// <summary>
    /// Takes today's copy unless it exists, then removes the oldest daily copies beyond
    /// <see cref="Kept"/>. A missing or empty record file has nothing to keep; a record file that
    /// is not a regular file, a full disk or a folder that cannot be written is logged and never
    /// stops the start.
    /// </summary>
    public static void TakeDaily(FileStore files, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(files);
        var folder = FolderOf(files.PersistentDataPath);
        var target = Path.Combine(folder, NameOf(now));
        var record = RecordTransfer.RecordFileOf(files.PersistentDataPath);
        try
        {
            switch (FileKinds.Of(record))
            {
                case FileKind.Missing:
                    return;
                case FileKind.Regular:
                    break;
                default:
                    files.Log?.Invoke("records not backed up: the record file is not a regular file");
                    return;
            }

            if (FileKinds.Of(target) != FileKind.Missing || new FileInfo(record).Length == 0)
            {
                return;
            }

            Directory.CreateDirectory(folder);
            Copy(record, target);
            files.Log?.Invoke($"records backed up to {FOLDER}/{NameOf(now)}");
            RemoveOld(folder, files.Log);
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            files.Log?.Invoke($"records not backed up: {e.Message}");
        }
    }

    /// <summary>
    /// Puts the copy of <paramref name="date"/> ("YYYY-MM-DD", or "YYYY-MM-DD-HHMMSS" for the copy a
    /// restore made) back as the record file, after copying the record file as it is. The caller
    /// holds the folder's lock.
    /// </summary>
    public static RecordOutcome Restore(string dataFolder, string date, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(date);
        var folder = FolderOf(dataFolder);
        if (!IsBackupDate(date))
        {
            return RecordOutcome.Failed($"the date must look like 2024-05-01 (or 2024-05-01-093000 for the copy a restore or an import made), not {AppLog.Quote(date)}");
        }

        var source = Path.Combine(folder, Prefix + date + Suffix);
        var status = FileStore.TryReadBytes(source, RecordTransfer.RecordFileLimit, out var bytes, out var error);
        if (status != FileReadStatus.Read)
        {
            return RecordOutcome.Failed(status == FileReadStatus.Missing
                ? $"there is no backup of {date} in {folder}; {AvailableText(dataFolder)}"
                : $"cannot read {source}: {error}");
        }

        var record = RecordTransfer.RecordFileOf(dataFolder);
        var kind = FileKinds.Of(record);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            return RecordOutcome.Failed($"the record file {record} is not a regular file; it was left as it is");
        }

        string undo;
        try
        {
            undo = kind == FileKind.Regular ? KeepAsItIs(dataFolder, now) : "";
            Directory.CreateDirectory(Path.GetDirectoryName(record)!);
            FileStore.WriteAtomic(record, s => s.Write(bytes));
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return RecordOutcome.Failed($"the backup of {date} was not restored: {e.Message}");
        }

        return RecordOutcome.Done($"restored the backup of {date} ({CountRecords(bytes)}){undo}");
    }

    /// <summary>
    /// Copies the record file as it is to "file_data-YYYY-MM-DD-HHMMSS.json" before a command
    /// changes it, and returns the sentence that tells how to go back. Throws what the file
    /// system throws; the caller then changes nothing.
    /// </summary>
    public static string KeepAsItIs(string dataFolder, DateTime now)
    {
        var folder = FolderOf(dataFolder);
        Directory.CreateDirectory(folder);
        var stamp = FreeMoment(folder, now);
        var copy = Path.Combine(folder, Prefix + stamp + Suffix);
        Copy(RecordTransfer.RecordFileOf(dataFolder), copy);
        return $"; the records as they were are in {FOLDER}/{Path.GetFileName(copy)} (lumeta records restore {stamp} puts them back)";
    }

    /// <summary>The first moment from <paramref name="now"/> on, a second at a time, that names no
    /// copy yet: an earlier copy (perhaps the very one being restored) is never overwritten.</summary>
    private static string FreeMoment(string folder, DateTime now)
    {
        for (var i = 0; i < 60; i++)
        {
            var stamp = now.AddSeconds(i).ToString(MomentFormat, CultureInfo.InvariantCulture);
            if (FileKinds.Of(Path.Combine(folder, Prefix + stamp + Suffix)) == FileKind.Missing)
            {
                return stamp;
            }
        }

        throw new IOException("no free name for a copy of the record file in the minute after " + now.ToString(MomentFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>The dates (and restore moments) of the copies in the folder, oldest first.</summary>
    public static IReadOnlyList<string> Available(string dataFolder)
    {
        var folder = FolderOf(dataFolder);
        try
        {
            return Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>()
                    .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(Suffix, StringComparison.Ordinal))
                    .Select(n => n[Prefix.Length..^Suffix.Length]).Where(IsBackupDate)
                    .Order(StringComparer.Ordinal).ToList()
                : [];
        }
        catch (Exception e) when (FileStore.IsFileSystemError(e))
        {
            return [];
        }
    }

    private static string AvailableText(string dataFolder) =>
        Available(dataFolder) is { Count: > 0 } dates ? "backups: " + string.Join(", ", dates) : "there are no backups yet";

    private static bool IsBackupDate(string text) =>
        BackupDate().IsMatch(text)
        && DateTime.TryParseExact(text, [DayFormat, MomentFormat], CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>Removes the oldest daily copies beyond <see cref="Kept"/>; the copies restores made stay.</summary>
    private static void RemoveOld(string folder, AppLogSink? log)
    {
        var daily = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>()
            .Where(n => DailyName().IsMatch(n) && IsBackupDate(n[Prefix.Length..^Suffix.Length]))
            .Order(StringComparer.Ordinal).ToList();
        foreach (var name in daily.Take(Math.Max(0, daily.Count - Kept)))
        {
            var path = Path.Combine(folder, name);
            if (FileKinds.Of(path) == FileKind.Regular)
            {
                File.Delete(path);
                log?.Invoke($"removed the old backup {FOLDER}/{name}");
            }
        }
    }

    private static void Copy(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        FileStore.WriteAtomic(to, source.CopyTo);
    }

    private static string CountRecords(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var n = RecordLines.Read(stream).Count(l => !RecordLines.IsBlank(l) && RecordLines.Parse(l, out _) is not null);
        return n == 1 ? "1 record" : $"{n} records";
    }

    [GeneratedRegex(@"^[0-9]{4}-[0-9]{2}-[0-9]{2}(-[0-9]{6})?$")]
    private static partial Regex BackupDate();

    [GeneratedRegex(@"^file_data-[0-9]{4}-[0-9]{2}-[0-9]{2}\.json$")]
    private static partial Regex DailyName();
}
