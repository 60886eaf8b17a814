/*
 * Tests the store that keeps workout records as one JSON object per line, using a temporary host
 * whose files, log and list of writes can be inspected. Loading fills m_save_list from the file;
 * Save appends m_save to the file without adding it to that list; Delete and SaveList rewrite the
 * file from the list, together with the lines that could not be read. Most tests write lines, load
 * them, act, and compare the file's text. The rule behind many of them is that damaged lines and
 * failed writes must not cost the user stored records.
 */
using Lumeta.Platform.Storage;
using Lumeta.App.records;
using Lumeta.App.Tests.shell;

namespace Lumeta.App.Tests.records;

public sealed class SaveRecordTests : IDisposable
{
    private const string FileName = "Data/file_data.json";
    /// <summary>
    /// Written in the exact key order and spacing that the store produces, because tests compare
    /// file text; a new or reordered field in the record changes these lines too.
    /// </summary>
    private const string LineA = """{"Disp":true,"Date":"2024/5/1","Time":"09:30","Genre":1,"Level":2,"Mode":0,"Parts":1,"Weight":0,"Numbers":[10,10,8],"BreakTime":60,"KneePad":0,"Depth":1}""";
    private const string LineB = """{"Disp":true,"Date":"2024/5/1","Time":"18:05","Genre":0,"Level":3,"Mode":1,"Parts":4,"Weight":0,"Numbers":[0,0,0],"BreakTime":0,"KneePad":0,"Depth":0}""";
    /// <summary>
    /// Cut off inside a key, so it cannot be parsed as JSON.
    /// </summary>
    private const string Broken = """{"Disp":true,"Date":"2024/5/1","Ti""";

    private readonly TempHost temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A new store on the same host stands for another run of the app: it starts with nothing
    /// loaded, while the files and the log carry on.
    /// </summary>
    private SaveRecord NewStore() => new(temp.Host.Services.Files, temp.Host.Services.Log);

    /// <summary>
    /// Replaces the whole record file before loading, so a second call within a test starts again
    /// from just the lines given.
    /// </summary>
    private SaveRecord StoreOver(params string[] lines)
    {
        temp.Write(FileName, string.Concat(lines.Select(l => l + "\n")));
        var store = NewStore();
        store.loadAllDataInner();
        return store;
    }

    [Fact]
    public void FirstLoadCreatesTheFolderAndAnEmptyFile()
    {
        var store = NewStore();

        store.loadAllDataInner();

        Assert.Empty(store.GetSaveDataList());
        Assert.True(File.Exists(temp.PathOf(FileName)));
        Assert.Equal("", temp.Read(FileName));
    }

    [Fact]
    public void SaveAppendsOneCompactLineInFieldOrderAndLeavesTheListAlone()
    {
        var store = NewStore();
        store.loadAllDataInner();
        // The same object serves both saves below, so the second sets only the fields that differ
        // from the first; Date, for one, carries over.
        var record = store.m_save;
        (record.Date, record.Time, record.Genre) = ("2024/5/1", "09:30", SaveData.eGenre.PushUp);
        (record.Level, record.Parts, record.BreakTime, record.Depth) = (2, 1, 60, 1);
        record.Numbers = [10, 10, 8];

        Assert.True(store.Save());

        Assert.Equal(LineA + "\n", temp.ReadExact(FileName));
        // The saved record is in the file but not in the loaded list, which changes only when the
        // file is loaded again.
        Assert.Empty(store.m_save_list);
        (record.Time, record.Genre, record.Level, record.Mode, record.Parts) = ("18:05", SaveData.eGenre.Plank, 3, 1, 4);
        (record.Numbers, record.BreakTime, record.Depth) = ([0, 0, 0], 0, 0);
        store.Save();
        Assert.Equal(LineA + "\n" + LineB + "\n", temp.ReadExact(FileName));
        Assert.Equal("append", temp.Host.Written[^1].Kind);
    }

    [Fact]
    public void LoadReadsEveryLineEndingSkipsBlankLinesAndKeepsDefaultsForMissingKeys()
    {
        // As an editor may save it: with a byte-order mark and carriage returns.
        temp.Write(FileName, "\uFEFF" + LineA + "\r\n\n   \n" + """{"Date":"2024/5/2","Time":"07:00","Extra":[1]}""" + "\r" + LineB);

        // The lines end in CRLF, LF and a lone CR, and the last has no end at all. The blank line
        // and the one of spaces yield nothing, which leaves three records.
        var list = NewStore().loadAllData();

        Assert.Equal(["09:30", "07:00", "18:05"], list.Select(r => r.Time));
        Assert.Equal([10, 10, 8], list[0].Numbers);
        // This line has only a date, a time and an unknown key. The unknown key is ignored, and
        // the missing ones take the defaults: shown, genre 0 and three zero sets.
        var sparse = list[1];
        Assert.True(sparse.Disp);
        Assert.Equal(SaveData.eGenre.Plank, sparse.Genre);
        Assert.Equal([0, 0, 0], sparse.Numbers);
        Assert.Equal("2", sparse.Day());
    }

    [Fact]
    public void ACorruptLineIsSkippedLoggedAndWrittenBackByALaterRewrite()
    {
        var store = StoreOver(LineA, Broken, LineB);

        Assert.Equal(["09:30", "18:05"], store.m_save_list.Select(r => r.Time));
        Assert.Contains(temp.Host.LogLines, l => l.Contains("line 2", StringComparison.Ordinal));

        store.Delete(store.m_save_list[0]);

        // The damaged line stays in its place between the records around it, and it outlives them:
        // with both records deleted it is all that remains.
        Assert.Equal(Broken + "\n" + LineB + "\n", temp.Read(FileName));
        store.Delete(store.m_save_list[0]);
        Assert.Equal(Broken + "\n", temp.Read(FileName));
    }

    [Fact]
    public void ARecordAppendedAfterALineCutShortStartsOnALineOfItsOwn()
    {
        temp.Write(FileName, LineA + "\n" + Broken);
        var store = NewStore();
        store.loadAllDataInner();
        store.m_save.Date = "2024/5/3";

        // The file has no line feed after the fragment, so the append has to supply one first;
        // otherwise the new record would become part of an unreadable line.
        store.Save();

        var list = store.loadAllData();
        Assert.Equal(["2024/5/1", "2024/5/3"], list.Select(r => r.Date));
        Assert.StartsWith(LineA + "\n" + Broken + "\n{", temp.Read(FileName), StringComparison.Ordinal);
    }

    [Fact]
    public void TwoRecordsOfTheSameMinuteAreTwoRecordsAndADeleteRemovesOne()
    {
        var first = LineA;
        var second = LineA.Replace("\"Level\":2", "\"Level\":5", StringComparison.Ordinal);
        var store = StoreOver(first, second, LineB);

        Assert.Equal(2, store.loadAllData().Count(r => r.Time == "09:30"));
        // Date and time do not identify a record uniquely; a lookup by them gives the first match
        // in file order.
        Assert.Same(store.m_save_list[0], store.loadRecordDataDayTime("2024/5/1", "09:30"));

        // Deleting by object removes that very record, here the second of the pair. Deleting by
        // date and time, further down, removes just the first match and leaves the second.
        store.Delete(store.m_save_list[1]);
        Assert.Equal(first + "\n" + LineB + "\n", temp.Read(FileName));

        store = StoreOver(first, second, LineB);
        store.Delete("2024/5/1", "09:30");
        Assert.Equal(second + "\n" + LineB + "\n", temp.Read(FileName));
    }

    [Fact]
    public void DeletingTheLastRecordLeavesAnEmptyFileThatLoadsEmpty()
    {
        var store = StoreOver(LineA);

        store.Delete("2024/5/1", "09:30");

        Assert.Equal("", temp.Read(FileName));
        Assert.Empty(store.loadAllData());
        Assert.Null(store.loadRecordDataDayTime("2024/5/1", "09:30"));
    }

    [Fact]
    public void TheFirstRewriteOfARunKeepsABackupThatTheNextRunReplaces()
    {
        var store = StoreOver(LineA, LineB);

        store.Delete("2024/5/1", "09:30");
        // This second rewrite must not renew the backup, which would then hold LineB alone and no
        // longer the file as the run found it.
        store.Delete("2024/5/1", "18:05");

        Assert.Equal(LineA + "\n" + LineB + "\n", temp.Read(FileName + ".bak"));
        var nextRun = StoreOver(LineB);
        nextRun.Delete("2024/5/1", "18:05");
        Assert.Equal(LineB + "\n", temp.Read(FileName + ".bak"));
    }

    [Fact]
    public void RewritesReplaceTheWholeFileAndAFailedOneLeavesTheOldFileWhole()
    {
        var store = StoreOver(LineA, LineB);
        // A folder in the backup's place makes the rewrite fail before the record file is touched.
        Directory.CreateDirectory(temp.PathOf(FileName + ".bak/blocked"));

        // The record leaves the list in memory even though the file could not be rewritten, so
        // list and file differ until a later write succeeds.
        store.Delete(store.m_save_list[0]);
        Assert.Equal(LineA + "\n" + LineB + "\n", temp.Read(FileName));
        Assert.True(temp.Host.Services.Files.Unwritable);

        Directory.Delete(temp.PathOf(FileName + ".bak"), recursive: true);
        // Once the obstacle is gone the same store can write again, and it writes its current
        // list, which brings the earlier delete to the file.
        store.SaveList();
        Assert.Equal(LineB + "\n", temp.Read(FileName));
        Assert.Equal(("Data/file_data.json", "replace"), (temp.Host.Written[^1].Path, temp.Host.Written[^1].Kind));
    }

    /// <summary>
    /// The year and month must match as whole parts of the text: 2024/1 does not match 2024/11, nor
    /// 2024/01 with its leading zero, yet it matches a date that has no day.
    /// </summary>
    [Theory]
    [InlineData("2024/1/5", 2024, 1, true)]
    [InlineData("2024/1/5", 2024, 11, false)]
    [InlineData("2024/11/5", 2024, 1, false)]
    [InlineData("2024/01/5", 2024, 1, false)]
    [InlineData("2023/1/5", 2024, 1, false)]
    [InlineData("2024", 2024, 1, false)]
    [InlineData("2024/1", 2024, 1, true)]
    public void MonthQueriesCompareTheDateAsText(string date, int year, int month, bool matches)
    {
        var store = NewStore();
        // The list is set directly, so the query is tested without any file being read.
        store.m_save_list = [new SaveData { Date = date }];

        Assert.Equal(matches, store.loadRecordData(year, month).Count == 1);
    }

    [Fact]
    public void DayQueriesFormatTheDayWithoutLeadingZerosAndKeepFileOrder()
    {
        // The third date, 2024/5/11, begins with the text of the day asked for and must still be
        // left out. The later time comes first in the file to show that results are not sorted.
        var store = StoreOver(LineB, LineA, LineA.Replace("2024/5/1", "2024/5/11", StringComparison.Ordinal));

        var day = store.loadRecordDataDay(new DateTime(2024, 5, 1, 23, 59, 0));

        Assert.Equal(["18:05", "09:30"], day.Select(r => r.Time));
        // The month query builds a new list even when, as here, all the records match, whereas
        // GetSaveDataList hands out the store's own list, so changes to that one reach the store.
        Assert.NotSame(store.m_save_list, store.loadRecordData(2024, 5));
        Assert.Same(store.m_save_list, store.GetSaveDataList());
    }

    [Fact]
    public void DamagedLinesSurviveARewriteByteForByteAndAreQuotedShortInTheLog()
    {
        // 0xFF is never valid UTF-8, and 0xC3 needs a continuation byte but meets a quote.
        // Decoding and encoding again would put replacement characters here, so the rewrite has to
        // keep the line's raw bytes.
        byte[] invalid = [.. "{\"Date\":\"2024/5/1\",\"Time\":\""u8, 0xFF, 0xC3, .. "\"}"u8];
        var longLine = new string('x', 10_000);
        var file = temp.PathOf(FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, [.. FileStore.Utf8.GetBytes(LineA + "\n"), .. invalid, (byte)'\n', .. FileStore.Utf8.GetBytes(longLine + "\n" + LineB + "\n")]);
        var store = NewStore();
        store.loadAllDataInner();

        store.Delete(store.m_save_list[0]);

        Assert.Equal([.. invalid, (byte)'\n', .. FileStore.Utf8.GetBytes(longLine + "\n" + LineB + "\n")], File.ReadAllBytes(file));
        var quoted = temp.Host.LogLines.Single(l => l.StartsWith("record file line 3", StringComparison.Ordinal));
        Assert.True(quoted.Length < 400, quoted);
    }

    /// <summary>
    /// Loading is more lenient than saving: an unknown genre, a negative level, or none or five
    /// sets still count as a record, and a rewrite must bring them back with equal values.
    /// </summary>
    [Theory]
    [InlineData("""{"Date":"2024/5/1","Time":"10:00","Genre":7,"Numbers":[]}""")]
    [InlineData("""{"Date":"2024/5/1","Time":"10:00","Genre":1,"Numbers":[1,2,3,4,5]}""")]
    [InlineData("""{"Date":"2024","Time":"","Genre":-1,"Level":-9}""")]
    public void OddRecordsLoadAndAreKeptByARewrite(string odd)
    {
        var store = StoreOver(LineA, odd);

        Assert.Equal(2, store.m_save_list.Count);
        store.Delete(store.m_save_list[0]);

        var kept = Assert.Single(NewStore().loadAllData());
        Assert.Equal(Json.Serialize(store.m_save_list[0]), Json.Serialize(kept));
    }

    /// <summary>
    /// Each case breaks one rule that Save checks: the genre must be below Max, the level within
    /// its range, and there must be three sets.
    /// </summary>
    [Theory]
    [InlineData(SaveData.eGenre.Max, 0, 3)]
    [InlineData(SaveData.eGenre.PushUp, 99, 3)]
    [InlineData(SaveData.eGenre.PushUp, 0, 2)]
    public void ARecordWithAValueOutsideItsRangeIsNeverWritten(SaveData.eGenre genre, int level, int sets)
    {
        var store = StoreOver(LineA);
        store.m_save.Genre = genre;
        store.m_save.Level = level;
        store.m_save.Numbers = new int[sets];

        Assert.False(store.Save());

        Assert.Equal(LineA + "\n", temp.Read(FileName));
        Assert.Contains(temp.Host.LogLines, l => l.StartsWith("record not written", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordFolderThatIsAFileLeavesTheAppWorkingWithoutRecords()
    {
        // With a plain file in the folder's place, the record file can be neither read nor
        // created. The calls must report that by an empty list or false, not by an exception.
        temp.Write("Data", "a plain file");
        var store = NewStore();

        Assert.Empty(store.loadAllData());
        Assert.False(store.Save());
        Assert.False(store.SaveList());

        Assert.Equal("a plain file", temp.Read("Data"));
        Assert.True(temp.Host.Services.Files.Unwritable);
    }

    [Fact]
    public void ARecordFileBeyondItsBoundIsNotReadAndNeverRewritten()
    {
        temp.Write(FileName, LineA + "\n");
        // The file begins with a valid record and is then stretched to one byte past the limit, so
        // an empty list shows that the length alone rules out reading. The block closes the file
        // before the store opens it.
        using (var file = File.OpenWrite(temp.PathOf(FileName)))
        {
            // Sparse: the bound is passed without writing a quarter of a gigabyte.
            file.SetLength(RecordTransfer.RecordFileLimit + 1);
        }

        var store = NewStore();
        store.loadAllDataInner();

        Assert.Empty(store.GetSaveDataList());
        // The list is empty only because the file was not read; writing it out would replace the
        // stored records with nothing, so the rewrite has to be refused.
        Assert.False(store.SaveList());
        Assert.Equal(RecordTransfer.RecordFileLimit + 1, new FileInfo(temp.PathOf(FileName)).Length);
        Assert.True(temp.Host.Services.Files.Unwritable);
        Assert.Contains(temp.Host.LogLines, l => l.Contains("record file is larger than", StringComparison.Ordinal));
    }
}
