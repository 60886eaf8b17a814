/*
 * Drives the dumbbell settings screen through the headless host, from the stored file to the
 * controls and back. DumbbellScreens opens the screen, with a stored text or without one, and the
 * tests tap controls by node path and then read the pickers, the option components, the model and
 * the file. Start stores the choices and moves on to the precaution pages, while the title button
 * leaves the file alone. The last two tests cover ways back to this screen: from a muted workout
 * and from the panel laid over it.
 */
using Lumeta.App.dumbbell;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using static Lumeta.App.dumbbell.DumbbellSceneManager;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellSettingTests
{
    /// <summary>
    /// No value here is the default, so a control that ignored the file would show. For Mode,
    /// Tutorial and Volume, 1 means Diet, tutorials off and sound off.
    /// </summary>
    private const string Stored = "{\"Level\":3,\"Parts\":3,\"Weight\":3,\"Mode\":1,\"Tutorial\":1,\"Volume\":1}\n";

    /// <summary>
    /// The cast throws unless the settings screen is the current one, so call this before leaving
    /// it or after coming back.
    /// </summary>
    private static DumbbellSetting Screen(DumbbellScreens s) => (DumbbellSetting)s.Manager.m_NowSceneComp!;

    private static int PickerIndex(DumbbellScreens s, string row) => DumbbellSetting.Picker(s.Find(row))!.m_iNowEle;

    [Fact]
    public void Stored_choices_show_on_the_pickers_and_options_and_sound_off_silences_at_once()
    {
        using var s = new DumbbellScreens(Stored);
        Assert.Equal((3, 3, 3), (PickerIndex(s, "LevelObj"), PickerIndex(s, "PartsObj"), PickerIndex(s, "WeightObj")));
        Assert.False(s.Find("ModeObj").GetComponent<SettingModeEx>()!.isMode());
        Assert.False(s.Find("TutorialObj").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        Assert.False(s.Find("SoundObj").GetComponent<SettingVolumeEx>()!.m_isSetVolume);
        Assert.Equal(0f, s.Host.Engine.Audio.ListenerVolume);
        Assert.Equal((eLevel.Hard, eParts.Shoulder, eWeight.Five, eMode.Diet), (s.Setting.Level, s.Setting.Parts, s.Setting.Weight, s.Setting.Mode));
    }

    [Fact]
    public void A_fresh_install_writes_the_defaults()
    {
        using var s = new DumbbellScreens();
        Assert.Equal("{\"Level\":0,\"Parts\":0,\"Weight\":0,\"Mode\":0,\"Tutorial\":0,\"Volume\":0}\n", s.File_);
        Assert.True(s.Find("TutorialObj").GetComponent<SettingTutorialEx>()!.isEnableTutorial());
        Assert.Equal(1f, s.Host.Engine.Audio.ListenerVolume);
    }

    /// <summary>
    /// The model turns 9, -1 and 7 into 0 on loading, so the pickers get indices they have and
    /// Start reaches the template for the first choices.
    /// </summary>
    [Fact]
    public void Stored_indices_outside_the_pickers_show_the_first_element_and_start_a_workout_that_exists()
    {
        using var s = new DumbbellScreens("{\"Level\":9,\"Parts\":-1,\"Weight\":7,\"Mode\":0,\"Tutorial\":1,\"Volume\":0}\n");
        Assert.Equal((0, 0, 0), (PickerIndex(s, "LevelObj"), PickerIndex(s, "PartsObj"), PickerIndex(s, "WeightObj")));
        s.Host.Tap("goScene");
        Assert.True(s.Host.RunUntil(() => s.Manager.m_NowSceneComp is DumbbellTraining, 30));
        Assert.Equal("Dumbbell\\Training_1_1", s.Templates.Last());
    }

    /// <summary>
    /// One step on Parts stores 1 and two steps on Weight store 2; each DisableButton stores 1.
    /// Volume is not touched and stays 0. Tutorials being off does not skip the precaution pages.
    /// </summary>
    [Fact]
    public void Start_takes_the_pickers_stores_every_choice_and_asks_for_the_first_precaution_page_even_without_tutorials()
    {
        using var s = new DumbbellScreens();
        s.Host.Tap("PartsObj//nextElement");
        s.Host.Tap("WeightObj//nextElement");
        s.Host.Tap("WeightObj//nextElement");
        s.Host.Tap("TutorialObj//DisableButton");
        s.Host.Tap("ModeObj//DisableButton");
        s.Host.Step();
        s.Host.Tap("goScene");
        Assert.Equal(eDumbbellSceneType.eDumbbellSceneType_Precautions1, s.Manager.m_eDumbbellSceneType);
        Assert.Equal("{\"Level\":0,\"Parts\":1,\"Weight\":2,\"Mode\":1,\"Tutorial\":1,\"Volume\":0}\n", s.File_);
        Assert.Contains(s.Host.Played, p => p.Key == "next");
    }

    /// <summary>
    /// The level picker is moved off its stored 3 first; without that change an unwanted save would
    /// write the same text and go unnoticed.
    /// </summary>
    [Fact]
    public void Choices_left_with_the_title_button_are_not_stored()
    {
        using var s = new DumbbellScreens(Stored);
        s.Host.Tap("LevelObj//prevElement");
        s.Host.Step();
        s.Host.Tap("goTitle");
        s.Host.Step();
        Assert.Equal(Stored, s.File_);
        Assert.Contains("Title", s.Host.ScenesLoaded);
    }

    [Fact]
    public void A_workout_left_muted_shows_sound_off_on_the_settings_screen()
    {
        using var s = new DumbbellScreens();
        s.Begin(eParts.UpperArm, eMode.Training, eLevel.Beginner);
        s.Host.Tap("mute/buttonUnMuteImage/buttonUnMute");
        s.Host.Tap("BackScene");
        Assert.True(s.Host.RunUntil(() => s.Manager.m_NowSceneComp is DumbbellSetting, 5));
        s.Host.Step();
        Assert.False(s.Find("SoundObj").GetComponent<SettingVolumeEx>()!.m_isSetVolume);
        Assert.Equal(eVolume.OFF, Screen(s).m_setting!.Volume);
    }

    [Fact]
    public void The_panel_over_the_settings_hands_the_model_back_and_closes_with_the_settings_screen_s_sound()
    {
        using var s = new DumbbellScreens();
        var model = s.Setting;
        s.Host.Engine.Instantiate(DumbbellOriginal.TEMPLATE_NAME);
        s.Host.Step();
        var panel = s.Find("Original(Clone)").GetComponent<DumbbellOriginal>()!;
        Assert.Same(model, panel.m_setting);
        Assert.Same(Screen(s).m_setting, panel.m_setting_save);
        Assert.Equal("", panel.TopText!.Value);
        // Puts a different model in the manager, so that finding the first one there after closing
        // proves the panel handed it back; otherwise the check would pass even if closing did
        // nothing.
        s.Manager.m_setting = new DumbbellSetting_Data();
        s.Host.Tap("Original(Clone)//BackScene");
        s.Host.Step();
        Assert.Same(model, s.Manager.m_setting);
        Assert.Null(s.Host.Find("Original(Clone)"));
        Assert.Equal("next", s.Host.Played[^1].Key);
    }
}
