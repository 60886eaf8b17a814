/*
 * Runs whole workouts on the real training screen through PushUpWorkout and checks its counting,
 * voices, rests, sound, display and stored record. A test chooses a programme, calls Begin, and
 * then steps the host until the screen's state machine reaches the state of interest. The states
 * seen here go from eTraning through eBreakOut_prep, eBreakOut and eBreakOut_endWait back to
 * eTraning, and after the last set to eEndWait. The voices played serve as the trace: beats, rests
 * and count-downs are recognised by their keys.
 */
using Lumeta.App.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Display;
using static Lumeta.App.pushup.PushUpSetting_Data;
using static Lumeta.App.pushup.PushUpTraining;

namespace Lumeta.App.Tests.pushup;

public sealed class PushUpTrainingTests
{
    /// <summary>
    /// An up beat uses one of four voices. Last3, Last2 and Last sound when three, two or one
    /// push-ups remain after the current one, and Up sounds otherwise.
    /// </summary>
    private const string Up = "PushUp_18";
    private const string Last3 = "PushUp_19";
    private const string Last2 = "PushUp_20";
    private const string Last = "PushUp_21";
    /// <summary>
    /// Heard once at the start of a rest, which makes it the separator between sets in the voice
    /// trace.
    /// </summary>
    private const string RestStart = "PushUp_22";

    /// <summary>
    /// Each row has the level, mode, custom numbers and custom rest, then the expected push-ups per
    /// set, rest seconds and record fields. Built-in levels ignore the custom values: Standard
    /// gives 10, 10, 10 with 60 seconds although Num_05 and second_10 are passed, and records Depth
    /// 0 although Half is passed. Training repeats the same number, while Diet shrinks it, as in
    /// 20, 16, 13 for Original2.
    /// </summary>
    public static TheoryData<eLevel, eMode, eNumbers, eBreakTime, int[], int, string> Programmes => new()
    {
        { eLevel.Standard, eMode.Training, eNumbers.Num_05, eBreakTime.second_10, [10, 10, 10], 60, "\"Level\":2,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[10,10,10],\"BreakTime\":60,\"KneePad\":0,\"Depth\":0" },
        { eLevel.Beginner, eMode.Diet, eNumbers.Num_05, eBreakTime.second_10, [5, 4, 3], 30, "\"Level\":0,\"Mode\":1,\"Parts\":0,\"Weight\":0,\"Numbers\":[5,4,3],\"BreakTime\":30,\"KneePad\":0,\"Depth\":1" },
        { eLevel.ExtraHard, eMode.Training, eNumbers.Num_05, eBreakTime.second_10, [15, 15, 15], 60, "\"Level\":4,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[15,15,15],\"BreakTime\":60,\"KneePad\":1,\"Depth\":0" },
        { eLevel.Original2, eMode.Diet, eNumbers.Num_20, eBreakTime.second_90, [20, 16, 13], 90, "\"Level\":6,\"Mode\":1,\"Parts\":0,\"Weight\":0,\"Numbers\":[20,16,13],\"BreakTime\":90,\"KneePad\":1,\"Depth\":1" },
        { eLevel.Original3, eMode.Training, eNumbers.Num_45, eBreakTime.second_20, [45, 45, 45], 20, "\"Level\":7,\"Mode\":0,\"Parts\":0,\"Weight\":0,\"Numbers\":[45,45,45],\"BreakTime\":20,\"KneePad\":1,\"Depth\":1" },
    };

    [Theory]
    [MemberData(nameof(Programmes))]
    public void A_workout_counts_its_sets_rests_and_stores_the_record_line(
        eLevel level, eMode mode, eNumbers numbers, eBreakTime rest, int[] sets, int restSeconds, string recordFields)
    {
        using var w = new PushUpWorkout().Choose(level, mode).Custom(numbers, rest, eDepth.Half, eKneePad.OFF).Begin();
        var rests = new List<float>();
        while (w.State != eTraningState.eEndWait)
        {
            w.Host.Step();
            if (w.State == eTraningState.eBreakOut)
            {
                // Sampled in every frame of every rest, so a value that changed midway would be
                // caught too.
                rests.Add(w.Screen.m_traningset.breaktime_minutes);
            }
        }

        Assert.Equal(sets, UpBeatsPerSet(w));
        Assert.All(rests, r => Assert.Equal(restSeconds, r));
        var line = w.Host.ReadFile("Data/file_data.json");
        // The clock is read after the workout, because the record carries the time of finishing,
        // not of starting.
        var time = w.Host.Clock.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{{\"Disp\":true,\"Date\":\"2024/5/1\",\"Time\":\"{time}\",\"Genre\":1,{recordFields}}}\n", line);
        Assert.True(w.Child("FinishDisplay").ActiveSelf);
        Assert.True(w.Root.FindDescendant(PushUpTraining.FINISH_SAVED_TEXT)!.ActiveSelf);
        Assert.Contains(w.Voices.Last(), new[] { "PushUp_25", "PushUp_26", "PushUp_27", "PushUp_28" });
    }

    /// <summary>
    /// Joins the voices into one string, cuts it at each rest and counts the up beats in each
    /// piece. No rest follows the last set, so three sets give two cuts and three numbers.
    /// </summary>
    private static int[] UpBeatsPerSet(PushUpWorkout w) =>
        string.Join(" ", w.Voices).Split(RestStart)
            .Select(set => set.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(v => v is Up or Last3 or Last2 or Last))
            .ToArray();

    [Fact]
    public void With_the_app_s_own_voices_a_workout_speaks_every_announcement_and_stores_its_record()
    {
        using var w = new PushUpWorkout(realTables: true).Choose(eLevel.Beginner).Begin();
        Assert.True(w.RunUntilState(eTraningState.eEndWait));
        // The range covers PushUp_14 to PushUp_24. The four closing voices are filtered out
        // because a run may end with whichever of them, and Distinct with Order means that only
        // the presence of the rest is checked here, not their sequence.
        var expected = Enumerable.Range(14, 11).Select(i => $"PushUp_{i}");
        Assert.Equal(expected, w.Voices.Where(v => v != "PushUp_25" && v != "PushUp_26" && v != "PushUp_27" && v != "PushUp_28").Distinct().Order());
        // One five-second warning for each of the two rests.
        Assert.Equal(2, w.Voices.Count(v => v == "PushUp_23"));
        Assert.Equal("English (en)", w.Host.Services.Localization.SelectedLocaleName);
        Assert.Contains("\"Numbers\":[5,5,5],\"BreakTime\":60,\"KneePad\":0,\"Depth\":1}", w.Host.ReadFile("Data/file_data.json"), StringComparison.Ordinal);
        Assert.Equal("Let's go!", w.TextOf("Start_Text/StartText"));
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_logged_and_the_finish_panel_does_not_claim_it_was_saved()
    {
        using var w = new PushUpWorkout(0.1f).Choose(eLevel.Original1).Custom(eNumbers.Num_05, eBreakTime.second_10).Begin();
        var file = Path.Combine(w.Host.DataDir, "Data", "file_data.json");
        // A directory takes the place of the record file, so the append at the end fails. The
        // finish panel and the closing voice must still come; only the saved text stays hidden.
        File.Delete(file);
        Directory.CreateDirectory(file);
        Assert.True(w.RunUntilState(eTraningState.eEndWait));
        Assert.True(w.Child("FinishDisplay").ActiveSelf);
        Assert.False(w.Root.FindDescendant(PushUpTraining.FINISH_SAVED_TEXT)!.ActiveSelf);
        Assert.Contains(w.Host.LogLines, l => l.StartsWith("Data/file_data.json could not be appended to", StringComparison.Ordinal));
        Assert.Contains(w.Voices.Last(), new[] { "PushUp_25", "PushUp_26", "PushUp_27", "PushUp_28" });
    }

    [Fact]
    public void Up_beats_of_five_and_three_push_up_sets_carry_the_count_down_voices()
    {
        using var w = new PushUpWorkout().Choose(eLevel.Beginner, eMode.Diet).Begin();
        w.RunUntilState(eTraningState.eEndWait);
        var ups = string.Join(" ", w.Voices).Split(RestStart)
            .Select(set => set.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(v => v is Up or Last3 or Last2 or Last).ToArray())
            .ToArray();
        // The voice depends on what remains after the push-up: in a set of five, 4 left gives Up,
        // then 3, 2 and 1 left give the count-down, and 0 left gives Up again. Shorter sets join
        // the same sequence later, so three push-ups begin with Last2.
        Assert.Equal([Up, Last3, Last2, Last, Up], ups[0]);
        Assert.Equal([Last3, Last2, Last, Up], ups[1]);
        Assert.Equal([Last2, Last, Up], ups[2]);
    }

    [Fact]
    public void The_start_plays_the_announcements_in_order_and_hides_the_banner()
    {
        using var w = new PushUpWorkout().Choose(eLevel.Beginner).Begin();
        Assert.Equal(["PushUp_14"], w.Voices);
        Assert.Equal(SleepTimeout.NeverSleep, w.Host.Services.Display.SleepTimeout);
        Assert.True(w.Host.RunUntil(() => w.Voices.Count() == 2, 5));
        var t = w.Host.Played.Where(p => p.Source == w.Root.Name).Select(p => p.Time).ToArray();
        // The second announcement waits for the 0.6 s clip to end and then 1.5 s more; the extra
        // 0.05 allows for frame length.
        Assert.InRange(t[1] - t[0], 0.6 + 1.5, 0.6 + 1.5 + 0.05);
        // The fake localization shows a text as its key in angle brackets, so this checks which
        // key is used and not the wording.
        Assert.Equal("<PushUp_01>", w.TextOf("Start_Text/StartText"));
        w.RunUntilState(eTraningState.eTraning);
        Assert.False(w.Child("Start_Text").ActiveSelf);
        Assert.Equal("<PushUp_02> 5", w.TextOf("Info/Num_Text"));
        Assert.Equal("<Setting_06>", w.TextOf("Info/textLevel"));
    }

    /// <summary>
    /// A beat ends with the first frame that brings it to one second, and the surplus is not
    /// carried over. At 0.3 s a frame that takes four frames, or 1.2 s, just as many as at 0.25 s.
    /// With 5 push-ups a set is 16 beats, so both cases expect 64 frames.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.3f, 4)]
    [InlineData(0.5f, 2)]
    [InlineData(0.1f, 10)]
    public void A_set_lasts_three_beats_per_push_up_and_one_more(float frameTime, int framesPerBeat)
    {
        using var w = new PushUpWorkout(frameTime).Choose(eLevel.Beginner).Begin();
        w.RunUntilState(eTraningState.eTraning);
        var start = w.Host.Engine.FrameCount;
        w.RunUntilState(eTraningState.eBreakOut_prep);
        Assert.Equal(((3 * 5) + 1) * framesPerBeat, w.Host.Engine.FrameCount - start);
    }

    [Fact]
    public void A_ten_second_rest_counts_down_from_ten_to_one_and_warns_once_with_five_seconds_left()
    {
        using var w = new PushUpWorkout(0.1f).Choose(eLevel.Original1).Custom(eNumbers.Num_05, eBreakTime.second_10).Begin();
        w.RunUntilState(eTraningState.eBreakOut);
        var texts = new List<string?>();
        var warnAt = -1f;
        while (w.State == eTraningState.eBreakOut)
        {
            // Counting the voices before the step lets the Skip below see only those that started
            // in this very frame.
            var before = w.Voices.Count();
            w.Host.Step();
            texts.Add(w.TextOf("BreakOutObject/window/count"));
            if (w.Voices.Skip(before).Contains("PushUp_23"))
            {
                warnAt = w.Screen.m_breakout_timer;
            }
        }

        Assert.Equal("<PushUp_11> 10", texts[0]);
        // The last entry was read after the step that ended the rest, so the final number shown
        // during it is one place earlier.
        Assert.Equal("<PushUp_11> 1", texts[^2]);
        // With frames of 0.1 s the warning comes within about one frame of the five-second mark.
        Assert.InRange(warnAt, 5.0f, 5.15f);
        // Looks only at the voices between the first rest's start and its end voice, so later
        // rests cannot add to the count.
        Assert.Single(w.Voices.SkipWhile(v => v != RestStart).TakeWhile(v => v != "PushUp_24"), v => v == "PushUp_23");
        Assert.Equal("PushUp_24", w.Voices.Last());
    }

    [Fact]
    public void Stop_in_the_first_second_ends_the_rest_and_the_next_set_follows_after_the_end_voice_and_one_second()
    {
        using var w = new PushUpWorkout(0.1f).Choose(eLevel.Beginner).Begin();
        w.RunUntilState(eTraningState.eBreakOut);
        // Three frames of 0.1 s keep the tap within the first second of the rest.
        w.Host.Frames(3);
        Assert.True(w.Child("BreakOutObject/window").ActiveSelf);
        w.Host.Tap("window/stop");
        // Stop does not jump straight to the next set: it zeroes the timer and moves to the same
        // end wait that speaks PushUp_24.
        Assert.True(w.Screen.m_breakout_timer == 0 && w.State == eTraningState.eBreakOut_endWait);
        Assert.Equal("PushUp_24", w.Voices.Last());
        Assert.False(w.Child("BreakOutObject/window").ActiveSelf);
        Assert.Equal("<PushUp_29>", w.TextOf("BreakOutObject/Dialog_Text"));
        var stopped = w.Host.Engine.Time;
        w.RunUntilState(eTraningState.eTraning);
        // The 0.6 s end voice plus one second of silence, with up to 0.35 s for the few frames
        // spent on state changes.
        Assert.InRange(w.Host.Engine.Time - stopped, 0.6 + 1.0, 0.6 + 1.0 + 0.35);
        Assert.False(w.Child("BreakOutObject").ActiveSelf);
        // The counter starts at 0, so 1 means the second set.
        Assert.Equal(1, w.Screen.m_SetCounter);
    }

    /// <summary>
    /// The list m_list is a bag of the advice indices not yet shown, and showing one takes it out.
    /// Two rests of 90 seconds show twelve, so the first ten must all differ and the last two come
    /// from a refilled bag.
    /// </summary>
    [Fact]
    public void The_eleventh_advice_refills_the_bag_with_all_ten()
    {
        using var w = new PushUpWorkout(0.125f).Choose(eLevel.Original1).Custom(eNumbers.Num_05, eBreakTime.second_90).Begin();
        var shown = new List<int>();
        var notice = w.Child("BreakOutObject/window/notice");
        var last = -1;
        while (w.State != eTraningState.eEnd && w.State != eTraningState.eEndWait)
        {
            w.Host.Step();
            var now = notice.Children.ToList().FindIndex(c => c.ActiveSelf);
            // A changed bag size marks a new advice. It works across the refill as well, where the
            // size goes up instead of down.
            var changed = w.Screen.m_list.Count != last;
            if (w.State == eTraningState.eBreakOut && changed)
            {
                shown.Add(now);
                last = w.Screen.m_list.Count;
                Assert.Single(notice.Children, c => c.ActiveSelf);
            }
        }

        Assert.Equal(12, shown.Count);
        Assert.Equal(Enumerable.Range(0, 10), shown.Take(10).Order());
        // Ten put back minus the eleventh and twelfth leaves eight, and the eleventh must be among
        // those gone.
        Assert.Equal(8, w.Screen.m_list.Count);
        Assert.DoesNotContain(shown[10], w.Screen.m_list);
    }

    [Fact]
    public void Back_during_a_set_stores_the_sound_setting_and_no_record()
    {
        using var w = new PushUpWorkout().Choose(eLevel.Standard).Begin();
        w.RunUntilState(eTraningState.eTraning);
        w.Host.Frames(100);
        // The button is named after the state it shows: pressing buttonUnMute while the sound is
        // on turns it off.
        w.Host.Tap("buttonUnMute");
        Assert.Equal(0f, w.Host.Engine.Audio.ListenerVolume);
        w.Host.Tap("BackScene");
        Assert.True(w.Host.RunUntil(() => w.Manager.m_NowSceneComp is StubScreen, 2));
        Assert.Contains("\"Volume\":1,", w.Host.ReadFile("pushup_data.json"), StringComparison.Ordinal);
        // Standard has index 2, so a 0 here shows that leaving saves the sound choice without
        // storing the level that was running.
        Assert.Equal(0, w.Setting.m_data.Level);
        Assert.Equal("", w.Host.ReadFile("Data/file_data.json"));
        // The sound change goes to the stored record, while the choice the workout was started
        // with stays as it was.
        Assert.Equal(eVolume.ON, w.Setting.Volume);
    }

    [Fact]
    public void Sound_off_in_the_settings_starts_the_workout_muted()
    {
        using var w = new PushUpWorkout().Choose(eLevel.Beginner);
        // Set before Begin, because the workout takes its starting volume from the setting; the
        // step that follows gives the screen a frame to apply it.
        w.Setting.Volume = eVolume.OFF;
        w.Begin();
        w.Host.Step();
        Assert.Equal(0, w.Screen.mute!.getVolume());
        Assert.Equal(0f, w.Host.Engine.Audio.ListenerVolume);
        Assert.True(w.Root.FindDescendant("buttonMuteImage")!.ActiveSelf);
        Assert.False(w.Root.FindDescendant("buttonUnMuteImage")!.ActiveSelf);
    }

    /// <summary>
    /// The lit number depends on level and part together. Beginner with Chest lights 4, the same
    /// number as the tutorial 3 variant for that pair.
    /// </summary>
    [Theory]
    [InlineData(eLevel.Beginner, eParts.Chest, 4)]
    [InlineData(eLevel.Easy, eParts.Shoulder, 2)]
    [InlineData(eLevel.Original1, eParts.UpperArm, 3)]
    public void The_hand_position_of_level_and_part_is_lit_and_the_others_stay_dimmed(eLevel level, eParts part, int lit)
    {
        using var w = new PushUpWorkout().Choose(level, part: part).Begin();
        foreach (var side in new[] { "R", "L" })
        {
            // All five positions on both hands are compared, so a second lit one fails the test as
            // surely as a missing one.
            for (var k = 1; k <= 5; k++)
            {
                var color = w.Root.FindDescendant($"{side}{k}")!.FindChild("HandImg")!.GetComponent<Lumeta.Platform.UI.Image>()!.Color;
                Assert.Equal(k == lit ? Lumeta.Platform.UI.ColorF.White : PushUpTrainingStyle.HandDimmed, color);
            }
        }
    }

    [Fact]
    public void Going_to_the_background_gives_display_sleep_back_and_returning_keeps_it_awake_and_rearms_the_reminder()
    {
        using var w = new PushUpWorkout().Choose(eLevel.Beginner).Begin();
        w.Host.Background();
        Assert.Equal(SleepTimeout.SystemSetting, w.Host.Services.Display.SleepTimeout);
        // Nothing is scheduled while in the background; the reminder is set on return.
        Assert.Empty(w.Host.Services.Notifications.Scheduled);
        w.Host.Foreground();
        Assert.Equal(SleepTimeout.NeverSleep, w.Host.Services.Display.SleepTimeout);
        // 604800 seconds are seven days, counted from the moment of return, and there must be
        // exactly one reminder.
        Assert.Equal(w.Host.Clock.Now.AddSeconds(604800), Assert.Single(w.Host.Services.Notifications.Scheduled).FireTime);
        w.Host.Quit();
        Assert.Equal(SleepTimeout.SystemSetting, w.Host.Services.Display.SleepTimeout);
    }
}
