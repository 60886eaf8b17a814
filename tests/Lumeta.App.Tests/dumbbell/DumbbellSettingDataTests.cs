/*
 * Checks the dumbbell settings model in two halves: its lookups in the programme tables, and the
 * JSON file that holds the six choices. The lookup tests need nothing but a new model. The file
 * tests put a text at FilePath, call loadAllData or Save, and then compare the returned record,
 * the exact file text and what the host noted as written or logged. The model is not handed the
 * host, yet its file lands in the host's data folder, so the host has to exist before a model
 * loads or saves.
 */
using Lumeta.App.dumbbell;
using Lumeta.Platform.Headless;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellSettingDataTests : IDisposable
{
    /// <summary>
    /// The whole text of a fresh file, compared character for character: key order, missing spaces
    /// and the closing newline all count.
    /// </summary>
    private const string AllZero = "{\"Level\":0,\"Parts\":0,\"Weight\":0,\"Mode\":0,\"Tutorial\":0,\"Volume\":0}\n";

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts with its
    /// own host and no case sees a file or log line left by another.
    /// </summary>
    private readonly HeadlessHost host = new(new HostOptions(), LumetaApp.Install);

    public void Dispose() => host.Dispose();

    private string FilePath => Path.Combine(host.DataDir, "dumbbell_data.json");

    /// <summary>
    /// The first seven rows are found in the tables; the last four ask for set 4, set 0 or a Max
    /// member and get the fall-back row, 5 repetitions and 60. Despite its name breaktime_minutes
    /// holds seconds: the 30 of Core, Training, Easy is timed as a 30 second rest in the workout
    /// tests.
    /// </summary>
    [Theory]
    [InlineData(eMode.Diet, eLevel.Standard, eParts.Core, 2, 10, 20f)]
    [InlineData(eMode.Diet, eLevel.Standard, eParts.Arm, 3, 9, 15f)]
    [InlineData(eMode.Training, eLevel.ExtraHard, eParts.Shoulder, 3, 30, 30f)]
    [InlineData(eMode.Diet, eLevel.ExtraHard, eParts.UpperArm, 3, 18, 15f)]
    [InlineData(eMode.Training, eLevel.Easy, eParts.Core, 1, 8, 30f)]
    [InlineData(eMode.Diet, eLevel.Hard, eParts.Core, 3, 9, 20f)]
    [InlineData(eMode.Training, eLevel.Hard, eParts.UpperArm, 4, 5, 60f)]
    [InlineData(eMode.Diet, eLevel.Easy, eParts.Arm, 0, 5, 60f)]
    [InlineData(eMode.Diet, eLevel.Max, eParts.Arm, 1, 5, 60f)]
    [InlineData(eMode.Training, eLevel.Beginner, eParts.Max, 1, 5, 60f)]
    [InlineData(eMode.Max, eLevel.Beginner, eParts.Core, 1, 5, 60f)]
    public void Programme_lookup_returns_the_row_or_the_fall_back_row(eMode mode, eLevel level, eParts part, int set, int reps, float rest)
    {
        var row = new DumbbellSetting_Data().GetTraningData(mode, level, part, set);
        Assert.Equal((reps, rest), (row.dumbbell_num, row.breaktime_minutes));
    }

    [Fact]
    public void The_fall_back_row_is_training_beginner_set_one()
    {
        var row = new DumbbellSetting_Data().GetTraningData(eMode.Training, eLevel.Hard, eParts.UpperArm, 4);
        Assert.Equal((eMode.Training, eLevel.Beginner, 1), (row.mode, row.level, row.setnum));
    }

    [Fact]
    public void Every_programme_table_holds_thirty_rows_in_mode_level_set_order()
    {
        var data = new DumbbellSetting_Data();
        foreach (var table in new[] { data.m_TraningSetData_UpperArm, data.m_TraningSetData_Core, data.m_TraningSetData_Arm, data.m_TraningSetData_Shoulder })
        {
            Assert.Equal(30, table.Length);
            for (var i = 0; i < 30; i++)
            {
                // The row index is mode * 15 + level * 3 + set - 1. Row 22 gives 22 / 15 = 1
                // (Diet), 22 / 3 % 5 = 2 (Standard) and 22 % 3 + 1 = set 2.
                Assert.Equal(((eMode)(i / 15), (eLevel)(i / 3 % 5), (i % 3) + 1), (table[i].mode, table[i].level, table[i].setnum));
            }
        }
    }

    /// <summary>
    /// The weights count from Two = 0 to Six = 4, so the cast 5 is one past the last and must give
    /// 0, the answer for no variant.
    /// </summary>
    [Theory]
    [InlineData(eWeight.Two, 1)]
    [InlineData(eWeight.Three, 1)]
    [InlineData(eWeight.Four, 2)]
    [InlineData(eWeight.Six, 2)]
    [InlineData((eWeight)5, 0)]
    public void Precaution_variant_by_weight(eWeight weight, int expected) =>
        Assert.Equal(expected, new DumbbellSetting_Data().GetData_p2(weight));

    [Theory]
    [InlineData(eParts.UpperArm, 1)]
    [InlineData(eParts.Core, 2)]
    [InlineData(eParts.Shoulder, 4)]
    [InlineData(eParts.Max, 0)]
    public void Tutorial_variant_by_part(eParts part, int expected) =>
        Assert.Equal(expected, new DumbbellSetting_Data().GetData_t2(part));

    [Theory]
    [InlineData(eLevel.Beginner, 1)]
    [InlineData(eLevel.Standard, 1)]
    [InlineData(eLevel.Hard, 2)]
    [InlineData(eLevel.ExtraHard, 2)]
    [InlineData(eLevel.Max, 0)]
    public void Level_group_by_level(eLevel level, int expected) =>
        Assert.Equal(expected, new DumbbellSetting_Data().GetData_t3(level));

    [Fact]
    public void First_load_writes_six_zeros_and_returns_the_models_own_record()
    {
        var data = new DumbbellSetting_Data();
        // A value set in memory beforehand shows that a load without a file resets the model's own
        // record instead of saving what it held.
        data.m_data.Level = 3;
        var loaded = data.loadAllData();
        Assert.Same(data.m_data, loaded);
        Assert.Equal(0, loaded.Level);
        Assert.Equal(AllZero, File.ReadAllText(FilePath));
    }

    [Fact]
    public void The_file_is_its_own_and_leaves_the_other_settings_files_alone()
    {
        new DumbbellSetting_Data().loadAllData();
        Assert.Equal(["dumbbell_data.json"], host.Written.Select(w => w.Path).Distinct());
    }

    [Fact]
    public void A_stored_file_is_read_with_missing_keys_as_zero_and_unknown_keys_ignored()
    {
        File.WriteAllText(FilePath, "{\"Level\":3,\"Weight\":4,\"Volume\":1,\"Extra\":5}\n");
        var data = new DumbbellSetting_Data();
        var loaded = data.loadAllData();
        // With a readable file the result is a separate record, so a caller must use the return
        // value; m_data is not the object that was filled.
        Assert.NotSame(data.m_data, loaded);
        Assert.Equal((3, 4, 1, 0), (loaded.Level, loaded.Weight, loaded.Volume, loaded.Parts));
        Assert.Empty(host.Written);
    }

    /// <summary>A stored choice outside its enumeration would run a workout on the fall-back row and
    /// write a record with a mode or level no screen can show: it reads as the first-start choice.</summary>
    [Theory]
    [InlineData("Level", 5)]
    [InlineData("Level", -1)]
    [InlineData("Parts", 4)]
    [InlineData("Weight", 5)]
    [InlineData("Mode", 2)]
    [InlineData("Mode", int.MinValue)]
    [InlineData("Tutorial", 2)]
    [InlineData("Volume", 7)]
    public void A_stored_value_outside_its_enumeration_reads_as_zero_and_the_file_is_left_as_it_is(string key, int stored)
    {
        // Every starting value is in range and not zero, so a zero afterwards can come only from
        // the reset, and the other five show that one bad key does not spoil its neighbours.
        var inRange = new Dictionary<string, int> { ["Level"] = 4, ["Parts"] = 3, ["Weight"] = 4, ["Mode"] = 1, ["Tutorial"] = 1, ["Volume"] = 1 };
        inRange[key] = stored;
        var text = System.Text.Json.JsonSerializer.Serialize(inRange) + "\n";
        File.WriteAllText(FilePath, text);
        var loaded = new DumbbellSetting_Data().loadAllData();
        var values = new Dictionary<string, int>
        {
            ["Level"] = loaded.Level, ["Parts"] = loaded.Parts, ["Weight"] = loaded.Weight,
            ["Mode"] = loaded.Mode, ["Tutorial"] = loaded.Tutorial, ["Volume"] = loaded.Volume,
        };
        Assert.Equal(0, values[key]);
        Assert.All(values.Where(v => v.Key != key), v => Assert.NotEqual(0, v.Value));
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// An array and null are valid JSON, but they count as damaged like the cut-off text, because
    /// the root has to be an object with whole numbers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"Level\":\"Hard\"}")]
    public void A_file_that_does_not_parse_is_set_aside_and_a_fresh_one_written(string text)
    {
        File.WriteAllText(FilePath, text);
        var data = new DumbbellSetting_Data();
        var loaded = data.loadAllData();
        Assert.Same(data.m_data, loaded);
        Assert.Equal(AllZero, File.ReadAllText(FilePath));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.Contains(host.LogLines, l => l.StartsWith("dumbbell_data.json set aside as dumbbell_data.json.damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_set_aside()
    {
        var data = new DumbbellSetting_Data();
        File.WriteAllText(FilePath, "first");
        data.loadAllData();
        // The first load has already put a fresh file here, so this damages it again; the second
        // copy must take the suffix .damaged.2 to keep the first.
        File.WriteAllText(FilePath, "second");
        data.loadAllData();
        Assert.Equal(("first", "second"), (File.ReadAllText(FilePath + ".damaged"), File.ReadAllText(FilePath + ".damaged.2")));
    }

    [Fact]
    public void Save_replaces_the_whole_file_in_key_order_and_a_failed_write_reports_false()
    {
        var data = new DumbbellSetting_Data();
        data.m_data.Level = 4;
        data.m_data.Weight = 2;
        data.m_data.Volume = 1;
        Assert.True(data.Save());
        Assert.Equal("{\"Level\":4,\"Parts\":0,\"Weight\":2,\"Mode\":0,\"Tutorial\":0,\"Volume\":1}\n", File.ReadAllText(FilePath));
        Assert.All(host.Written, w => Assert.Equal("replace", w.Kind));

        // A folder with the file's name makes the write fail. The file has to go first, since a
        // folder cannot be created over it, and Save must answer false and log rather than throw.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        Assert.False(new DumbbellSetting_Data().Save());
        Assert.Contains(host.LogLines, l => l.StartsWith("dumbbell_data.json could not be written", StringComparison.Ordinal));
    }
}
