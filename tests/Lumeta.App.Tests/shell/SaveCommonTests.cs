/*
 * Checks how the settings store reads, repairs and writes common_data.json, using real files in a
 * temporary folder. A test writes the file or leaves it absent, builds a store over the host's
 * services, calls Initialize and then inspects m_save, the file on disk and the host's record of
 * writes and log lines. The tests that fix the time make a host of their own; the others share the
 * one in temp.
 */
using Lumeta.App.shell;

namespace Lumeta.App.Tests.shell;

public sealed class SaveCommonTests : IDisposable
{
    private const string FileName = "common_data.json";

    private readonly TempHost temp = new();

    public void Dispose() => temp.Dispose();

    private SaveCommon NewStore(TempHost host) =>
        new(host.Host.Services.Files, host.Host.Services.Clock, host.Host.Services.Log);

    /// <summary>
    /// The stamp pads the year to four digits and the hour and minute to two, but leaves month and
    /// day unpadded: 9 January 987 at midnight gives "0987/1/9 00:00".
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 1, 9, 30, "2024/5/1 09:30")]
    [InlineData(2024, 12, 25, 23, 5, "2024/12/25 23:05")]
    [InlineData(987, 1, 9, 0, 0, "0987/1/9 00:00")]
    public void AMissingFileIsCreatedWithTheDefaultsAndTheCreationTime(int y, int mo, int d, int h, int mi, string stamp)
    {
        using var host = new TempHost(new DateTime(y, mo, d, h, mi, 0));
        var store = NewStore(host);

        store.Initialize();

        // The key order, the absence of spaces and the single closing newline are all part of the
        // expected text, and ReadExact would also show a byte-order mark.
        var expected = $$"""{"IsLicence":0,"IsPlank_Conf":0,"IsPushUp_Conf":0,"IsDumbbell_Conf":0,"Update_Date":"{{stamp}}"}""" + "\n";
        Assert.Equal(expected, host.ReadExact(FileName));
        Assert.Equal(stamp, store.m_save.Update_Date);
    }

    [Fact]
    public void MissingKeysKeepTheDefaultsAndUnknownKeysAreIgnored()
    {
        temp.Write(FileName, """{"IsLicence":1,"Colour":"red"}""");
        var store = NewStore(temp);

        store.Initialize();

        var save = store.m_save;
        Assert.Equal((1, 0, 0, 0, ""), (save.IsLicence, save.IsPlank_Conf, save.IsPushUp_Conf, save.IsDumbbell_Conf, save.Update_Date));
        // A date missing from an existing file stays empty instead of being stamped, and loading
        // an incomplete file does not write it back.
        Assert.Empty(temp.Host.Written);
    }

    /// <summary>A flag other than shown (0) or skipped (1) reads as shown, so a damaged file never hides the terms or a notice.</summary>
    [Theory]
    [InlineData("IsLicence", 2)]
    [InlineData("IsPlank_Conf", -1)]
    [InlineData("IsPushUp_Conf", int.MaxValue)]
    [InlineData("IsDumbbell_Conf", 7)]
    public void AFlagOutsideItsRangeReadsAsShown(string key, int stored)
    {
        // The other flags start at 1, so a store that reset all of them because of one bad value
        // would fail the comparison.
        var flags = new Dictionary<string, int> { ["IsLicence"] = 1, ["IsPlank_Conf"] = 1, ["IsPushUp_Conf"] = 1, ["IsDumbbell_Conf"] = 1 };
        flags[key] = stored;
        temp.Write(FileName, System.Text.Json.JsonSerializer.Serialize(flags));
        var store = NewStore(temp);

        store.Initialize();

        var save = store.m_save;
        flags[key] = Common_SaveData.LICENCE_DISP;
        Assert.Equal(flags, new Dictionary<string, int>
        {
            ["IsLicence"] = save.IsLicence, ["IsPlank_Conf"] = save.IsPlank_Conf, ["IsPushUp_Conf"] = save.IsPushUp_Conf, ["IsDumbbell_Conf"] = save.IsDumbbell_Conf,
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("""{"IsLicence":"yes"}""")]
    public void ADamagedFileIsSetAsideAndLeavesTheDefaultsUntilTheNextSave(string text)
    {
        temp.Write(FileName, text);
        var store = NewStore(temp);
        store.m_save.IsLicence = Common_SaveData.LICENCE_DISP;

        store.Initialize();

        Assert.Equal(0, store.m_save.IsLicence);
        Assert.Equal("", store.m_save.Update_Date);
        // The unreadable text is kept word for word under the added suffix and the original name
        // is freed. This holds for an empty file and for valid JSON of the wrong shape too, such
        // as an array, null or a string in place of a number.
        Assert.Equal(text, temp.Read(FileName + ".damaged"));
        Assert.False(File.Exists(temp.PathOf(FileName)));
        Assert.Contains(temp.Host.LogLines, l => l.StartsWith("common_data.json", StringComparison.Ordinal));
        store.m_save.IsPushUp_Conf = Common_SaveData.PUSHUP_NODISP;
        Assert.True(store.Save());
        // Save leaves Update_Date as it is, so the file written after the damage has an empty date
        // beside the one changed flag.
        Assert.Equal("""{"IsLicence":0,"IsPlank_Conf":0,"IsPushUp_Conf":1,"IsDumbbell_Conf":0,"Update_Date":""}""" + "\n", temp.Read(FileName));
    }

    [Fact]
    public void SaveReplacesTheWholeFileWithOneLine()
    {
        // The old content is made over 500 characters longer than the new, so a write that did not
        // cut the file would leave a visible tail.
        temp.Write(FileName, """{"IsLicence":1,"Update_Date":"2020/1/1 00:00"}""" + "\n\n\n" + new string(' ', 500));
        var store = NewStore(temp);
        store.Initialize();
        store.m_save.IsDumbbell_Conf = Common_SaveData.DUMBBELL_NODISP;

        store.Save();

        Assert.Equal("""{"IsLicence":1,"IsPlank_Conf":0,"IsPushUp_Conf":0,"IsDumbbell_Conf":1,"Update_Date":"2020/1/1 00:00"}""" + "\n", temp.Read(FileName));
        Assert.Equal("replace", temp.Host.Written[^1].Kind);
    }
}
