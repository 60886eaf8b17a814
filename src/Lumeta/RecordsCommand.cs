using System.CommandLine;
using Lumeta.App.records;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta;

/// <summary>
/// "lumeta records export|import|restore": the records of a data folder taken out to a file,
/// brought back in, or put back from a daily backup. Each holds the folder's lock, so it never
/// runs beside the app on the same folder. Status 0 when it did its work, 1 when it could not.
/// </summary>
public static class RecordsCommand
{
    public static Command Create(Option<string> dataDir)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        var records = new Command("records", "Take the workout records out to a file, bring them back in, or restore a daily backup");
        records.Subcommands.Add(Export(dataDir));
        records.Subcommands.Add(Import(dataDir));
        records.Subcommands.Add(Restore(dataDir));
        return records;
    }

    private static Command Export(Option<string> dataDir)
    {
        var file = new Argument<string>("FILE") { Description = "The file to write (replaced as a whole)" };
        var format = new Option<string>("--format")
        {
            Description = "csv: a table with a header (the default); json: the record lines exactly as they are stored",
            DefaultValueFactory = _ => "csv",
        };
        format.AcceptOnlyFromAmong("csv", "json");
        var command = new Command("export", "Write every record to FILE") { file, format };
        command.SetAction(r => Held(r.GetValue(dataDir), folder =>
        {
            var transfer = new RecordTransfer(folder);
            var path = r.GetValue(file)!;
            return r.GetValue(format) == "json" ? transfer.ExportJson(path) : transfer.ExportCsv(path);
        }));
        return command;
    }

    private static Command Import(Option<string> dataDir)
    {
        var file = new Argument<string>("FILE") { Description = "A CSV file as export writes it" };
        var command = new Command("import", "Add the records of FILE that are not held yet") { file };
        command.SetAction(r => Held(r.GetValue(dataDir), folder => new RecordTransfer(folder).Import(r.GetValue(file)!, new SystemClock().Now)));
        return command;
    }

    private static Command Restore(Option<string> dataDir)
    {
        var date = new Argument<string>("DATE") { Description = "The day of the backup, YYYY-MM-DD" };
        var command = new Command("restore", $"Put the record file back as it was backed up on DATE (backups are in the data folder's {RecordBackups.FOLDER}/)") { date };
        command.SetAction(r => Held(r.GetValue(dataDir), folder => RecordBackups.Restore(folder, r.GetValue(date)!, new SystemClock().Now)));
        return command;
    }

    /// <summary>Runs <paramref name="work"/> holding the folder's lock and reports how it ended.</summary>
    private static int Held(string? dataDir, Func<string, RecordOutcome> work)
    {
        var folder = Path.GetFullPath(dataDir ?? FileStore.DefaultFolder());
        using var folderLock = DataFolderLock.TryAcquire(folder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"lumeta: the app is running with the data folder {folder}; close it first");
            return Launcher.AlreadyRunning;
        }

        var outcome = work(folder);
        if (outcome.Ok)
        {
            Console.WriteLine(outcome.Message);
            return 0;
        }

        Console.Error.WriteLine("lumeta: " + outcome.Message);
        return 1;
    }
}
