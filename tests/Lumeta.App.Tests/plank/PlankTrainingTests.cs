/*
 * Drives the plank workout frame by frame through a PlankWorkout and checks its moves, voices,
 * clock, saved record and stored settings. A test that needs the workout under way calls
 * RunStartWait first, because the time stands still while the start panel is up. RunMoves then
 * steps until the time is up and returns each point voice with the seconds left just before the
 * step that played it. The using declarations dispose the host and its temporary files when a test
 * ends.
 */
using Lumeta.App.plank;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankTrainingTests
{
    [Fact]
    public void Level_0_programme_moves_every_2_seconds_the_sides_taking_turns_left_first()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.VeryEasy));
        w.RunStartWait();
        var moves = w.RunMoves();
        // 30 - 2i for i from 1 to 14 gives 28, 26 and so on down to 2, so no move falls on 30 or
        // on 0.
        Assert.Equal(Enumerable.Range(1, 14).Select(i => 30 - (2 * i)), moves.Select(m => m.Second));
        Assert.Equal(
            ["Plank_06_l_01", "Plank_06_r_01", "Plank_06_l_03", "Plank_06_r_03", "Plank_06_l_04", "Plank_06_r_04", "Plank_06_l_01"],
            moves.Take(7).Select(m => m.Voice));
    }

    [Fact]
    public void Level_1_programme_moves_five_times_at_25_20_15_10_and_5_seconds()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Easy));
        w.RunStartWait();
        Assert.Equal(
            [(25, "Plank_06_l_01"), (20, "Plank_06_r_01"), (15, "Plank_06_l_03"), (10, "Plank_06_r_03"), (5, "Plank_06_l_04")],
            w.RunMoves());
    }

    [Fact]
    public void Random_level_2_never_lights_2_5_or_8_and_never_the_same_point_twice_in_a_row()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Normal, programme: false, eTimeType.eTimeType_5Minutes));
        w.RunStartWait();
        var moves = w.RunMoves();
        // 149 fits a move every 2 seconds of the 300, from 298 down to 2.
        Assert.Equal(149, moves.Count);
        foreach (var side in new[] { "l", "r" })
        {
            // In "Plank_06_l_01" the character at index 9 is the side and the last two are the
            // point number. The 4 put in front stands for the point before the first move, so that
            // move is compared as well and may not be 4.
            var numbers = moves.Select(m => m.Voice).Where(v => v[9..10] == side).Select(v => int.Parse(v[^2..])).Prepend(4).ToList();
            Assert.DoesNotContain(numbers, n => n is 2 or 5 or 8);
            Assert.All(numbers.Zip(numbers.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }

        var lit = w.Screen.listLeftPoints.Where(p => p.isEnablePoint()).ToList();
        // pointNo counts from 1 and iEnablePointNo from 0, hence the + 1.
        Assert.Equal(w.Screen.pointStatesLeft.iEnablePointNo + 1, Assert.Single(lit).pointNo);
    }

    [Fact]
    public void The_start_panel_speaks_counts_down_and_the_time_stays_still_until_it_is_done()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Normal));
        var texts = new List<string>();
        var frames = 0;
        while (!w.Screen.m_isStart)
        {
            w.Host.Step();
            frames++;
            Assert.Equal("00:30", w.TimeText);
            texts.Add(w.Screen.startWait!.textCount!.Value);
        }

        // Distinct folds the text gathered on each frame into one entry per text, in order of
        // first appearance.
        Assert.Equal(["<Plank_00>", "3", "2", "1", "<Common_08>"], texts.Distinct());
        Assert.Equal(["Plank_05_01", "Plank_05_00"], w.Voices);
        Assert.InRange(frames * PlankWorkout.DT, 5.6, 5.8);
        Assert.False(w.Screen.startWait!.Node.ActiveSelf);
        // 40 frames are 1.25 s, enough for the clock to leave 00:30.
        w.Host.Frames(40);
        Assert.Equal("00:29", w.TimeText);
    }

    [Fact]
    public void A_tap_during_the_guidance_starts_the_workout_at_once_without_the_count_voice()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Normal));
        w.Host.Frames(3);
        w.TapAnywhere();
        Assert.True(w.Screen.startWait!.isStartTraining());
        // The tap only marks the panel as done; the screen takes that up on the next step.
        w.Host.Step();
        Assert.True(w.Screen.m_isStart);
        Assert.Equal(["Plank_05_01"], w.Voices);
        Assert.False(w.Screen.listLeftPoints[3].m_isStopRotate);
    }

    [Fact]
    public void A_finished_workout_writes_one_plank_record_then_the_acknowledgement_stores_the_settings()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Hard, programme: false, eTimeType.eTimeType_1Minutes));
        w.RunStartWait();
        w.RunMoves();
        w.Host.Frames(80);
        Assert.Equal("00:00", w.TimeText);
        Assert.True(w.Screen.Finish!.Node.ActiveSelf);
        // The host's clock starts at 10:00:00. About 5.7 s of start panel and 60 s of workout
        // bring it to 10:01.
        Assert.Equal(
            "{\"Disp\":true,\"Date\":\"2024/5/1\",\"Time\":\"10:01\",\"Genre\":0,\"Level\":3,\"Mode\":1,\"Parts\":1,\"Weight\":0," +
            "\"Numbers\":[0,0,0],\"BreakTime\":0,\"KneePad\":0,\"Depth\":0}\n",
            w.Host.ReadFile("Data/file_data.json"));
        Assert.Equal(["Plank_07_01", "Plank_07_02"], w.Voices.Where(v => v.StartsWith("Plank_07", StringComparison.Ordinal)));
        Assert.All(w.Screen.listLeftPoints, p => Assert.True(p.m_isStopRotate || !p.isEnablePoint()));
        Assert.False(w.Screen.m_isEndScene);

        w.Screen.NextSceneTestLongTimeOperation();
        w.Host.Frames(2);
        Assert.True(w.Screen.m_isEndScene);
        Assert.Equal(eSceneType.eSceneType_Setting, w.Screen.getNextSceneType());
        // Still a single line, so the acknowledgement appends no second record.
        Assert.Single(w.Host.ReadFile("Data/file_data.json").Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Back_during_the_count_down_stores_the_settings_with_the_sound_change_and_writes_no_record()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.Normal));
        // With the old file gone, whatever is read below was written by going back.
        File.Delete(w.Temp.PathOf("prefs.json"));
        w.Host.RunUntil(() => w.Screen.startWait!.m_bCountStart, 10);
        w.Screen.mute!.mute();
        w.Screen.backSetteing();
        w.Host.Frames(3);
        Assert.True(w.Screen.m_isEndScene);
        var prefs = w.Temp.Read("prefs.json");
        Assert.Contains("\"orvane_Corestand_Data_Level\":2", prefs, StringComparison.Ordinal);
        Assert.Contains("\"orvane_Corestand_Data_Volume\":0", prefs, StringComparison.Ordinal);
        // A missing record file and an empty one both count as no record.
        Assert.False(File.Exists(w.Temp.PathOf("Data/file_data.json")) && w.Temp.Read("Data/file_data.json").Length > 0);
    }
}
