/*
 * Drives a spoken dumbbell workout as a state machine: Step runs the handler that m_state names,
 * and a change of state takes effect at the next call. Start must run first, since it loads the
 * voices and takes over the settings that the later phases read. A set passes through
 * InitTraningCount, UpdateTraningCount and EndTraningSet; InitBreakOut then leads through the rest
 * to the next set, or to EndTraning after the last. These phases share the timers, both counters
 * and spriteIndex, while WorkoutRest, WorkoutPause and VoiceList do the rest, pause and voice
 * work.
 */
using System.Globalization;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// Runs a dumbbell workout: a start announcement (two for the core), three sets counted aloud in
/// one-second steps whose words follow the body part's cycle, with the movement shown at two
/// pictures per second, a rest with bar, count-down and two advices after the first two sets,
/// then the training record, a thank-you voice and the finish panel.
/// </summary>
public sealed class DumbbellTraining : DumbbellSceneBase
{
    /// <summary>
    /// The phases in running order. Only the core passes through eStart_prev_Core, and eEndWait has
    /// no case in Step, so a finished workout stays there until the screen is left.
    /// </summary>
    public enum eTraningState
    {
        eStart_prev, eStart_prev_Core, eStart, eTraning_prep, eTraning, eBreakOut_prep, eBreakOut_window,
        eBreakOut, eBreakOut_endWait, eBreakOut_end, eEnd, eEndWait, eMax,
    }

    /// <summary>
    /// Names the step of a repetition that is due next; eOne, eArmUp and eShlUp hold back the end
    /// of a set in UpdateTraningCount.
    /// </summary>
    public enum eTraning_Count
    {
        eOne, eReturnOne, eTwo, eReturnTwo, eThree, eReturnThree, eReturn, eEndReturn, eUp, eKeep, eDown,
        eArmUp, eArmOne, eArmTwo, eArmThree, eShlUp, eShlKeep, eShlOne, eShlTwo, eShlThree, eMax,
    }

    /// <summary>
    /// Each value is cast to int as an index into the loaded clips, so the order must match
    /// VoiceKeys: voice_START is 10, and VoiceKeys[10] is "Dumbbell_29".
    /// </summary>
    public enum eVoice
    {
        voice_START_PREV_UPPERARM_EASY, voice_START_PREV_UPPERARM_HARD, voice_START_PREV_CORE_EASY,
        voice_START_PREV_CORE_EASY_Step2, voice_START_PREV_CORE_HARD, voice_START_PREV_CORE_HARD_Step2,
        voice_START_PREV_ARM_EASY, voice_START_PREV_ARM_HARD, voice_START_PREV_SHOULDER_EASY, voice_START_PREV_SHOULDER_HARD,
        voice_START, voice_ONE, voice_TWO, voice_THREE, voice_UP, voice_DOWN, voice_KEEP, voice_RETURN,
        voice_LAST3, voice_LAST2, voice_LAST, voice_BREAKTIME, voice_BREAKEND5, voice_BREAKEND,
        voice_THX1, voice_THX2, voice_THX3, voice_THX4, voice_THX5,
        voice_THX_UPPERARM, voice_THX_CORE, voice_THX_ARM, voice_THX_SHOULDER,
    }

    /// <summary>The finish panel's line that says the workout went into the records.</summary>
    public const string FINISH_SAVED_TEXT = WorkoutRecord.FINISH_SAVED_TEXT;

    /// <summary>Audio keys in voice-list order.</summary>
    [LocalizedKeys(common_script.ASSET_TABLE)]
    private static readonly string[] VoiceKeys =
    [
        "Dumbbell_19", "Dumbbell_20", "Dumbbell_21", "Dumbbell_22", "Dumbbell_23", "Dumbbell_24", "Dumbbell_25",
        "Dumbbell_26", "Dumbbell_27", "Dumbbell_28", "Dumbbell_29", "Dumbbell_30", "Dumbbell_31", "Dumbbell_32",
        "Dumbbell_33", "Dumbbell_34", "Dumbbell_35", "Dumbbell_36", "Dumbbell_37", "Dumbbell_38", "Dumbbell_39",
        "Dumbbell_40", "Dumbbell_41", "Dumbbell_42", "PushUp_25", "PushUp_26", "PushUp_27", "PushUp_28",
        "PushUp_29", "Dumbbell_43", "Dumbbell_44", "Dumbbell_45", "Dumbbell_46",
    ];

    /// <summary>
    /// Indexed by the number of eLevel, so the order must follow that enum.
    /// </summary>
    private static readonly string[] LevelKeys = ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10"];

    public eTraningState m_state = eTraningState.eStart_prev;
    public Text? Start_Text;
    /// <summary>
    /// Seconds of silence counted after a start announcement, not the time since the screen opened.
    /// </summary>
    public float m_StartTimer;
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipVoiceGuidance = [];
    public DumbbellSetting_Data m_setting = new();
    /// <summary>
    /// The numbers of the set in progress; they stay in place during the rest after it and supply
    /// its length.
    /// </summary>
    public tTraningSet m_traningset;
    public Text? Training_Text;
    public Image? Dumbbell_img;
    public Picture[] sprites = [];
    public Picture? sprite_Keep;
    public int coreFontSize_Japan;
    public int coreFontSize_ChineseSimplified;
    public int coreFontSize_ChineseTraditional;
    public int coreFontSize_English;
    public int fontSize;
    /// <summary>
    /// Seconds counted within the present set; both deadlines below are measured against it.
    /// </summary>
    public float m_Timer;
    /// <summary>
    /// The moment on m_Timer when the next step is due, not a fixed length: it grows by one after
    /// each beat.
    /// </summary>
    public float TIMER_COUNT_ONE_SECOND = 1.0f;
    /// <summary>
    /// The moment on m_Timer when the next in-between picture is due, half a second after a step:
    /// 1.5, 2.5, 3.5.
    /// </summary>
    public float fTimerCount = 1.5f;
    public int m_dumbbellCounter;
    /// <summary>
    /// Sets finished so far, so the running set is this plus one.
    /// </summary>
    public int m_SetCounter;
    /// <summary>
    /// The next movement frame, moved on by both PerformStep and Animate: with four frames the
    /// steps show 0 and 2, the half beats 1 and 3.
    /// </summary>
    public int spriteIndex;
    /// <summary>
    /// The step to perform at the next beat, not the one now on display.
    /// </summary>
    public eTraning_Count m_TCount = eTraning_Count.eOne;
    public Node? BreakOutObject;

    /// <summary>The rest between sets on <see cref="BreakOutObject"/>: bar, count-down, advice bag and its timers.</summary>
    public readonly WorkoutRest rest = new((int)eVoice.voice_BREAKTIME, (int)eVoice.voice_BREAKEND5, (int)eVoice.voice_BREAKEND);
    public Text? Num_Text;
    public Node? FinishDisplay;
    public List<Image> listImageLevel = [];
    public Text? textLevel;

    /// <summary>Which set is running ("Set 2 of 3"), and during a rest which one comes next.</summary>
    public Text? Set_Text;

    /// <summary>A workout is three sets.</summary>
    public const int SET_NUM = 3;
    public eLevel m_eLevel = eLevel.Beginner;
    public Color32 colorEnable = new(255, 255, 255, 255);
    public Color32 colorDisable = new(151, 199, 187, 255);
    public Mute? mute;

    /// <summary>The user's pause: the phases and voices held under the pause overlay.</summary>
    public readonly WorkoutPause pause = new();

    private static Services Services => Engine.Current.Services;

    /// <summary>
    /// Uses the count cycle's own test, so announcements and steps agree on which levels are hard.
    /// </summary>
    private bool Hard => DumbbellCountCycle.IsHard(m_setting.Level);

    /// <summary>
    /// Prepares the screen in a fixed order: clips before the first voice, settings before the
    /// level, set numbers and announcement that are read from them.
    /// </summary>
    public override void Start()
    {
        Voices.Load(VoiceKeys);
        // Remembers the normal size before any step changes it, so SetStepFont can return to it.
        fontSize = (int)(Training_Text?.FontSize ?? fontSize);
        KeepAwake.On();
        WorkoutRecord.Prepare();
        // Without a scene manager the screen keeps its own default settings.
        m_setting = FindSceneManager()?.m_setting ?? m_setting;
        m_eLevel = m_setting.Level;
        Initialize_Level();
        GetTraningSetData();
        common_script.PrepareFormatted("PushUp_02", m_traningset.dumbbell_num);
        SetTimesLeft();
        ShowSet("Workout_00");
        rest.Attach(BreakOutObject);
        pause.Attach(audioSource);
        // Comes before the first voice, so that voice already follows the saved sound setting.
        SettingMute(m_setting.Volume);
        PlayVoice(StartAnnouncement());
    }

    /// <summary>
    /// Asked again by StepStartPrev to recognise the clip, so part and level must not change while
    /// it plays. The last arm covers the easy upper arm and any part not listed.
    /// </summary>
    private eVoice StartAnnouncement() => (m_setting.Parts, Hard) switch
    {
        (eParts.UpperArm, true) => eVoice.voice_START_PREV_UPPERARM_HARD,
        (eParts.Core, false) => eVoice.voice_START_PREV_CORE_EASY,
        (eParts.Core, true) => eVoice.voice_START_PREV_CORE_HARD,
        (eParts.Arm, false) => eVoice.voice_START_PREV_ARM_EASY,
        (eParts.Arm, true) => eVoice.voice_START_PREV_ARM_HARD,
        (eParts.Shoulder, false) => eVoice.voice_START_PREV_SHOULDER_EASY,
        (eParts.Shoulder, true) => eVoice.voice_START_PREV_SHOULDER_HARD,
        _ => eVoice.voice_START_PREV_UPPERARM_EASY,
    };

    public override void Step()
    {
        // Each phase adds DeltaTime in its own handler, so returning here also stops every timer
        // of the workout.
        if (pause.IsPaused)
        {
            return;
        }

        switch (m_state)
        {
            case eTraningState.eStart_prev: StepStartPrev(); break;
            case eTraningState.eStart_prev_Core: StepStartPrevCore(); break;
            case eTraningState.eStart: StepStart(); break;
            case eTraningState.eTraning_prep: InitTraningCount(); break;
            case eTraningState.eTraning: UpdateTraningCount(); break;
            case eTraningState.eBreakOut_prep: InitBreakOut(); break;
            case eTraningState.eBreakOut_window: StepBreakOutWindow(); break;
            case eTraningState.eBreakOut: StepBreakOut(); break;
            case eTraningState.eBreakOut_endWait: EndWaitBreakOut(); break;
            case eTraningState.eBreakOut_end: StepBreakOutEnd(); break;
            case eTraningState.eEnd: EndTraning(); break;
        }
    }

    private void StepStartPrev()
    {
        // Silence alone is not enough: the source must also hold the announcement chosen in Start,
        // or the phase does not advance.
        if (VoicePlaying || !ClipIs(StartAnnouncement()))
        {
            return;
        }

        m_StartTimer += DeltaTime;
        if (m_StartTimer <= 1.5f)
        {
            return;
        }

        if (m_setting.Parts == eParts.Core)
        {
            PlayVoice(Hard ? eVoice.voice_START_PREV_CORE_HARD_Step2 : eVoice.voice_START_PREV_CORE_EASY_Step2);
            // Gives the second core announcement its own 1.5 seconds of silence; without the reset
            // the wait would already be over.
            m_StartTimer = 0;
            m_state = eTraningState.eStart_prev_Core;
            return;
        }

        PlayVoice(eVoice.voice_START);
        ShowStartBanner();
        m_state = eTraningState.eStart;
    }

    private void StepStartPrevCore()
    {
        if (VoicePlaying)
        {
            return;
        }

        m_StartTimer += DeltaTime;
        if (m_StartTimer > 1.5f)
        {
            ShowStartBanner();
            PlayVoice(eVoice.voice_START);
            m_state = eTraningState.eStart;
        }
    }

    private static void ShowStartBanner() =>
        Find("StartText")?.GetComponent<Text>()?.Value = common_script.GetLocalizedString("PushUp_01");

    private void StepStart()
    {
        if (VoicePlaying)
        {
            return;
        }

        // Hides the whole banner, which is the text's parent, once the start voice has ended.
        Start_Text?.Node.Parent?.SetActive(false);
        m_state = eTraningState.eTraning_prep;
    }

    /// <summary>
    /// Runs for one step before every set. It does not reset m_dumbbellCounter or
    /// TIMER_COUNT_ONE_SECOND; InitBreakOut and EndTraningSet have done so after an earlier set.
    /// </summary>
    private void InitTraningCount()
    {
        GetTraningSetData();
        common_script.PrepareFormatted("PushUp_02", m_traningset.dumbbell_num);
        SetTimesLeft();
        ShowSet("Workout_00");
        if (Training_Text is not null)
        {
            Training_Text.Value = "";
            Training_Text.Node.Parent?.SetActive(true);
        }

        fTimerCount = 1.5f;
        m_Timer = 0;
        m_TCount = DumbbellCountCycle.First(m_setting.Parts);
        m_state = eTraningState.eTraning;
    }

    private void UpdateTraningCount()
    {
        m_Timer += DeltaTime;
        // At most one step is performed per call, and the first comes a full second after the set
        // begins.
        if (m_Timer >= TIMER_COUNT_ONE_SECOND)
        {
            PerformStep();
            // Moving the deadline instead of clearing the timer keeps the beat from drifting: a
            // step performed at 1.02 leaves the next one due at 2.0, not 2.02.
            TIMER_COUNT_ONE_SECOND += 1.0f;
        }

        // When the last repetition leads back to a cycle's first step, the set goes on for one
        // more beat, so the last word and picture stay for their full second. The step after it
        // moves m_TCount on, and the set ends in that same call.
        if (m_dumbbellCounter >= m_traningset.dumbbell_num
            && m_TCount is not (eTraning_Count.eOne or eTraning_Count.eArmUp or eTraning_Count.eShlUp))
        {
            EndTraningSet();
            return;
        }

        Animate();
    }

    /// <summary>Shows, voices and counts the step <see cref="m_TCount"/> and moves on to the next step of the cycle.</summary>
    private void PerformStep()
    {
        // Taken before this step is counted: with 10 repetitions and 7 done it is 3.
        var left = m_traningset.dumbbell_num - m_dumbbellCounter;
        if (DumbbellCountCycle.Step(m_TCount, m_setting.Parts, Hard, left) is not { } step)
        {
            return;
        }

        Training_Text?.Value = common_script.GetLocalizedString(step.Word);
        ShowStepPicture(step.Picture);
        SetStepFont(step.Font);
        if (step.OneShot)
        {
            PlayVoiceOneShot(step.Voice);
        }
        else
        {
            PlayVoice(step.Voice);
        }

        // Moves on even when the held picture was shown, so such a step uses up a frame too.
        spriteIndex++;
        if (step.Counted)
        {
            m_dumbbellCounter++;
            SetTimesLeft();
        }

        m_TCount = step.Next;
    }

    /// <summary>
    /// The held picture needs no frame index. A Frame picture needs only a valid index, while the
    /// remaining kind is also dropped once every repetition is done, leaving the last picture in
    /// place.
    /// </summary>
    private void ShowStepPicture(DumbbellCountStep.ePicture picture)
    {
        if (Dumbbell_img is null)
        {
            return;
        }

        if (picture == DumbbellCountStep.ePicture.Keep)
        {
            Dumbbell_img.Picture = sprite_Keep;
        }
        else if (spriteIndex < sprites.Length
            && (picture == DumbbellCountStep.ePicture.Frame || m_dumbbellCounter < m_traningset.dumbbell_num))
        {
            Dumbbell_img.Picture = sprites[spriteIndex];
        }
    }

    private void SetStepFont(DumbbellCountStep.eFont font)
    {
        if (Training_Text is null || font == DumbbellCountStep.eFont.Unchanged)
        {
            return;
        }

        // Normal goes back to the size read in Start; otherwise the core sizes set by the template
        // are used.
        Training_Text.FontSize = font == DumbbellCountStep.eFont.Normal
            ? fontSize
            : ChangeFontSize.GetChangeFontSize(coreFontSize_Japan, coreFontSize_ChineseSimplified, coreFontSize_ChineseTraditional, coreFontSize_English);
    }

    /// <summary>The in-between pictures, half a second after each step.</summary>
    private void Animate()
    {
        // The index is checked before it is used, so an empty frame list shows nothing and leaves
        // the deadline alone.
        if (Dumbbell_img is null || spriteIndex < 0 || spriteIndex >= sprites.Length || m_Timer < fTimerCount)
        {
            return;
        }

        Dumbbell_img.Picture = sprites[spriteIndex];
        spriteIndex++;
        if (spriteIndex == sprites.Length)
        {
            spriteIndex = 0;
        }

        fTimerCount += 1.0f;
    }

    /// <summary>Back to the moment of the last step, so the next one is a whole beat away; a half-beat picture still due comes half a beat later.</summary>
    private void RestartBeat() => m_Timer = TIMER_COUNT_ONE_SECOND - 1.0f;

    /// <summary>The step after the last repetition ends the set at once: its word, picture and voice do not stay.</summary>
    private void EndTraningSet()
    {
        // Cuts off the voice that the extra step has just started.
        audioSource?.Stop();
        spriteIndex = 0;
        fTimerCount = 1.5f;
        m_Timer = 0;
        // Must go back together with m_Timer: after 20 beats it stands at 21, and the next set
        // would otherwise wait 21 seconds for its first step.
        TIMER_COUNT_ONE_SECOND = 1.0f;
        Dumbbell_img?.Node.SetActive(true);
        Training_Text?.Node.Parent?.SetActive(false);
        m_state = eTraningState.eBreakOut_prep;
    }

    private void InitBreakOut()
    {
        m_StartTimer = 0;
        // Counts the set just finished; the third one brings it to SET_NUM and skips the rest.
        m_SetCounter++;
        if (m_SetCounter >= SET_NUM)
        {
            Set_Text?.Node.SetActive(false);
            m_state = eTraningState.eEnd;
            return;
        }

        // The counter has already moved on, so after the first set this shows 2 of 3, the set to
        // come.
        ShowSet("Workout_01");
        m_dumbbellCounter = 0;
        rest.Begin(Voices);
        m_state = eTraningState.eBreakOut_window;
    }

    private void StepBreakOutWindow()
    {
        if (rest.StepWindow(Voices, DeltaTime))
        {
            m_state = eTraningState.eBreakOut;
        }
    }

    /// <summary>The count-down with a new advice at half time, so every rest shows two.</summary>
    private void StepBreakOut()
    {
        // Still the finished set's value, since new numbers are fetched only in InitTraningCount.
        // It is used as seconds: 60 would bring the second advice at 30.
        var seconds = m_traningset.breaktime_minutes;
        if (rest.StepCountDown(Voices, seconds, seconds / 2, DeltaTime))
        {
            EndBreakOut();
        }
    }

    /// <summary>Ends the current rest at once: the count-down ran out or the user pressed stop.</summary>
    public void EndBreakOut()
    {
        // The phase is not checked, so call this only during a rest; from any other phase it would
        // still lead on to a new set.
        rest.End(Voices);
        m_state = eTraningState.eBreakOut_endWait;
    }

    public void EndWaitBreakOut()
    {
        if (rest.StepEndWait(Voices))
        {
            m_state = eTraningState.eBreakOut_end;
        }
    }

    private void StepBreakOutEnd()
    {
        if (rest.StepAfter(DeltaTime))
        {
            // Goes through the preparation phase because the next set needs fresh numbers, timers
            // and its first step.
            m_state = eTraningState.eTraning_prep;
        }
    }

    /// <summary>Shows a random advice from the bag, refilling it with every advice once each has been shown.</summary>
    public void setAdvice() => rest.setAdvice();

    private void EndTraning()
    {
        pause.Withdraw();
        WorkoutRecord.Finish(FinishDisplay, "dumbbell", record => DumbbellTrainingRecord.Fill(record, m_setting, Services.Clock.Now));
        if (audioSource is not null)
        {
            // Values 0 to 4 are added to voice_THX1, so 2 gives voice_THX3 and those five must
            // stay consecutive in eVoice; 5 names the trained part.
            PlayVoice(Thanks(Services.Random.Range(0, 6)));
        }

        // Leaving eEnd makes this run once; otherwise the record and the voice would be repeated
        // at every step.
        m_state = eTraningState.eEndWait;
    }

    /// <summary>Five general thank-you voices, and a sixth that names the part trained.</summary>
    private eVoice Thanks(int x) => x < 5
        ? eVoice.voice_THX1 + x
        : m_setting.Parts switch
        {
            eParts.Core => eVoice.voice_THX_CORE,
            eParts.Arm => eVoice.voice_THX_ARM,
            eParts.Shoulder => eVoice.voice_THX_SHOULDER,
            _ => eVoice.voice_THX_UPPERARM,
        };

    /// <summary>Stores the sound setting and asks for the settings screen; the phases run on until the screen goes.</summary>
    public void BackScene()
    {
        SavePushUpSettingVolume();
        FindSceneManager()?.RequestSetScene(DumbbellSceneManager.eDumbbellSceneType.eDumbbellSceneType_Setting);
        PlayNextSceneSE();
    }

    private void SavePushUpSettingVolume()
    {
        // Without a mute toggle there is no value to read, so the stored setting stays as it is.
        if (mute is null)
        {
            return;
        }

        m_setting.m_data.Volume = (int)(mute.getVolume() <= 0 ? eVolume.OFF : eVolume.ON);
        m_setting.Save();
    }

    /// <summary>
    /// The reverse of the saving above: OFF becomes 0 and any other value 100, which is read back
    /// as ON.
    /// </summary>
    public void SettingMute(eVolume volume) => mute?.setVolume(volume == eVolume.OFF ? 0 : 100);

    public void SettingLevel(eLevel level) => m_eLevel = level;

    private void ShowSet(string key) => Set_Text?.Value = common_script.FormatLocalized(key, m_SetCounter + 1, SET_NUM);

    /// <summary>
    /// Sets are numbered from 1 here, while m_SetCounter starts at 0.
    /// </summary>
    private void GetTraningSetData() =>
        m_traningset = m_setting.GetTraningData(m_setting.Mode, m_setting.Level, m_setting.Parts, m_SetCounter + 1);

    private void SetTimesLeft() =>
        Num_Text?.Value = common_script.FormatLocalized("PushUp_02", m_traningset.dumbbell_num - m_dumbbellCounter);

    private void Initialize_Level()
    {
        var index = (int)m_eLevel;
        textLevel?.Value = index >= 0 && index < LevelKeys.Length ? common_script.GetLocalizedString(LevelKeys[index]) : "";
        for (var i = 0; i < listImageLevel.Count; i++)
        {
            // Lights every mark up to the level: index 2 lights three marks, and a negative index
            // none.
            listImageLevel[i].Color = i <= index ? colorEnable : colorDisable;
        }
    }

    /// <summary>Holds the workout under the pause overlay (P, the pause button).</summary>
    public void PauseTraning() => pause.Pause();

    /// <summary>Lets the workout go on; a set's next step comes one whole beat after the resume.</summary>
    public void ResumeTraning()
    {
        // Resume is asked first, so it runs in every phase; only a running set has a beat to
        // restart. Paused at 3.7 with the next step due at 4.0, the timer returns to 3.0.
        if (pause.Resume() && m_state == eTraningState.eTraning)
        {
            RestartBeat();
        }
    }

    public override void OnPause(bool paused)
    {
        KeepAwake.Follow(paused);
        // Hands over ResumeTraning, not the plain resume, so a return by this way restarts the
        // beat too.
        pause.Follow(paused, ResumeTraning);
    }

    public override void OnQuit() => KeepAwake.Release();

    /// <summary>
    /// Built anew at each use around the same source and clip list, so it also picks up an audio
    /// source assigned after construction.
    /// </summary>
    private VoiceList Voices => new(audioSource, listAClipVoiceGuidance);

    private bool VoicePlaying => Voices.IsPlaying;

    private bool ClipIs(eVoice voice) => Voices.ClipIs((int)voice);

    private void PlayVoice(eVoice voice) => Voices.Play((int)voice);

    private void PlayVoiceOneShot(eVoice voice)
    {
        if (audioSource is null)
        {
            return;
        }

        // Also sets the source's clip, so ClipIs can compare against a voice played this way.
        audioSource.Clip = Voices.At((int)voice);
        audioSource.PlayOneShot(audioSource.Clip);
    }
}
