/*
 * Drives the settings screen by taps and checks what it shows, what it stores and which screen
 * follows. Each test opens its own PushUpScreens, fresh or with a stored file, and reads back the
 * widgets, the listener volume, the file or the list of templates. A tapped choice changes the
 * m_setting model at once, but reaches the file on start and not on leaving for the title. A
 * stored 0 stands for the first choice: training mode, tutorials on, sound on.
 */
using Lumeta.App.pushup;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public class PushUpSettingTests
{
    /// <summary>
    /// Level, Parts, Mode and Volume all differ from 0 here, so a control that ignored the file
    /// would show up by standing at its default.
    /// </summary>
    private const string Stored = "{\"Level\":3,\"Parts\":2,\"Mode\":1,\"Tutorial\":0,\"Volume\":1,\"Original1_Numbers\":0,\"Original1_BreakTime\":0,\"Original1_Depth\":0,\"Original1_KneePad\":0,\"Original2_Numbers\":3,\"Original2_BreakTime\":8,\"Original2_Depth\":1,\"Original2_KneePad\":1,\"Original3_Numbers\":0,\"Original3_BreakTime\":0,\"Original3_Depth\":0,\"Original3_KneePad\":0}\n";

    /// <summary>
    /// The highlight of the chosen option's bar: Bar0 goes with the enable button and Bar1 with the
    /// disable button. The other bar is white.
    /// </summary>
    private static readonly ColorF Orange = new Color32(255, 117, 0).ToColorF();

    [Fact]
    public void A_fresh_install_shows_the_defaults_and_writes_them()
    {
        using var s = new PushUpScreens();

        Assert.Equal("{\"Level\":0,\"Parts\":0,\"Mode\":0,\"Tutorial\":0,\"Volume\":0,\"Original1_Numbers\":0,\"Original1_BreakTime\":0,\"Original1_Depth\":0,\"Original1_KneePad\":0,\"Original2_Numbers\":0,\"Original2_BreakTime\":0,\"Original2_Depth\":0,\"Original2_KneePad\":0,\"Original3_Numbers\":0,\"Original3_BreakTime\":0,\"Original3_Depth\":0,\"Original3_KneePad\":0}\n", s.File_);
        Assert.Equal(0, s.LevelPicker.m_iNowEle);
        Assert.Equal(0, PushUpSetting.Picker(s.Setting.PartsObj)!.m_iNowEle);
        Assert.True(s.Setting.ModeObj!.GetComponent<SettingModeEx>()!.isMode());
        Assert.True(s.Find("EnableTutoria").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        Assert.True(s.Setting.SoundObj!.GetComponent<SettingVolumeEx>()!.m_isSetVolume);
        Assert.Equal(1f, s.Host.Engine.Audio.ListenerVolume);
        // Index 0 has nothing before it, so the previous arrow must not be tappable.
        Assert.False(s.Host.IsReachable(s.Host.Engine.Find("LevelObj")!.FindDescendant("prevElement")));
    }

    [Fact]
    public void Stored_choices_are_shown_and_stored_sound_off_silences_at_once()
    {
        using var s = new PushUpScreens(Stored);

        Assert.Equal(3, s.LevelPicker.m_iNowEle);
        Assert.Equal(2, PushUpSetting.Picker(s.Setting.PartsObj)!.m_iNowEle);
        Assert.False(s.Setting.ModeObj!.GetComponent<SettingModeEx>()!.isMode());
        Assert.Equal(0f, s.Host.Engine.Audio.ListenerVolume);
        Assert.Equal(Orange, s.Find("SoundObj//Bar1").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Stored_options_outside_their_range_read_as_the_first_start_choices_and_are_stored_so()
    {
        // The replaced text has to match Stored to the letter, or the file would keep its valid
        // values.
        using var s = new PushUpScreens(Stored.Replace("\"Mode\":1,\"Tutorial\":0,\"Volume\":1", "\"Mode\":3,\"Tutorial\":7,\"Volume\":4", StringComparison.Ordinal));

        Assert.True(s.Setting.ModeObj!.GetComponent<SettingModeEx>()!.isMode());
        Assert.True(s.Find("EnableTutoria").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        Assert.Equal(1f, s.Host.Engine.Audio.ListenerVolume);

        // Starting writes the corrected values, so the 3, 7 and 4 do not survive in the file.
        s.Host.Tap("goScene");
        s.Host.RunFor(1.5);

        Assert.Contains("\"Mode\":0,\"Tutorial\":0,\"Volume\":0", s.Host.ReadFile("pushup_data.json"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_custom_level_greys_the_tutorial_row_and_a_built_in_level_restores_it()
    {
        using var s = new PushUpScreens();
        var back = s.Host.Engine.Find("LevelObj")!.FindChild(PushUpSetting.BACK_IMAGE_PATH)!;
        var enable = s.Find("EnableTutoria//EnableButton").GetComponent<Button>()!;

        s.PickLevel(eLevel.Original2);

        Assert.Equal(300, back.Rect.Width);
        Assert.False(enable.Interactable);
        Assert.False(s.Find("EnableTutoria//DisableButton").GetComponent<ChangeColorButton>()!.isActive);
        Assert.False(s.Find("EnableTutoria").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        // The same orange at alpha 100 of 255: the row shows tutorials off, but dimmed.
        Assert.Equal(new Color32(255, 117, 0, 100).ToColorF(), s.Find("EnableTutoria//Bar1").GetComponent<Image>()!.Color);
        // The greyed row shows off while the model still holds the user's ON. That kept value is
        // what lets the row come back enabled and on once Hard is picked.
        Assert.Equal(eTutrial.ON, s.Setting.m_setting!.Tutorial);

        s.PickLevel(eLevel.Hard);

        Assert.Equal(500, back.Rect.Width);
        Assert.True(enable.Interactable);
        Assert.True(s.Find("EnableTutoria").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        Assert.Equal(Orange, s.Find("EnableTutoria//Bar0").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Starting_a_custom_level_with_tutorials_on_goes_to_the_workout_and_stores_tutorials_off()
    {
        using var s = new PushUpScreens();
        s.PickLevel(eLevel.Original1);

        s.Host.Tap("goScene");
        s.Host.RunFor(1.5);

        // Level 5 is Original1 and Tutorial 1 is off. Start stores what the greyed row shows, not
        // the ON the model held until then, and the template list confirms that the tutorial pages
        // are skipped.
        Assert.Contains("\"Level\":5,\"Parts\":0,\"Mode\":0,\"Tutorial\":1,", s.File_, StringComparison.Ordinal);
        Assert.Equal(["PushUp\\Setting", "PushUp\\Training"], s.Templates);
    }

    [Fact]
    public void Starting_a_built_in_level_with_tutorials_on_leads_to_tutorial_1()
    {
        using var s = new PushUpScreens();
        s.PickLevel(eLevel.Easy);

        s.Host.Tap("goScene");
        s.Host.RunFor(1.5);

        Assert.Equal(["PushUp\\Setting", "PushUp\\Tutorial1"], s.Templates);
    }

    [Fact]
    public void A_changed_mode_is_stored_by_start_but_not_by_going_home()
    {
        using var s = new PushUpScreens();
        s.Host.Tap("ModeObj//DisableButton");

        Assert.Equal(eMode.Diet, s.Setting.m_setting!.Mode);
        s.Host.Tap("goTitle");
        // The model already says Diet at this point, so a 0 in the file shows that going home
        // drops the change.
        Assert.Contains("\"Mode\":0", s.File_, StringComparison.Ordinal);

        // The second instance has its own temporary folder, so it starts from Mode 0 again and not
        // from what the first one left.
        using var again = new PushUpScreens();
        again.Host.Tap("ModeObj//DisableButton");
        again.Host.Tap("goScene");
        Assert.Contains("\"Mode\":1", again.File_, StringComparison.Ordinal);
    }

    [Fact]
    public void An_option_press_clicks_only_when_it_changes_the_choice()
    {
        using var s = new PushUpScreens();
        // The named clip lets the played sounds be filtered by key. The first tap hits the option
        // already chosen, the second changes it and the third repeats it, so exactly one click is
        // expected.
        s.Setting.ModeObj!.GetComponent<SettingModeEx>()!.aClipOnClickButton = new AudioClip("click", 0.05f) { IsVoice = false };

        s.Host.Tap("ModeObj//EnableButton");
        s.Host.Tap("ModeObj//DisableButton");
        s.Host.Tap("ModeObj//DisableButton");

        Assert.Single(s.Host.Played, p => p.Key == "click");
        Assert.Equal(eMode.Diet, s.Setting.m_setting!.Mode);
        Assert.Equal(Orange, s.Find("ModeObj//Bar1").GetComponent<Image>()!.Color);
        Assert.Equal(ColorF.White, s.Find("ModeObj//Bar0").GetComponent<Image>()!.Color);
    }
}
