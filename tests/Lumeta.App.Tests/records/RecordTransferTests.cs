/*
 * Runs record export and import against real files in a temporary folder and compares the
 * resulting text and messages exactly. The test framework builds a new instance for each case, so
 * each has its own folder, which Dispose removes. Tests usually store record lines, call the
 * transfer, then read back both its outcome and the files. Refused transfers are also checked for
 * leaving the record file as it was, or absent.
 */
using System.Text;
using Lumeta.App.records;

namespace Lumeta.App.Tests.records;

public sealed class RecordTransferTests : IDisposable
{
    private const string PushUp = """{"Disp":true,"Date":"2024/5/1","Time":"09:30","Genre":1,"Level":2,"Mode":0,"Parts":1,"Weight":0,"Numbers":[10,10,8],"BreakTime":60,"KneePad":0,"Depth":1}""";
    private const string Plank = """{"Disp":true,"Date":"2024/5/1","Time":"18:05","Genre":0,"Level":3,"Mode":1,"Parts":4,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}""";
    private const string Dumbbell = """{"Disp":true,"Date":"2024/12/31","Time":"23:59","Genre":2,"Level":7,"Mode":1,"Parts":3,"Weight":4,"Numbers":[12,12,12],"BreakTime":90,"KneePad":0,"Depth":0}""";
    private const string Header = "date,time,trainer,level,mode,part,set_1,set_2,set_3,rest,weight,knee_pad,depth";
    /// <summary>
    /// The table form of PushUp: genre 1 becomes push-up, the three numbers become set_1 to set_3,
    /// and BreakTime 60 becomes rest. Importing this row must give the PushUp line character for
    /// character, so the two constants have to change together.
    /// </summary>
    private const string GoodRow = "2024/5/1,09:30,push-up,2,0,1,10,10,8,60,0,0,1";

    /// <summary>
    /// Fixed because an import names its backup after it; the single-digit month, day, hour, minute
    /// and second show the zero padding, as in 2024-05-02-070509.
    /// </summary>
    private static readonly DateTime Now = new(2024, 5, 2, 7, 5, 9);

    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-transfer-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string RecordFile => Path.Combine(dir, "Data", "file_data.json");

    /// <summary>
    /// An absolute name such as /dev/zero comes through unchanged, since Path.Combine drops the
    /// folder before a rooted path.
    /// </summary>
    private string In(string name) => Path.Combine(dir, name);

    /// <summary>
    /// A new object at each access, so nothing remembered by an export can help the import that
    /// follows it.
    /// </summary>
    private RecordTransfer Transfer => new(dir);

    /// <summary>
    /// Writes the text exactly as given, with no line feed added, which lets a test store a file
    /// whose last line is cut short.
    /// </summary>
    private void Store(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordFile)!);
        File.WriteAllText(RecordFile, text);
    }

    [Fact]
    public void ExportWipeImportGivesTheSameFileByteForByteAndASecondImportAddsNothing()
    {
        // Two workouts of the same minute with the same values are two records, and both come back.
        var original = string.Concat(new[] { PushUp, Plank, Dumbbell, Plank }.Select(l => l + "\n"));
        Store(original);
        var csv = In("records.csv");

        Assert.Equal("exported 4 records to " + csv + " (CSV)", Transfer.ExportCsv(csv).Message);
        // With the record file gone, all four rows are new. The second import finds Plank twice in
        // the table and twice in the file, so repeats are matched by count: looking only for
        // whether an equal record exists would lose one Plank in the first import.
        File.Delete(RecordFile);
        var first = Transfer.Import(csv, Now);
        var second = Transfer.Import(csv, Now);

        Assert.Equal(original, File.ReadAllText(RecordFile));
        Assert.Equal(new RecordOutcome(true, "added 4 records, skipped 0 already held"), first);
        Assert.Equal(new RecordOutcome(true, "added 0 records, skipped 4 already held"), second);
        Assert.Equal(original, File.ReadAllText(RecordFile));
    }

    [Fact]
    public void TheTableHasTheHeaderOneRowPerRecordCrLfEndsAndQuotesWhereAFieldNeedsThem()
    {
        // The second record covers the odd fields: its comma and quotes force quoting with the
        // inner quotes doubled, genre 5 is written as a number, the two missing sets stay empty,
        // and missing keys become 0.
        Store(PushUp + "\n" + """{"Disp":true,"Date":"a,\"b\"","Time":"x","Genre":5,"Numbers":[1]}""" + "\n");

        Transfer.ExportCsv(In("out.csv"));

        Assert.Equal(Header + "\r\n" + GoodRow + "\r\n" + "\"a,\"\"b\"\"\",x,5,0,0,0,1,,,0,0,0,0\r\n", File.ReadAllText(In("out.csv")));
    }

    [Fact]
    public void AnImportAddsOnlyWhatIsNotHeldAfterTheRecordsThereAndALineCutShortAndKeepsACopyOfThem()
    {
        // The stored file ends inside a line. The import has to end that line before adding Plank,
        // or the new record would be joined to the fragment; the backup keeps the fragment without
        // the added line feed.
        Store(PushUp + "\n" + "{\"Disp\":tr");
        File.WriteAllText(In("in.csv"), Header + "\n" + GoodRow + "\n" + "2024/5/1,18:05,plank,3,1,4,0,0,0,0,0,0,0\n");

        var outcome = Transfer.Import(In("in.csv"), Now);

        Assert.Equal("added 1 record, skipped 1 already held; the records as they were are in backups/file_data-2024-05-02-070509.json "
            + "(lumeta records restore 2024-05-02-070509 puts them back)", outcome.Message);
        Assert.Equal(PushUp + "\n{\"Disp\":tr\n" + Plank + "\n", File.ReadAllText(RecordFile));
        Assert.Equal(PushUp + "\n{\"Disp\":tr", File.ReadAllText(Path.Combine(dir, "backups", "file_data-2024-05-02-070509.json")));
    }

    [Fact]
    public void JsonExportIsTheStoredRecordLinesExactlyLeavingOutLinesThatAreNoRecord()
    {
        // The extra spaces and missing keys show that the export copies the line's own text and
        // does not serialise the record again.
        const string spaced = """{ "Date" : "2024/5/2", "Time":"07:00", "Genre":1, "Numbers":[1,2,3] }""";
        // Mixed line ends come out as plain line feeds, and the unended last line gains one. The
        // blank line is dropped without being counted, so the message speaks of 1 line.
        Store(PushUp + "\r\n" + "not a record\n\n" + spaced + "\n" + Plank);

        var outcome = Transfer.ExportJson(In("out.jsonl"));

        Assert.True(outcome.Ok);
        Assert.EndsWith("left out 1 line of the record file that is not a record (kept in the file)", outcome.Message, StringComparison.Ordinal);
        Assert.Equal(PushUp + "\n" + spaced + "\n" + Plank + "\n", File.ReadAllText(In("out.jsonl")));
    }

    [Theory]
    [InlineData("date,time\n" + GoodRow + "\n", 1, "the header must be " + Header)]
    [InlineData("", 1, "the header must be")]
    [InlineData(Header + "\n" + GoodRow + "\n" + GoodRow + ",9\n", 3, "")]
    [InlineData(Header + "\n" + GoodRow + "\n\"2024/5/1,09:30,push-up,2,0,1,10,10,8,60,0,0,1\n", 3, "")]
    [InlineData(Header + "\n" + GoodRow + "\n2024/5/1,09:30,rowing,2,0,1,10,10,8,60,0,0,1\n", 3, "trainer \"rowing\"")]
    [InlineData(Header + "\n2024/05/01,09:30,push-up,2,0,1,10,10,8,60,0,0,1\n", 2, "date \"2024/05/01\"")]
    [InlineData(Header + "\n2024/2/30,09:30,push-up,2,0,1,10,10,8,60,0,0,1\n", 2, "date \"2024/2/30\"")]
    [InlineData(Header + "\n2024/5/1,9.30,push-up,2,0,1,10,10,8,60,0,0,1\n", 2, "time \"9.30\"")]
    [InlineData(Header + "\n2024/5/1,09:30,push-up,2,0,1,10,-1,8,60,0,0,1\n", 2, "set_2 \"-1\"")]
    [InlineData(Header + "\n2024/5/1,09:30,push-up,2,0,1,10,,8,60,0,0,1\n", 2, "set_2 \"\"")]
    [InlineData(Header + "\n2024/5/1,09:30,push-up,2,0,1,10,10,8,60,0,0,99999999999\n", 2, "depth")]
    [InlineData(Header + "\n2024/5/1,09:30,push-up,9,0,1,10,10,8,60,0,0,1\n", 2, "outside its range")]
    [InlineData(Header + "\n" + GoodRow + "\n\"2024/5/1\nx\",09:30,push-up,2,0,1,10,10,8,60,0,0,1\n", 3, "date \"2024/5/1\\nx\"")]
    public void AMalformedTableNamesItsLineAndChangesNothing(string csv, int line, string problem)
    {
        // The stored record differs from GoodRow, so if rows were written as they were read, a
        // good row ahead of the bad one would show up in the file.
        Store(Plank + "\n");
        File.WriteAllText(In("bad.csv"), csv);

        var outcome = Transfer.Import(In("bad.csv"), Now);

        Assert.False(outcome.Ok);
        Assert.StartsWith($"{In("bad.csv")} line {line}: ", outcome.Message, StringComparison.Ordinal);
        Assert.Contains(problem, outcome.Message, StringComparison.Ordinal);
        Assert.EndsWith("nothing was imported", outcome.Message, StringComparison.Ordinal);
        Assert.Equal(Plank + "\n", File.ReadAllText(RecordFile));
    }

    [Fact]
    public void AValueInAMessageIsEscapedAndCutShortSoTheTerminalShowsItAsText()
    {
        // The value is an escape character, three more characters and 300 x's, which makes the 304
        // in the message: the length counted is that of the value before escaping and cutting.
        var trainer = "\u001b[2J" + new string('x', 300);
        File.WriteAllText(In("bad.csv"), Header + "\n2024/5/1,09:30," + trainer + ",2,0,1,10,10,8,60,0,0,1\n");

        var message = Transfer.Import(In("bad.csv"), Now).Message;

        Assert.Contains("line 2: trainer \"\\u001b[2Jxxx", message, StringComparison.Ordinal);
        Assert.Contains("… (304 characters) is none of", message, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', message);
    }

    [Fact]
    public void BytesThatAreNotUtf8AreRefusedWithTheirLine()
    {
        Store("");
        File.WriteAllBytes(In("bad.csv"), [.. Encoding.UTF8.GetBytes(Header + "\n" + GoodRow + "\n"), 0xFF, (byte)'\n']);

        Assert.StartsWith(In("bad.csv") + " line 3: the text is not UTF-8", Transfer.Import(In("bad.csv"), Now).Message, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(RecordFile));
    }

    [Fact]
    public void ATableWithAByteOrderMarkAsSpreadsheetsWriteItIsRead()
    {
        // The first three bytes are the UTF-8 byte-order mark; taken as text they would become
        // part of the first column name and the header would not match.
        File.WriteAllBytes(In("in.csv"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Header + "\r\n" + GoodRow + "\r\n")]);

        Assert.Equal("added 1 record, skipped 0 already held", Transfer.Import(In("in.csv"), Now).Message);
        Assert.Equal(PushUp + "\n", File.ReadAllText(RecordFile));
    }

    /// <summary>
    /// The device case matters because /dev/zero never ends: a reader that opened it like a file
    /// would not come back.
    /// </summary>
    [Theory]
    [InlineData("missing.csv", "there is no such file")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("/dev/zero", "it is not a regular file")]
    public void AnInputThatIsNoRegularFileIsNotRead(string name, string problem)
    {
        Directory.CreateDirectory(In("folder"));

        var outcome = Transfer.Import(In(name), Now);

        Assert.Equal(new RecordOutcome(false, $"cannot read {In(name)}: {problem}"), outcome);
        Assert.False(File.Exists(RecordFile));
    }

    /// <summary>
    /// The last case protects the source: an export onto the record file would replace the stored
    /// records with a table.
    /// </summary>
    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("/dev/null", "it is not a regular file")]
    [InlineData("no/such/out.csv", "its folder does not exist")]
    [InlineData("Data/file_data.json", "it is the record file itself")]
    public void AnOutputThatIsNoPlaceForAFileIsRefusedAndTheRecordsStayAsTheyWere(string name, string problem)
    {
        Store(PushUp + "\n");
        Directory.CreateDirectory(In("folder"));

        var outcome = Transfer.ExportCsv(In(name));

        Assert.Equal(new RecordOutcome(false, $"cannot write {In(name)}: {problem}"), outcome);
        Assert.Equal(PushUp + "\n", File.ReadAllText(RecordFile));
    }

    [Fact]
    public void AnExportReplacesAnOldFileWholeAndLeavesNoTemporaryFile()
    {
        Store(PushUp + "\n");
        // The old file is far longer than the new table, so writing over it without cutting it off
        // would leave x's at the end.
        File.WriteAllText(In("out.csv"), new string('x', 10_000));

        Transfer.ExportCsv(In("out.csv"));

        Assert.Equal(Header + "\r\n" + GoodRow + "\r\n", File.ReadAllText(In("out.csv")));
        // Lists only the top folder, so the record file under Data does not appear, while a
        // temporary file left beside the output would.
        Assert.Equal(["out.csv"], Directory.GetFiles(dir).Select(Path.GetFileName));
    }
}
