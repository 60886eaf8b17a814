/*
 * Drives the plank's settings screen by taps and keys and checks its colours and texts, what it
 * stores, and which screen follows. PlankScreens supplies the loaded scene, usually with a few
 * preferences stored beforehand. Scene changes are checked through the manager's flags and the
 * list of templates created, which starts with the settings screen. Since fades and tutorial pages
 * take time, tests run the host on before they look at the next screen.
 */
using Lumeta.App.plank;
using Lumeta.App.shell;
using Lumeta.Platform.Input;
using Lumeta.Platform.UI;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankSettingTests
{
    private static readonly ColorF Sage = Palette.Sage;
    private static readonly ColorF White = Palette.White;

    /// <summary>
    /// The stored volume runs from 0 to 100, the listener's from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(100, 1f)]
    public void The_scene_opens_on_the_settings_screen_without_a_fade_at_the_stored_volume(int volume, float listener)
    {
        using var s = new PlankScreens(p => PlankScreens.Set(p, "Data_Volume", volume));
        Assert.Equal(["Plank\\Setting"], s.Templates);
        // The first settings screen runs under the Title scene type; after a workout the same
        // screen comes back as Setting.
        Assert.Equal(eSceneType.eSceneType_Title, s.Manager.m_eSceneType);
        Assert.False(s.Manager.fade!.isNowFadeOut());
        Assert.Equal(listener, s.Host.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void Theme_3_paints_the_arrows_that_lead_nowhere_sage_and_the_others_white()
    {
        // Level 0 has nothing to its left, and the pattern starts on the programme, its left
        // choice, so both left arrows lead nowhere. They take the background's colour and so blend
        // into it.
        using var s = new PlankScreens(p => { PlankScreens.Set(p, "Data_ThemeNo", 3); PlankScreens.Set(p, "Data_Level", 0); });
        Assert.Equal(Sage, s.Setting.level!.imageButtonLeft!.Color);
        Assert.Equal(White, s.Setting.level.imageButtonRight!.Color);
        Assert.Equal(Sage, s.Setting.pattern!.imageButtonLeft!.Color);
        Assert.Equal(White, s.Setting.pattern.imageButtonRight!.Color);
        Assert.Equal(Sage, s.Setting.imageBackGround!.Color);
    }

    [Fact]
    public void The_theme_button_on_theme_3_stores_theme_0_and_rebuilds_the_screen_in_one_step_without_a_fade()
    {
        using var s = new PlankScreens(p => PlankScreens.Set(p, "Data_ThemeNo", 3));
        // Kept to show below that the screen is a new object and not the old one repainted.
        var old = s.Setting;
        s.Tap("changeTheme");
        Assert.Equal("0", s.Stored("Data_ThemeNo"));
        s.Host.Frames(2);
        Assert.Equal(["Plank\\Setting", "Plank\\Setting"], s.Templates);
        Assert.NotSame(old, s.Setting);
        Assert.False(s.Manager.fade!.isNowFadeOut() || s.Manager.fade.isNowFadeIn());
        Assert.Equal(White, s.Setting.imageBackGround!.Color);
        Assert.Equal((ColorF)Palette.DarkGrey, s.Setting.pattern!.imageButtonRight!.Color);
        // On theme 0 the background is white, so here white marks the arrow that leads nowhere,
        // the reverse of theme 3.
        Assert.Equal(White, s.Setting.pattern.imageButtonLeft!.Color);
    }

    [Fact]
    public void Moving_the_level_picker_to_3_shows_its_texts_and_start_stores_8_points_every_5_seconds()
    {
        // With the tutorial off, start leads straight to the workout.
        using var s = new PlankScreens(p => PlankScreens.SetText(p, "Data_Tutorial", "False"));
        s.PickLevel(3);
        var level = s.Setting.level!;
        Assert.Equal(("HARD", "片腕8種のポイント", "5秒間隔で移動"), (level.textLevel!.Value, level.textPointNum!.Value, level.textUpdateSecond!.Value));
        Assert.Equal("8つのポイントを5秒ごとに。遠くへ手をのばします。", level.textLevelExplanation!.Value);
        s.Tap("ResultSetting");
        // Choosing a level also sets its point count and interval: level 3 gives 8 points and 5
        // seconds. Time and pattern keep their defaults.
        Assert.Equal(("3", "8", "5", "True"), (s.Stored("Data_Level"), s.Stored("Data_PointNum"), s.Stored("Data_UpdateSecond"), s.Stored("Data_Pattarn")));
        Assert.Equal(("0", "30"), (s.Stored("Data_TimeType"), s.Stored("eData_TimeFrame")));
    }

    [Theory]
    [InlineData("True", eSceneType.eSceneType_Tutorial1)]
    [InlineData("False", eSceneType.eSceneType_Training)]
    public void Start_stores_all_ten_keys_and_asks_for_the_tutorial_or_the_workout(string tutorial, eSceneType next)
    {
        using var s = new PlankScreens(p => PlankScreens.SetText(p, "Data_Tutorial", tutorial));
        // With the file gone, whatever is read afterwards was written by the start button.
        File.Delete(Path.Combine(s.Dir, "prefs.json"));
        s.Tap("ResultSetting");
        Assert.Equal(next, s.Setting.getNextSceneType());
        // Splitting on the prefix gives one piece more than there are keys, so ten keys make
        // eleven pieces.
        Assert.Equal(10, File.ReadAllText(Path.Combine(s.Dir, "prefs.json")).Split("orvane_Corestand_").Length - 1);
        s.Host.Frames(2);
        Assert.True(s.Manager.m_bFadeSceneChange);
    }

    [Fact]
    public void Without_the_tutorial_the_workout_follows_a_fade_and_its_end_fades_back_to_a_fresh_settings_screen()
    {
        using var s = new PlankScreens(p => PlankScreens.SetText(p, "Data_Tutorial", "False"));
        s.Tap("ResultSetting");
        // Long enough for the fade to finish and the workout to replace the settings.
        s.Host.RunFor(1.5);
        Assert.Equal(eSceneType.eSceneType_Training, s.Manager.m_eSceneType);
        Assert.False(s.Manager.m_bNowSceneChange);
        var workout = s.Host.Engine.Find("Training(Clone)")!.GetComponent<Training>()!;
        // Backing out is tried on a running workout, so the missing record below is due to the
        // early end.
        Assert.True(s.Host.RunUntil(() => workout.m_isStart, 10));
        s.Tap("backSetteing");
        s.Host.Frames(2);
        Assert.True(s.Manager.m_bFadeSceneChange);
        s.Host.RunFor(1.5);
        Assert.Equal(["Plank\\Setting", "Plank\\Training", "Plank\\Setting"], s.Templates);
        Assert.Equal(eSceneType.eSceneType_Setting, s.Manager.m_eSceneType);
        // An abandoned workout leaves no record: the file is absent or empty.
        Assert.False(File.Exists(Path.Combine(s.Dir, "Data", "file_data.json")) && new FileInfo(Path.Combine(s.Dir, "Data", "file_data.json")).Length > 0);
    }

    [Fact]
    public void With_the_tutorial_the_pages_follow_by_cuts_between_a_fade_in_and_a_fade_out()
    {
        using var s = new PlankScreens();
        var swaps = new List<(string Template, bool Faded)>();
        // Subscribed after the scene has opened, so the first settings screen is not in the list.
        // The flag is read at the moment of each swap, since it would have changed by the end.
        s.Host.Engine.TemplateInstantiated += (name, _) => swaps.Add((name, s.Manager.m_bFadeSceneChange));
        s.Tap("ResultSetting");
        // Waits for the change to be over as well as for the scene type, so that the last swap is
        // in the list.
        Assert.True(s.Host.RunUntil(() => s.Manager.m_eSceneType == eSceneType.eSceneType_Training && !s.Manager.m_bNowSceneChange, 120));
        Assert.Equal(
            [("Plank\\Tutorial1", true), ("Plank\\Tutorial2", false), ("Plank\\Tutorial3", false), ("Plank\\Tutorial4", false),
             ("Plank\\TrainingStart", false), ("Plank\\Training", true)],
            swaps);
    }

    [Fact]
    public void Enter_starts_from_the_settings_and_Escape_backs_out_of_the_workout()
    {
        using var s = new PlankScreens(p => PlankScreens.SetText(p, "Data_Tutorial", "False"));
        s.Host.Engine.Services.Input.QueueKey(new KeyPress(Key.Enter));
        // One step is enough for the queued key to act as the start button.
        s.Host.Step();
        Assert.True(s.Setting.m_bButton);
        s.Host.RunFor(1.5);
        var workout = s.Host.Engine.Find("Training(Clone)")!.GetComponent<Training>()!;
        s.Host.Engine.Services.Input.QueueKey(new KeyPress(Key.Escape));
        s.Host.Step();
        Assert.True(workout.m_isEndScene);
    }

    [Fact]
    public void Pressing_the_arrow_of_the_pattern_already_chosen_is_silent_and_changes_nothing()
    {
        using var s = new PlankScreens();
        // The count before the tap is the reference: an arrow that leads nowhere must not add a
        // click.
        var played = s.Host.Played.Count;
        s.Tap("PatternObj/EnableButton");
        Assert.Equal(played, s.Host.Played.Count);
        Assert.True(s.Setting.pattern!.isPatternProgram());
        s.Tap("PatternObj/DisableButton");
        Assert.Equal("click", s.Host.Played[^1].Key);
        Assert.False(s.Setting.pattern.isPatternProgram());
        Assert.Equal("ランダム", s.Setting.pattern.textPattern!.Value);
    }

    [Fact]
    public void Sound_off_then_background_stores_volume_0_and_keeps_the_listener_silent()
    {
        using var s = new PlankScreens();
        s.Tap("VolumeObj/DisableButton");
        // Going to the background stores the setting here; start is never pressed.
        s.Host.Background();
        Assert.Equal("0", s.Stored("Data_Volume"));
        Assert.Equal(0f, s.Host.Engine.Audio.ListenerVolume);
        Assert.Equal("OFF", s.Setting.volume!.textMute!.Value);
    }

    [Fact]
    public void The_title_button_leaves_the_stored_level_as_it_was()
    {
        using var s = new PlankScreens(p => PlankScreens.Set(p, "Data_Level", 1));
        // Changes the level on the screen alone; leaving by the title button does not store it, so
        // 1 remains.
        s.PickLevel(4);
        s.Tap("goTitle");
        Assert.Equal("1", s.Stored("Data_Level"));
        Assert.True(s.Host.Display.AutorotateToPortrait);
    }
}
