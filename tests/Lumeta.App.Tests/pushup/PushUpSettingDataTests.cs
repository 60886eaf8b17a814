/*
 * Checks the settings model without its screen: the fixed programme and tutorial tables, and how
 * pushup_data.json is loaded, repaired and saved. The headless host is created with each test
 * instance and supplies the data folder, the list of writes and the log lines; the model itself is
 * built inside each test. The file tests prepare or block the file at FilePath, call the model,
 * and then look at the record returned and the text left on disk.
 */
using Lumeta.App.pushup;
using Lumeta.Platform.Headless;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public sealed class PushUpSettingDataTests : IDisposable
{
    /// <summary>
    /// Seventeen keys in stored order: five general choices, then four values for each of three
    /// custom levels. Tests compare it as text, so a changed key order or a lost final newline
    /// fails them.
    /// </summary>
    private const string AllZero =
        "{\"Level\":0,\"Parts\":0,\"Mode\":0,\"Tutorial\":0,\"Volume\":0," +
        "\"Original1_Numbers\":0,\"Original1_BreakTime\":0,\"Original1_Depth\":0,\"Original1_KneePad\":0," +
        "\"Original2_Numbers\":0,\"Original2_BreakTime\":0,\"Original2_Depth\":0,\"Original2_KneePad\":0," +
        "\"Original3_Numbers\":0,\"Original3_BreakTime\":0,\"Original3_Depth\":0,\"Original3_KneePad\":0}\n";

    /// <summary>
    /// The model is given no folder, so the host has to exist before a test loads or saves.
    /// </summary>
    private readonly HeadlessHost host = new(new HostOptions(), LumetaApp.Install);

    public void Dispose() => host.Dispose();

    private string FilePath => Path.Combine(host.DataDir, "pushup_data.json");

    /// <summary>
    /// Sets run from 1 to 3. Set 0, set 4 and a custom level have no row of their own and get
    /// Training, Beginner, set 1, with 5 push-ups. The last number is a rest in seconds, although
    /// the field is called breaktime_minutes.
    /// </summary>
    [Theory]
    [InlineData(eMode.Diet, eLevel.Hard, 2, eMode.Diet, eLevel.Hard, 2, 12, 30f)]
    [InlineData(eMode.Training, eLevel.Easy, 3, eMode.Training, eLevel.Easy, 3, 8, 60f)]
    [InlineData(eMode.Diet, eLevel.Beginner, 3, eMode.Diet, eLevel.Beginner, 3, 3, 30f)]
    [InlineData(eMode.Training, eLevel.ExtraHard, 1, eMode.Training, eLevel.ExtraHard, 1, 15, 60f)]
    [InlineData(eMode.Training, eLevel.Original1, 1, eMode.Training, eLevel.Beginner, 1, 5, 60f)]
    [InlineData(eMode.Diet, eLevel.Standard, 4, eMode.Training, eLevel.Beginner, 1, 5, 60f)]
    [InlineData(eMode.Diet, eLevel.Easy, 0, eMode.Training, eLevel.Beginner, 1, 5, 60f)]
    public void Programme_lookup_returns_the_row_or_the_fall_back_row(
        eMode mode, eLevel level, int set, eMode rowMode, eLevel rowLevel, int rowSet, int pushups, float rest)
    {
        var row = new PushUpSetting_Data().GetTraningData(mode, level, set);
        Assert.Equal((rowMode, rowLevel, rowSet, pushups, rest), (row.mode, row.level, row.setnum, row.pushup_num, row.breaktime_minutes));
    }

    /// <summary>
    /// Custom levels have a tutorial 3 variant but get 0 for tutorial 5, and Max gets 0 for both.
    /// </summary>
    [Theory]
    [InlineData(eLevel.Beginner, eParts.Chest, 4, 1)]
    [InlineData(eLevel.Beginner, eParts.UpperArm, 3, 2)]
    [InlineData(eLevel.Beginner, eParts.Shoulder, 1, 1)]
    [InlineData(eLevel.Standard, eParts.Chest, 5, 3)]
    [InlineData(eLevel.ExtraHard, eParts.UpperArm, 3, 4)]
    [InlineData(eLevel.ExtraHard, eParts.Shoulder, 2, 3)]
    [InlineData(eLevel.Original3, eParts.Shoulder, 2, 0)]
    [InlineData(eLevel.Original2, eParts.Chest, 5, 0)]
    [InlineData(eLevel.Max, eParts.Chest, 0, 0)]
    public void Tutorial_variant_lookups(eLevel level, eParts part, int t3, int t5)
    {
        var data = new PushUpSetting_Data();
        Assert.Equal((t3, t5), (data.GetData_t3(level, part), data.GetData_t5(level, part)));
    }

    /// <summary>
    /// Thirty programme rows are two modes by five built-in levels by three sets, so row 15 opens
    /// the Diet half. Twenty-four tutorial 3 rows are eight levels by three parts, with the custom
    /// levels from row 15 on. The two tutorial tables order their parts differently: row 5 is
    /// UpperArm in one and Chest in the other.
    /// </summary>
    [Fact]
    public void Tables_keep_their_stored_row_order()
    {
        var data = new PushUpSetting_Data();
        Assert.Equal(24, data.m_Tutorial_3.Length);
        Assert.Equal(15, data.m_Tutorial_5.Length);
        Assert.Equal(30, data.m_TraningSetData.Length);
        Assert.Equal((eLevel.Beginner, eParts.Shoulder), (data.m_Tutorial_3[0].level, data.m_Tutorial_3[0].parts));
        Assert.Equal((eLevel.Beginner, eParts.UpperArm), (data.m_Tutorial_3[5].level, data.m_Tutorial_3[5].parts));
        Assert.Equal((eLevel.Original1, eParts.Shoulder), (data.m_Tutorial_3[15].level, data.m_Tutorial_3[15].parts));
        Assert.Equal((eLevel.Beginner, eParts.Chest), (data.m_Tutorial_5[5].level, data.m_Tutorial_5[5].parts));
        Assert.Equal((eMode.Diet, eLevel.Beginner, 1), (data.m_TraningSetData[15].mode, data.m_TraningSetData[15].level, data.m_TraningSetData[15].setnum));
    }

    [Fact]
    public void First_load_writes_seventeen_zeros_and_returns_the_models_own_record()
    {
        var data = new PushUpSetting_Data();
        var own = data.m_data;
        // A value set beforehand shows that the first load resets the model's own record to zero
        // rather than handing it back as it was.
        own.Level = 3;
        var loaded = data.loadAllData();
        Assert.Same(own, loaded);
        Assert.Equal(0, loaded.Level);
        Assert.Equal(AllZero, File.ReadAllText(FilePath));
    }

    [Fact]
    public void Missing_keys_load_as_zero_unknown_keys_are_ignored_and_values_outside_their_range_read_as_zero()
    {
        // Level 9, Original1_Numbers 10 and the smallest int fall outside their ranges and read as
        // 0, while Volume and Original2_KneePad keep their 1. Mode is missing and Extra is
        // unknown.
        File.WriteAllText(FilePath, "{\"Level\":9,\"Volume\":1,\"Original2_KneePad\":1,\"Original3_Depth\":-2147483648,\"Original1_Numbers\":10,\"Extra\":5}\n");
        var data = new PushUpSetting_Data();
        var loaded = data.loadAllData();
        // A file that parses yields a separate record; the model's own one comes back only when
        // defaults had to be written.
        Assert.NotSame(data.m_data, loaded);
        Assert.Equal((0, 1, 1, 0), (loaded.Level, loaded.Volume, loaded.Original2_KneePad, loaded.Mode));
        Assert.Equal((0, 0), (loaded.Original3_Depth, loaded.Original1_Numbers));
    }

    /// <summary>
    /// The last three cases are valid JSON of the wrong shape, and they are handled like broken
    /// text: the old content is kept under the .damaged name and a file of zeros takes its place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"Level\":\"Hard\"}")]
    public void A_file_that_does_not_parse_is_logged_and_recreated_with_defaults(string text)
    {
        File.WriteAllText(FilePath, text);
        var data = new PushUpSetting_Data();
        var loaded = data.loadAllData();
        Assert.Same(data.m_data, loaded);
        Assert.Equal(AllZero, File.ReadAllText(FilePath));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.Contains(host.LogLines, l => l.StartsWith("pushup_data.json set aside as pushup_data.json.damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Save_replaces_the_whole_file_atomically_in_key_order()
    {
        var data = new PushUpSetting_Data();
        data.m_data.Level = 6;
        data.m_data.Original2_BreakTime = 8;
        Assert.True(data.Save());
        // The second save changes one value, so finding the earlier Original2_BreakTime afterwards
        // shows that the whole record is written each time.
        data.m_data.Level = 1;
        Assert.True(data.Save());
        var text = File.ReadAllText(FilePath);
        Assert.StartsWith("{\"Level\":1,\"Parts\":0,", text, StringComparison.Ordinal);
        Assert.Contains("\"Original2_BreakTime\":8,", text, StringComparison.Ordinal);
        Assert.All(host.Written.Where(w => w.Path == "pushup_data.json"), w => Assert.Equal("replace", w.Kind));
    }

    [Fact]
    public void A_save_that_cannot_write_reports_false_and_logs()
    {
        // A directory standing at the file's path makes the write fail.
        Directory.CreateDirectory(FilePath);
        var data = new PushUpSetting_Data();
        Assert.False(data.Save());
        Assert.Contains(host.LogLines, l => l.StartsWith("pushup_data.json could not be written", StringComparison.Ordinal));
    }
}
