/*
 * Checks the daily backup of the record file made when the app starts, and the restore that brings
 * a copy back. Every test works in its own temporary data folder: Store writes the record file,
 * StartAt runs the app briefly at a given time, and the files and log are inspected afterwards.
 * Daily copies are named by date, while the copy a restore makes beforehand also carries the time.
 * Time is passed in throughout, so many days can be played through at once.
 */
using Lumeta.App.records;
using Lumeta.Platform.Headless;

namespace Lumeta.App.Tests.records;

public sealed class RecordBackupsTests : IDisposable
{
    /// <summary>
    /// The two records differ in content, so comparing whole files shows which state a backup or
    /// the record file holds.
    /// </summary>
    private const string LineA = """{"Disp":true,"Date":"2024/5/1","Time":"09:30","Genre":1,"Level":2,"Mode":0,"Parts":1,"Weight":0,"Numbers":[10,10,8],"BreakTime":60,"KneePad":0,"Depth":1}""" + "\n";
    private const string LineB = """{"Disp":true,"Date":"2024/5/1","Time":"18:05","Genre":0,"Level":3,"Mode":1,"Parts":4,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}""" + "\n";

    private static readonly DateTime May1 = new(2024, 5, 1, 9, 30, 0);

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-backups-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string RecordFile => Path.Combine(dir, "Data", "file_data.json");

    private string Backups => Path.Combine(dir, "backups");

    private string Backup(string date) => Path.Combine(Backups, $"file_data-{date}.json");

    private void Store(string text)
    {
        // The Data folder may not exist yet, because tests store records before the app's first
        // start.
        Directory.CreateDirectory(Path.GetDirectoryName(RecordFile)!);
        File.WriteAllText(RecordFile, text);
    }

    /// <summary>One run of the app on the folder at that time (window and headless start alike):
    /// the title hub shown for a few frames, then the app closed. What it logged stays readable.</summary>
    private HeadlessHost StartAt(DateTime now)
    {
        // The host is disposed on return, so callers may read what it collected, such as log lines
        // and loaded scenes, but must not step it further.
        using var host = new HeadlessHost(new HostOptions { DataDir = dir, Now = now }, LumetaApp.Install);
        host.LoadScene("Title");
        host.Frames(3);
        return host;
    }

    /// <summary>
    /// Directory listings have no guaranteed order, hence the ordinal sort. The call throws if the
    /// backups folder does not exist.
    /// </summary>
    private string[] BackupNames() => Directory.GetFiles(Backups).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void FifteenDaysOfStartsKeepTheLastFourteenDailyCopiesAndNoOtherFile()
    {
        Store(LineA);
        Directory.CreateDirectory(Backups);
        // Two of these names come close to a daily copy, one with a time and one with an extra
        // ending. They must neither be pruned nor count towards the fourteen.
        string[] others = ["file_data-2024-04-01-120000.json", "file_data-2024-04-01.json.old", "notes.txt"];
        foreach (var name in others)
        {
            File.WriteAllText(Path.Combine(Backups, name), "kept");
        }

        for (var day = 0; day < 15; day++)
        {
            StartAt(May1.AddDays(day));
            // The second start is at 17:30 on the same date, so it must not use up another of the
            // fourteen places.
            StartAt(May1.AddDays(day).AddHours(8));
        }

        // Starts run from 1 to 15 May. Fourteen copies remain, 2 to 15 May, so the oldest is the
        // one dropped.
        var daily = Enumerable.Range(2, 14).Select(d => $"file_data-2024-05-{d:00}.json");
        Assert.Equal(daily.Concat(others).Order(StringComparer.Ordinal), BackupNames());
    }

    [Fact]
    public void OnlyTheFirstStartOfADayCopiesTheFileAtomicallyAndSaysSoInTheLog()
    {
        Store(LineA);
        var first = StartAt(May1);
        // The file changes between the two starts; a backup still equal to LineA proves that the
        // later start did not overwrite it.
        Store(LineA + LineB);

        StartAt(May1.AddHours(10));

        Assert.Equal(LineA, File.ReadAllText(Backup("2024-05-01")));
        Assert.Contains("records backed up to backups/file_data-2024-05-01.json", first.LogLines);
        // A single name in the folder also shows that no temporary file was left behind by the
        // copy.
        Assert.Equal(["file_data-2024-05-01.json"], BackupNames());
    }

    [Fact]
    public void AMissingOrEmptyRecordFileHasNothingToCopy()
    {
        StartAt(May1);
        Store("");
        StartAt(May1.AddDays(1));

        // With nothing to copy, not even the folder is created; this covers both the missing file
        // and the empty one.
        Assert.False(Directory.Exists(Backups));
    }

    [Theory]
    [InlineData("record file is a folder")]
    [InlineData("backups is a file")]
    public void ACopyThatCannotBeMadeIsLoggedAndTheAppStillStarts(string trouble)
    {
        if (trouble == "backups is a file")
        {
            Store(LineA);
            // A file where the folder should be makes creating the folder fail; the other case
            // puts a folder where the record file is read.
            File.WriteAllText(Backups, "not a folder");
        }
        else
        {
            Directory.CreateDirectory(RecordFile);
        }

        var host = StartAt(May1);

        Assert.Contains(host.LogLines, l => l.StartsWith("records not backed up: ", StringComparison.Ordinal));
        Assert.Contains("Title", host.ScenesLoaded);
    }

    [Fact]
    public void RestoreBringsBackTheChosenDayAfterCopyingTheFileAsItIsAndCanItselfBeUndone()
    {
        Store(LineA);
        StartAt(May1);
        Store(LineA + LineB);
        StartAt(May1.AddDays(1));
        // This is 12:30:00 on 2 May, which gives the copy made before the restore its name,
        // 2024-05-02-123000.
        var now = May1.AddDays(1).AddHours(3);

        var outcome = RecordBackups.Restore(dir, "2024-05-01", now);

        Assert.Equal(new RecordOutcome(true, "restored the backup of 2024-05-01 (1 record); the records as they were are in "
            + "backups/file_data-2024-05-02-123000.json (lumeta records restore 2024-05-02-123000 puts them back)"), outcome);
        Assert.Equal(LineA, File.ReadAllText(RecordFile));
        Assert.Equal(LineA + LineB, File.ReadAllText(Backup("2024-05-02-123000")));

        // Undone within the same second: the copy being restored is not the one overwritten.
        Assert.True(RecordBackups.Restore(dir, "2024-05-02-123000", now).Ok);
        Assert.Equal(LineA + LineB, File.ReadAllText(RecordFile));
        // The name for 12:30:00 is already taken by the copy being restored, so the new copy moves
        // on to the next second, 123001.
        Assert.Equal(LineA, File.ReadAllText(Backup("2024-05-02-123001")));
        Assert.Equal(["2024-05-01", "2024-05-02", "2024-05-02-123000", "2024-05-02-123001"], RecordBackups.Available(dir));
    }

    [Theory]
    [InlineData("2024-05-09", "there is no backup of 2024-05-09 in {backups}; backups: 2024-05-01")]
    [InlineData("2024-13-01", "the date must look like 2024-05-01")]
    [InlineData("../Data/file_data", "the date must look like 2024-05-01")]
    [InlineData("2024-05-01/../../x", "the date must look like 2024-05-01")]
    public void ARestoreThatCannotBeDoneSaysWhyAndChangesNothing(string date, string message)
    {
        // The file is given a second record after the backup, so a restore that went ahead by
        // mistake would change it visibly.
        Store(LineA);
        StartAt(May1);
        Store(LineA + LineB);

        var outcome = RecordBackups.Restore(dir, date, May1);

        Assert.False(outcome.Ok);
        // The temporary folder differs from run to run, so its path is filled in here. Comparing
        // the start leaves room for further text in the message.
        Assert.StartsWith(message.Replace("{backups}", Backups, StringComparison.Ordinal), outcome.Message, StringComparison.Ordinal);
        Assert.Equal(LineA + LineB, File.ReadAllText(RecordFile));
        // A refused restore must not leave a copy of the current file either.
        Assert.Equal(["file_data-2024-05-01.json"], BackupNames());
    }
}
