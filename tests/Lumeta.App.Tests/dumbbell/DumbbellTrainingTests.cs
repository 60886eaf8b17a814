/*
 * Runs whole dumbbell workouts on a simulated clock and checks their timing, voices, texts and
 * stored record. DumbbellScreens.Begin starts a workout with the given part, mode and level; the
 * tests then step the host frame by frame and watch the state, which goes from set-up to set to
 * rest and ends in eEndWait after the third set. WorkoutVoices gives each voice with its time, so
 * the beat is measured from what is heard. One test calls DumbbellCountCycle directly, without a
 * screen. The rest cover leaving early, cutting a rest short and a record that cannot be written.
 */
using Lumeta.App.dumbbell;
using Lumeta.Platform.Headless;
using Lumeta.Platform.UI;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.dumbbell.DumbbellTraining;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellTrainingTests
{
    /// <summary>
    /// Frame counts become seconds through this value, so it has to equal the frame time that the
    /// screens step with by default.
    /// </summary>
    private const float Dt = 1f / 60f;

    /// <summary>
    /// In order: part, mode, level, weight, repetitions of the three sets, seconds per repetition,
    /// seconds of rest, opening voices and the choice fields of the record. Hard and ExtraHard
    /// lengthen the repetition compared with the easier row of the same part: Arm goes from 3 to 4
    /// seconds, Shoulder from 4 to 5 and Core from 6 to 8.
    /// </summary>
    public static TheoryData<eParts, eMode, eLevel, eWeight, int[], int, int, string[], string> Workouts => new()
    {
        { eParts.UpperArm, eMode.Training, eLevel.Standard, eWeight.Two, [15, 15, 15], 3, 30, ["Dumbbell_19"], "\"Level\":2,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[15,15,15],\"BreakTime\":30" },
        { eParts.Core, eMode.Diet, eLevel.Hard, eWeight.Five, [15, 12, 9], 8, 20, ["Dumbbell_23", "Dumbbell_24"], "\"Level\":3,\"Mode\":1,\"Parts\":1,\"Weight\":3,\"Numbers\":[15,12,9],\"BreakTime\":20" },
        { eParts.Core, eMode.Training, eLevel.Easy, eWeight.Two, [8, 8, 8], 6, 30, ["Dumbbell_21", "Dumbbell_22"], "\"Level\":1,\"Mode\":0,\"Parts\":1,\"Weight\":0,\"Numbers\":[8,8,8],\"BreakTime\":30" },
        { eParts.Shoulder, eMode.Training, eLevel.Beginner, eWeight.Six, [5, 5, 5], 4, 30, ["Dumbbell_27"], "\"Level\":0,\"Mode\":0,\"Parts\":3,\"Weight\":4,\"Numbers\":[5,5,5],\"BreakTime\":30" },
        { eParts.Shoulder, eMode.Diet, eLevel.ExtraHard, eWeight.Three, [30, 24, 18], 5, 15, ["Dumbbell_28"], "\"Level\":4,\"Mode\":1,\"Parts\":3,\"Weight\":1,\"Numbers\":[30,24,18],\"BreakTime\":15" },
        { eParts.Arm, eMode.Diet, eLevel.Beginner, eWeight.Four, [5, 4, 3], 3, 15, ["Dumbbell_25"], "\"Level\":0,\"Mode\":1,\"Parts\":2,\"Weight\":2,\"Numbers\":[5,4,3],\"BreakTime\":15" },
        { eParts.Arm, eMode.Training, eLevel.Hard, eWeight.Two, [20, 20, 20], 4, 30, ["Dumbbell_26"], "\"Level\":3,\"Mode\":0,\"Parts\":2,\"Weight\":0,\"Numbers\":[20,20,20],\"BreakTime\":30" },
    };

    [Theory]
    [MemberData(nameof(Workouts))]
    public void A_workout_runs_three_sets_of_its_cycle_with_two_rests_and_stores_its_record_line(
        eParts part, eMode mode, eLevel level, eWeight weight, int[] sets, int cycle, int rest, string[] announcement, string recordFields)
    {
        using var s = new DumbbellScreens();
        s.Setting.Weight = weight;
        s.Begin(part, mode, level);
        var phases = new List<(eTraningState State, int Frames)>();
        while (s.State != eTraningState.eEndWait)
        {
            s.Host.Step();
            // Opens a new entry when the state changes, so the three sets stay three entries
            // instead of adding up to one total.
            if (phases.Count == 0 || phases[^1].State != s.State)
            {
                phases.Add((s.State, 0));
            }

            phases[^1] = (s.State, phases[^1].Frames + 1);
        }

        var setSeconds = phases.Where(p => p.State == eTraningState.eTraning).Select(p => p.Frames * Dt).ToArray();
        var restSeconds = phases.Where(p => p.State == eTraningState.eBreakOut).Select(p => p.Frames * Dt).ToArray();
        Assert.Equal(3, setSeconds.Length);
        for (var i = 0; i < 3; i++)
        {
            // A set lasts one second longer than its repetitions: 15 of 3 seconds take 46, not 45.
            // Two frames are allowed for the changes of state.
            Assert.InRange(setSeconds[i], (sets[i] * cycle) + 1, (sets[i] * cycle) + 1 + (2 * Dt));
        }

        Assert.Equal(2, restSeconds.Length);
        Assert.All(restSeconds, r => Assert.InRange(r, rest - Dt, rest + (2 * Dt)));
        var voices = s.WorkoutVoices.Select(v => v.Key).ToList();
        Assert.Equal([.. announcement, "Dumbbell_29"], voices.Take(announcement.Length + 1));
        // Read after the workout has ended, because the record carries the minute in which it was
        // stored, not the one in which the workout began.
        var time = s.Host.Clock.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{{\"Disp\":true,\"Date\":\"2024/5/1\",\"Time\":\"{time}\",\"Genre\":2,{recordFields},\"KneePad\":0,\"Depth\":0}}\n", s.Host.ReadFile("Data/file_data.json"));
        Assert.True(s.Child("FinishDisplay").ActiveSelf);
        Assert.True(s.Child("FinishDisplay").FindDescendant(FINISH_SAVED_TEXT)!.ActiveSelf);
        // Any one of the six may close the workout. The last depends on the part: UpperArm gives
        // Dumbbell_43, Shoulder Dumbbell_46.
        string[] thanks = ["PushUp_25", "PushUp_26", "PushUp_27", "PushUp_28", "PushUp_29", "Dumbbell_4" + (3 + (int)part)];
        Assert.Contains(voices[^1], thanks);
    }

    [Fact]
    public void Steps_fall_on_whole_seconds_after_the_set_up_at_an_uneven_frame_time()
    {
        float[] dts = [0.013f, 0.031f, 0.022f, 0.017f];
        using var s = new DumbbellScreens();
        s.Begin(eParts.UpperArm, eMode.Training, eLevel.Beginner);
        var frame = 0;
        double? setUp = null;
        while (s.State is not eTraningState.eBreakOut_prep and not eTraningState.eBreakOut_window)
        {
            var dt = dts[frame++ % dts.Length];
            var before = s.State;
            s.Host.Step(dt);
            if (before == eTraningState.eTraning_prep)
            {
                // Overwritten on every frame that begins in the set-up, so it ends up as the time
                // at the end of the frame that left it.
                setUp = s.Host.Engine.Time;
            }
        }

        Assert.NotNull(setUp);
        var steps = s.WorkoutVoices.Where(v => v.Time >= setUp).Select(v => v.Time - setUp.Value).ToArray();
        // Five repetitions of three steps make 15, and one more voice sounds before the set is
        // over.
        Assert.Equal(16, steps.Length);
        for (var i = 0; i < steps.Length; i++)
        {
            // The window is as narrow for step 16 as for step 1: one longest frame, 0.031 s. Time
            // left over from a step must therefore carry into the next; a timer restarted from
            // zero each time would fall further behind with every step.
            Assert.InRange(steps[i], i + 1 - 0.031 - 1e-4, i + 1 + 1e-4);
        }
    }

    [Fact]
    public void Shoulder_counts_up_keep_one_two_with_the_keep_picture_and_last_repetition_voices_on_two()
    {
        using var s = new DumbbellScreens();
        s.Begin(eParts.Shoulder, eMode.Training, eLevel.Beginner);
        var pictures = new List<object?>();
        // The condition also serves as a probe: it runs again and again during the set and
        // collects the picture shown while the hold is counted.
        Assert.True(s.Host.RunUntil(() =>
        {
            if (s.State == eTraningState.eTraning && s.Workout.m_TCount == eTraning_Count.eShlOne)
            {
                pictures.Add(s.Workout.Dumbbell_img!.Picture);
            }

            return s.State == eTraningState.eBreakOut_prep;
        }));

        var set = s.WorkoutVoices.SkipWhile(v => v.Key != "Dumbbell_29").Skip(1).Select(v => v.Key).ToArray();
        Assert.Equal(["Dumbbell_33", "Dumbbell_35", "Dumbbell_30", "Dumbbell_31"], set.Take(4));
        // A shoulder repetition has four voices here and the fourth is the counted one. The
        // announcement tells how many repetitions remain after it: in a set of five, the second
        // says three are left, the fourth says one, and the fifth is a plain two again.
        Assert.Equal(["Dumbbell_31", "Dumbbell_37", "Dumbbell_38", "Dumbbell_39", "Dumbbell_31"], set.Where((_, i) => i % 4 == 3));
        // Five repetitions of four voices make 20; the 21st is the opening voice of the cycle once
        // more, heard before the set's end is announced.
        Assert.Equal(21, set.TakeWhile(k => k != "Dumbbell_40").Count());
        Assert.Equal("Dumbbell_33", set[20]);
        Assert.Contains(s.Workout.sprite_Keep, pictures);
    }

    [Theory]
    [InlineData(eParts.Arm, true, 3, new[] { "voice_LAST2", "voice_LAST", "voice_THREE" })]
    [InlineData(eParts.Arm, false, 5, new[] { "voice_TWO", "voice_LAST3", "voice_LAST2", "voice_LAST", "voice_TWO" })]
    [InlineData(eParts.UpperArm, true, 4, new[] { "voice_LAST3", "voice_LAST2", "voice_LAST", "voice_UP" })]
    [InlineData(eParts.Core, false, 2, new[] { "voice_LAST", "voice_RETURN" })]
    public void The_counted_step_announces_the_last_three_repetitions(eParts part, bool hard, int reps, string[] expected)
    {
        var counted = new List<string>();
        var step = DumbbellCountCycle.First(part);
        for (var done = 0; done < reps;)
        {
            // The last argument includes the repetition in progress: 4 gives voice_LAST3, 3 gives
            // voice_LAST2, 2 gives voice_LAST, and 1 or more than 4 gives the ordinary count. The
            // step returned in Next must be fed back in, and after the last repetition it is the
            // first step again.
            var s = DumbbellCountCycle.Step(step, part, hard, reps - done)!.Value;
            if (s.Counted)
            {
                counted.Add(s.Voice.ToString());
                done++;
            }

            step = s.Next;
        }

        Assert.Equal(expected, counted);
        Assert.Equal(DumbbellCountCycle.First(part), step);
    }

    [Fact]
    public void A_fifteen_second_rest_counts_down_from_15_to_1_warns_under_5_s_and_changes_the_advice_once_at_half_time()
    {
        using var s = new DumbbellScreens();
        s.Begin(eParts.Arm, eMode.Diet, eLevel.Beginner);
        Assert.True(s.RunUntilState(eTraningState.eBreakOut));
        var notice = s.Child("BreakOutObject/window/notice");
        var start = s.Host.Engine.Time;
        var texts = new List<string>();
        var changes = new List<double>();
        var shown = notice.Children.Single(c => c.ActiveSelf);
        while (s.State == eTraningState.eBreakOut)
        {
            s.Host.Step();
            // The frame that ends the rest is left out, so the last text kept is the 1 and not
            // whatever follows it.
            if (s.State == eTraningState.eBreakOut)
            {
                texts.Add(s.Workout.rest.m_breakTimeText!.Value);
            }

            // SingleOrDefault throws when two advice texts are active together, so this also
            // checks that at most one shows. None is accepted, as the window may be closing.
            var now = notice.Children.SingleOrDefault(c => c.ActiveSelf);
            if (now is not null && now != shown && s.State == eTraningState.eBreakOut)
            {
                changes.Add(s.Host.Engine.Time - start);
                shown = now;
            }
        }

        Assert.Equal("<PushUp_11> 15", texts[0]);
        Assert.Equal("<PushUp_11> 1", texts[^1]);
        var change = Assert.Single(changes);
        Assert.InRange(change, 7.5 - (2 * Dt), 7.5 + Dt);
        // Five seconds left of fifteen means ten seconds after the start.
        var warning = s.WorkoutVoices.Single(v => v.Key == "Dumbbell_41" && v.Time >= start);
        Assert.InRange(warning.Time - start, 10 - Dt, 10 + (2 * Dt));
    }

    [Fact]
    public void Stop_in_the_first_second_of_a_rest_ends_it_then_the_next_set_follows_after_the_end_voice_and_a_second()
    {
        using var s = new DumbbellScreens();
        s.Begin(eParts.UpperArm, eMode.Diet, eLevel.Beginner);
        Assert.True(s.RunUntilState(eTraningState.eBreakOut));
        s.Host.Frames(10);
        s.Host.Tap("BreakOutObject/window/stop");
        Assert.Equal(eTraningState.eBreakOut_endWait, s.State);
        Assert.Equal("<PushUp_29>", s.TextOf("BreakOutObject/Dialog_Text"));
        Assert.Equal("Dumbbell_42", s.WorkoutVoices.Last().Key);
        var stopped = s.Host.Engine.Time;
        Assert.True(s.RunUntilState(eTraningState.eTraning));
        // The 0.6 s is the end voice and the 1.0 s the wait after it; the rest that was cut short
        // must add nothing.
        Assert.InRange(s.Host.Engine.Time - stopped, 0.6 + 1.0, 0.6 + 1.0 + (4 * Dt));
        Assert.False(s.Child("BreakOutObject").ActiveSelf);
    }

    [Fact]
    public void Back_during_a_set_stores_the_sound_setting_and_returns_to_the_settings_without_a_record()
    {
        using var s = new DumbbellScreens();
        s.Begin(eParts.Core, eMode.Training, eLevel.Beginner);
        Assert.True(s.RunUntilState(eTraningState.eTraning));
        s.Host.Tap("mute/buttonUnMuteImage/buttonUnMute");
        s.Host.Tap("BackScene");
        Assert.True(s.Host.RunUntil(() => s.Manager.m_NowSceneComp is DumbbellSetting, 5));
        Assert.Contains("\"Volume\":1}", s.File_, StringComparison.Ordinal);
        // Workout records are appended while the settings file is replaced, so the absence of an
        // append shows that no record was stored.
        Assert.DoesNotContain(s.Host.Written, w => w.Kind == "append");
        Assert.Equal(eVolume.OFF, s.Setting.Volume);
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_logged_and_the_finish_panel_does_not_claim_it_was_saved()
    {
        using var s = new DumbbellScreens(frameTime: 0.1f);
        s.Begin(eParts.Arm, eMode.Diet, eLevel.Beginner);
        // A folder in place of the record file makes the write at the end of the workout fail; the
        // workout must still reach its finish panel.
        var file = Path.Combine(s.Dir, "Data", "file_data.json");
        File.Delete(file);
        Directory.CreateDirectory(file);
        Assert.True(s.RunUntilState(eTraningState.eEndWait));
        Assert.True(s.Child("FinishDisplay").ActiveSelf);
        Assert.False(s.Child("FinishDisplay").FindDescendant(FINISH_SAVED_TEXT)!.ActiveSelf);
        Assert.Contains(s.Host.LogLines, l => l.Contains("file_data.json", StringComparison.Ordinal));
    }
}
