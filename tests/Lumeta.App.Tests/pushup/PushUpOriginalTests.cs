/*
 * Opens the editor for the user's own programmes from the settings screen and checks what it
 * shows, what it saves and what stays in memory after a cancel. Open taps the button and returns
 * the editor's component. BackScene closes the editor and saves, while ReturnScene closes it and
 * leaves the file as it was. The settings file and the record file are compared as text, so field
 * order matters.
 */
using Lumeta.App.pushup;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public class PushUpOriginalTests
{
    /// <summary>
    /// Level 6 selects the Original2 programme. The three programmes hold different picks, so a
    /// test can tell which one was read or changed.
    /// </summary>
    private const string Stored = "{\"Level\":6,\"Parts\":0,\"Mode\":1,\"Tutorial\":1,\"Volume\":0,\"Original1_Numbers\":1,\"Original1_BreakTime\":2,\"Original1_Depth\":0,\"Original1_KneePad\":0,\"Original2_Numbers\":3,\"Original2_BreakTime\":8,\"Original2_Depth\":0,\"Original2_KneePad\":0,\"Original3_Numbers\":9,\"Original3_BreakTime\":4,\"Original3_Depth\":1,\"Original3_KneePad\":1}\n";

    private static PushUpOriginal Open(PushUpScreens s)
    {
        s.Host.Tap("goOriginal");
        s.Host.Step();
        return s.Host.Engine.Find("SettingOriginal(Clone)")!.GetComponent<PushUpOriginal>()!;
    }

    [Fact]
    public void It_opens_on_the_stored_programme_and_saving_changes_only_that_programme()
    {
        using var s = new PushUpScreens(Stored);
        var editor = Open(s);

        Assert.Equal(3, PushUpSetting.Picker(editor.NumObj)!.m_iNowEle);
        Assert.Equal(8, PushUpSetting.Picker(editor.BreakObj)!.m_iNowEle);
        s.Host.Tap("NumObj//nextElement");
        s.Host.Tap("NumObj//nextElement");
        s.Host.Tap("BackScene");

        // Two taps take the pick from 3 to 5. Comparing the whole text shows that the other fields
        // were written back unchanged.
        Assert.Equal(Stored.Replace("\"Original2_Numbers\":3", "\"Original2_Numbers\":5", StringComparison.Ordinal), s.File_);
        Assert.Null(s.Host.Engine.Find("SettingOriginal(Clone)"));
        // The settings screen and the manager must share one settings object, or an edit would not
        // reach the workout.
        Assert.Same(s.Setting.m_setting, s.Manager.m_setting);
    }

    [Fact]
    public void Cancelling_after_knee_pad_off_keeps_the_file_but_the_next_workout_records_it()
    {
        using var s = new PushUpScreens(Stored);
        Open(s);

        s.Host.Tap("KneePadObj//DisableButton");
        // Bar1 is the knee pad's off side, and this orange marks the chosen one.
        Assert.Equal(new Color32(255, 117, 0).ToColorF(), s.Find("KneePadObj//Bar1").GetComponent<Image>()!.Color);
        s.Host.Tap("ReturnScene");
        Assert.Equal(Stored, s.File_);

        s.Host.Tap("goScene");
        Assert.True(s.Host.RunUntil(() => s.Host.Written.Any(w => w.Kind == "append"), 900));
        var record = File.ReadAllLines(Path.Combine(s.Dir, "Data", "file_data.json")).Single();
        // Picks 3 and 8 become sets of 20, 16 and 13 and a break of 90. KneePad 1 means off: the
        // file still holds 0, but the change stayed in the shared settings.
        Assert.Contains("\"Numbers\":[20,16,13],\"BreakTime\":90,\"KneePad\":1,\"Depth\":0", record, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_knee_pad_outside_its_range_reads_as_on_like_a_first_start()
    {
        using var s = new PushUpScreens(Stored.Replace("\"Original2_KneePad\":0", "\"Original2_KneePad\":5", StringComparison.Ordinal));

        var editor = Open(s);

        Assert.True(editor.KneePadObj!.GetComponent<SettingKneePadEx>()!.isKneePad());
        // The depth stored as 0 is in range and keeps its own bar lit; the bad knee pad value does
        // not disturb it.
        Assert.Equal(new Color32(255, 117, 0).ToColorF(), s.Find("DepthObj//Bar0").GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(eLevel.Original3, "<Setting_00>(<Setting_13>)")]
    [InlineData(eLevel.Original1, "<Setting_00>(<Setting_11>)")]
    [InlineData(eLevel.Hard, "")]
    public void The_title_names_the_programme(eLevel level, string title)
    {
        using var s = new PushUpScreens();
        s.PickLevel(level);

        var editor = Open(s);

        Assert.Equal(title, editor.TopText!.Value);
    }
}
