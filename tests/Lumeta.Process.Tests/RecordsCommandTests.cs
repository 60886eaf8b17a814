namespace Lumeta.Process.Tests;

/// <summary>"lumeta records …" as a user runs it: what it prints, its status, and what it leaves in the folder.</summary>
public sealed class RecordsCommandTests : IDisposable
{
    private const string Records =
        """{"Disp":true,"Date":"2024/5/1","Time":"09:30","Genre":1,"Level":2,"Mode":0,"Parts":1,"Weight":0,"Numbers":[10,10,8],"BreakTime":60,"KneePad":0,"Depth":1}""" + "\n"
        + """{"Disp":true,"Date":"2024/5/2","Time":"18:05","Genre":2,"Level":3,"Mode":1,"Parts":2,"Weight":3,"Numbers":[12,12,12],"BreakTime":90,"KneePad":0,"Depth":0}""" + "\n";

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-records-").FullName;

    public RecordsCommandTests()
    {
        Directory.CreateDirectory(Path.Combine(Data, "Data"));
        File.WriteAllText(RecordFile, Records);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Data => Path.Combine(dir, "data");

    private string RecordFile => Path.Combine(Data, "Data", "file_data.json");

    private string In(string name) => Path.Combine(dir, name);

    [Fact]
    public void ExportWipeImportComesBackByteForByteAndJsonExportIsTheStoredLines()
    {
        var export = AppProcess.Run("records", "export", In("r.csv"), "--data-dir", Data);
        var json = AppProcess.Run("--data-dir", Data, "records", "export", "--format", "json", In("r.jsonl"));
        File.WriteAllText(RecordFile, "");
        var import = AppProcess.Run("records", "import", In("r.csv"), "--data-dir", Data);
        var again = AppProcess.Run("records", "import", In("r.csv"), "--data-dir", Data);

        Assert.Equal((0, $"exported 2 records to {In("r.csv")} (CSV)\n", ""), export);
        Assert.Equal(0, json.Status);
        Assert.Equal(Records, File.ReadAllText(In("r.jsonl")));
        Assert.Equal((0, "added 2 records, skipped 0 already held\n", ""), import);
        Assert.Equal((0, "added 0 records, skipped 2 already held\n", ""), again);
        Assert.Equal(Records, File.ReadAllText(RecordFile));
    }

    [Theory]
    [InlineData("import {dir}/bad.csv", 1, "lumeta: {dir}/bad.csv line 2: trainer \"rowing\" is none of plank, push-up, dumbbell; nothing was imported")]
    [InlineData("import /dev/zero", 1, "lumeta: cannot read /dev/zero: it is not a regular file")]
    [InlineData("export {dir}", 1, "lumeta: cannot write {dir}: it is a folder")]
    [InlineData("restore 2024-05-09", 1, "lumeta: there is no backup of 2024-05-09 in {dir}/data/backups; there are no backups yet")]
    [InlineData("restore yesterday", 1, "lumeta: the date must look like 2024-05-01")]
    [InlineData("export {dir}/r.xml --format xml", 2, "Argument 'xml' not recognized")]
    public void AFailureSaysWhyOnStandardErrorAndChangesNothing(string args, int status, string message)
    {
        File.WriteAllText(In("bad.csv"), "date,time,trainer,level,mode,part,set_1,set_2,set_3,rest,weight,knee_pad,depth\n2024/5/1,09:30,rowing,2,0,1,10,10,8,60,0,0,1\n");

        var run = AppProcess.Run(["records", .. args.Replace("{dir}", dir, StringComparison.Ordinal).Split(' '), "--data-dir", Data]);

        Assert.Equal(status, run.Status);
        Assert.Contains(message.Replace("{dir}", dir, StringComparison.Ordinal), run.Err, StringComparison.Ordinal);
        Assert.Equal(Records, File.ReadAllText(RecordFile));
    }

    [Fact]
    public void WhileTheAppRunsOnTheFolderTheCommandsRefuseWithStatus1()
    {
        File.WriteAllText(In("long.script"), "frames 2\nwait 100000\n");
        File.WriteAllText(In("r.csv"), "");
        using var app = AppProcess.Start("--headless", "--script", In("long.script"), "--data-dir", Data);
        try
        {
            Assert.StartsWith("{\"frame\"", app.StandardOutput.ReadLine() ?? "", StringComparison.Ordinal);

            var import = AppProcess.Run("records", "import", In("r.csv"), "--data-dir", Data);
            var restore = AppProcess.Run("records", "restore", "2024-05-01", "--data-dir", Data);

            var refusal = $"lumeta: the app is running with the data folder {Data}; close it first\n";
            Assert.Equal((1, "", refusal), import);
            Assert.Equal((1, "", refusal), restore);
        }
        finally
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
        }
    }
}
