/*
 * Checks how the plank's settings pass between Data and the preference store: defaults on an empty
 * store, values refused or accepted on reading, and a full round trip. Tests put values in through
 * the store, or as raw JSON in prefs.json when the value has a kind the store's setters would not
 * write. A refused value must give the default in memory and yet stay as it was in the store.
 */
using Lumeta.App.plank;
using Lumeta.App.Tests.shell;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankDataTests : IDisposable
{
    /// <summary>
    /// Prefix of each plank key in the shared preference file; the tests name keys without it.
    /// </summary>
    private const string P = "orvane_Corestand_";

    private readonly TempHost temp = new();

    private Lumeta.Platform.Storage.PreferenceStore Prefs => temp.Host.Services.Prefs;

    [Fact]
    public void First_start_gives_the_defaults_and_writes_all_ten_keys_only_at_the_next_flush()
    {
        var data = new Data();
        var p = data.getParam();
        Assert.Equal((eTrainingLevel.Normal, 5, 5, eTimeType.eTimeType_30Second, 30, true, 100, true, 0),
            (p.eLevel, p.iPointNum, p.iUpdateSecond, p.eTime, p.iTime, p.isPatternProgram, p.iVolume, p.enableTutorial, p.iThemeNo));
        Assert.False(data.isLicenseAgreementConsent());
        // Constructing Data and reading from it leaves the defaults in memory; the file appears
        // with Save.
        Assert.False(File.Exists(temp.PathOf("prefs.json")));

        Prefs.Save();
        using var file = System.Text.Json.JsonDocument.Parse(temp.Read("prefs.json"));
        // ToString gives the text "5" and the number 5 alike, so the table below compares values
        // and not their JSON kinds.
        var stored = file.RootElement.EnumerateObject().Where(e => e.Name.StartsWith(P, StringComparison.Ordinal))
            .ToDictionary(e => e.Name[P.Length..], e => e.Value.ToString());
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["Data_LicenseConsent"] = "False", ["Data_Level"] = "2", ["Data_PointNum"] = "5", ["Data_UpdateSecond"] = "5",
                ["Data_TimeType"] = "0", ["eData_TimeFrame"] = "30", ["Data_Pattarn"] = "True", ["Data_Volume"] = "100",
                ["Data_Tutorial"] = "True", ["Data_ThemeNo"] = "0",
            },
            stored);
    }

    [Theory]
    [InlineData("Data_Level", 7)]
    [InlineData("Data_Level", -1)]
    [InlineData("Data_Volume", -1)]
    [InlineData("Data_Volume", 150)]
    [InlineData("Data_TimeType", 6)]
    [InlineData("Data_ThemeNo", 4)]
    public void Out_of_range_values_keep_the_default_and_are_not_rewritten(string key, int stored)
    {
        Prefs.SetInt(P + key, stored);
        var p = new Data().getParam();
        // Each row damages one key, yet all four values are compared, so a bad key must not
        // disturb the others either.
        Assert.Equal((eTrainingLevel.Normal, 100, eTimeType.eTimeType_30Second, 0), (p.eLevel, p.iVolume, p.eTime, p.iThemeNo));
        Assert.Equal(stored, Prefs.GetInt(P + key));
    }

    [Fact]
    public void Point_count_and_interval_are_taken_as_read()
    {
        // 0 points and 9 seconds differ from the defaults of 5 and are still accepted. The theory
        // below shows values that are refused: -1 and 9 points, 0 and 301 seconds.
        Prefs.SetInt(P + "Data_PointNum", 0);
        Prefs.SetInt(P + "Data_UpdateSecond", 9);
        var p = new Data().getParam();
        Assert.Equal((0, 9), (p.iPointNum, p.iUpdateSecond));
    }

    /// <summary>A value outside its range, or of the wrong kind (a text where a number belongs, a
    /// fraction, a number where a boolean text belongs), as a hand-edited or damaged store holds it.</summary>
    [Theory]
    [InlineData("Data_PointNum", "-1")]
    [InlineData("Data_PointNum", "9")]
    [InlineData("Data_PointNum", "\"5\"")]
    [InlineData("Data_UpdateSecond", "0")]
    [InlineData("Data_UpdateSecond", "-5")]
    [InlineData("Data_UpdateSecond", "301")]
    [InlineData("Data_UpdateSecond", "2.5")]
    [InlineData("eData_TimeFrame", "0")]
    [InlineData("eData_TimeFrame", "-30")]
    [InlineData("eData_TimeFrame", "2147483647")]
    [InlineData("eData_TimeFrame", "1e400")]
    [InlineData("Data_Level", "\"4\"")]
    [InlineData("Data_Volume", "true")]
    [InlineData("Data_ThemeNo", "null")]
    [InlineData("Data_Tutorial", "0")]
    [InlineData("Data_Pattarn", "[\"False\"]")]
    public void A_stored_value_out_of_range_or_of_the_wrong_kind_keeps_the_default_and_stays_in_the_store(string key, string json)
    {
        // Written as raw JSON because SetInt and SetString cannot produce a fraction, an array or
        // null under a key.
        temp.Write("prefs.json", $"{{\"{P}{key}\":{json}}}");
        // A new host over the same folder reads the file just written; it has to exist before Data
        // is constructed.
        using var reread = new TempHost(dataDir: temp.Dir);
        Assert.Equal(new SettingResultParam(), new Data().getParam());
        reread.Host.Services.Prefs.Save();
        using var file = System.Text.Json.JsonDocument.Parse(temp.Read("prefs.json"));
        // GetRawText compares the spelling, so 1e400 must come back as 1e400 and "5" with its
        // quotes, even after a Save.
        Assert.Equal(json, file.RootElement.GetProperty(P + key).GetRawText());
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("yes", true)]
    [InlineData("", true)]
    public void Boolean_texts_are_read_in_any_letter_case_and_anything_else_keeps_the_default(string text, bool tutorial)
    {
        Prefs.SetString(P + "Data_Tutorial", text);
        Prefs.SetString(P + "Data_Pattarn", text);
        var data = new Data();
        // Both flags default to true, so "yes" yields true, while "FALSE" is recognised and turns
        // them off.
        Assert.Equal((tutorial, tutorial), (data.getParam().enableTutorial, data.getParam().isPatternProgram));
    }

    [Fact]
    public void A_stored_record_reads_back_exactly_with_the_consent_flag_carried_along()
    {
        var data = new Data();
        data.LicenseAgreementConsent();
        // Each field differs from its default, so one that was not stored or not read back would
        // show up in the comparison.
        var param = new SettingResultParam
        {
            eLevel = eTrainingLevel.VeryHard, iPointNum = 8, iUpdateSecond = 2, eTime = eTimeType.eTimeType_5Minutes,
            iTime = 300, isPatternProgram = false, iVolume = 0, enableTutorial = false, iThemeNo = 3,
        };
        data.setParam(ref param);

        // There is no explicit Save here: the second host finds the values only if the calls on
        // Data have already brought them to disk.
        var reread = new TempHost(dataDir: temp.Dir);
        var back = new Data();
        Assert.Equal(param, back.getParam());
        Assert.True(back.isLicenseAgreementConsent());
        Assert.Equal("False", reread.Host.Services.Prefs.GetString(P + "Data_Pattarn"));
    }

    public void Dispose() => temp.Dispose();
}
