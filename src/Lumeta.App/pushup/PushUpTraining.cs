using System.Globalization;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// Runs a push-up workout: a start announcement, three sets counted aloud at one beat per second
/// (one, two, up), a rest with bar, count-down and rotating advice after the first two sets, then
/// the training record, a thank-you voice and the finish panel.
/// </summary>
public sealed class PushUpTraining : PushUpSceneBase
{
    public enum eTraningState
    {
        eStart_prev, eStart, eTraning_prep, eTraning, eBreakOut_prep, eBreakOut_window,
        eBreakOut, eBreakOut_endWait, eBreakOut_end, eEnd, eEndWait, eMax,
    }

    public enum eTraning_Count { eOne, eTwo, eUp, eMax }

    public enum eVoice
    {
        voice_START_PREV, voice_START, voice_ONE, voice_TWO, voice_UP, voice_LAST3, voice_LAST2, voice_LAST,
        voice_BREAKTIME, voice_BREAKEND5, voice_BREAKEND, voice_THX1, voice_THX2, voice_THX3, voice_THX4, voice_THX5,
    }

    public const float TIMER_COUNT_ONE_SECOND = 1.0f;

    private const float ADVICE_SECONDS = 15f;
    private const int ADVICE_COUNT = 10;

    /// <summary>The finish panel's line that says the workout went into the records.</summary>
    public const string FINISH_SAVED_TEXT = WorkoutRecord.FINISH_SAVED_TEXT;

    /// <summary>Audio keys in voice-list order; the last one is loaded but never played.</summary>
    [LocalizedKeys(common_script.ASSET_TABLE)]
    private static readonly string[] VoiceKeys =
    [
        "PushUp_14", "PushUp_15", "PushUp_16", "PushUp_17", "PushUp_18", "PushUp_19", "PushUp_20", "PushUp_21",
        "PushUp_22", "PushUp_23", "PushUp_24", "PushUp_25", "PushUp_26", "PushUp_27", "PushUp_28", "PushUp_25",
        "PushUp_29",
    ];

    private static readonly string[] LevelKeys =
        ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10", "Setting_11", "Setting_12", "Setting_13"];

    public eTraningState m_state = eTraningState.eStart_prev;
    public Image? Start_Text;
    public float m_StartTimer;
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipVoiceGuidance = [];
    public PushUpSetting_Data m_setting = new();
    public tTraningSet m_traningset;
    public Text? Traning_Text;
    public float m_Timer;
    public int m_pushupCounter;
    public int m_SetCounter;
    public eTraning_Count m_TCount = eTraning_Count.eOne;
    public Node? BreakOutObject;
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
    public Color32 colorDisable = Palette.Sage;
    public Mute? mute;

    /// <summary>The user's pause: the phases and voices held under the pause overlay.</summary>
    public readonly WorkoutPause pause = new();

    /// <summary>The rest overlay's logic, with its bar, count-down, advice bag and timers.</summary>
    public readonly WorkoutRest rest = new((int)eVoice.voice_BREAKTIME, (int)eVoice.voice_BREAKEND5, (int)eVoice.voice_BREAKEND, ADVICE_COUNT);

    private static Services Services => Engine.Current.Services;

    /// <summary>Time into the current rest count-down.</summary>
    public float m_breakout_timer => rest.m_breakout_timer;

    /// <summary>The advice bag: the advices not shown since it was last filled.</summary>
    public List<int> m_list => rest.m_list;

    private VoiceList Voices => new(audioSource, listAClipVoiceGuidance);

    public override void Start()
    {
        Voices.Load(VoiceKeys);
        KeepAwake.On();
        WorkoutRecord.Prepare();
        m_setting = FindSceneManager()?.m_setting ?? m_setting;
        m_eLevel = m_setting.Level;
        Initialize_Level();
        GetTraningSetData();
        common_script.PrepareFormatted("PushUp_02", m_traningset.pushup_num);
        SetTimesLeft();
        ShowSet("Workout_00");
        rest.Attach(BreakOutObject);
        pause.Attach(audioSource);
        SetHandColorChanage();
        SettingMute(m_setting.Volume);
        PlayVoice(eVoice.voice_START_PREV);
    }

    public override void Step()
    {
        if (pause.IsPaused)
        {
            return;
        }

        switch (m_state)
        {
            case eTraningState.eStart_prev: StepStartPrev(); break;
            case eTraningState.eStart: StepStart(); break;
            case eTraningState.eTraning_prep: InitTraningCount(); break;
            case eTraningState.eTraning: UpdateTraningCount(); break;
            case eTraningState.eBreakOut_prep: InitBreakOut(); break;
            case eTraningState.eBreakOut_window: StepBreakOutWindow(); break;
            case eTraningState.eBreakOut: UpdateBreakOut(); break;
            case eTraningState.eBreakOut_endWait: EndWaitBreakOut(); break;
            case eTraningState.eBreakOut_end: StepBreakOutEnd(); break;
            case eTraningState.eEnd: EndTraning(); break;
        }
    }

    private void StepStartPrev()
    {
        if (VoicePlaying || !ClipIs(eVoice.voice_START_PREV))
        {
            return;
        }

        m_StartTimer += DeltaTime;
        if (m_StartTimer > 1.5f)
        {
            var banner = Find("StartText")?.GetComponent<Text>();
            banner?.Value = common_script.GetLocalizedString("PushUp_01");
            PlayVoice(eVoice.voice_START);
            m_state = eTraningState.eStart;
        }
    }

    private void StepStart()
    {
        if (VoicePlaying)
        {
            return;
        }

        Start_Text?.Node.SetActive(false);
        m_state = eTraningState.eTraning_prep;
    }

    private void InitTraningCount()
    {
        GetTraningSetData();
        common_script.PrepareFormatted("PushUp_02", m_traningset.pushup_num);
        SetTimesLeft();
        ShowSet("Workout_00");
        if (Traning_Text is not null)
        {
            Traning_Text.Value = "";
            Traning_Text.Node.Parent?.SetActive(true);
        }

        m_Timer = 0;
        m_TCount = eTraning_Count.eOne;
        m_state = eTraningState.eTraning;
    }

    private void UpdateTraningCount()
    {
        m_Timer += DeltaTime;
        if (m_Timer < TIMER_COUNT_ONE_SECOND)
        {
            return;
        }

        m_Timer = 0;
        if (m_pushupCounter >= m_traningset.pushup_num)
        {
            EndTraningSet();
            return;
        }

        Beat();
    }

    /// <summary>The beat after the last push-up's up beat ends the set; it neither shows nor voices a count.</summary>
    private void RestartBeat() => m_Timer = 0;

    private void EndTraningSet()
    {
        audioSource?.Stop();
        Traning_Text?.Node.Parent?.SetActive(false);
        m_state = eTraningState.eBreakOut_prep;
    }

    private void Beat()
    {
        switch (m_TCount)
        {
            case eTraning_Count.eOne:
                ShowCount("Common_05", eVoice.voice_ONE, eTraning_Count.eTwo);
                break;
            case eTraning_Count.eTwo:
                ShowCount("Common_06", eVoice.voice_TWO, eTraning_Count.eUp);
                break;
            default:
                ShowCount("PushUp_03", UpVoice(m_traningset.pushup_num - m_pushupCounter - 1), eTraning_Count.eOne);
                m_pushupCounter++;
                SetTimesLeft();
                break;
        }
    }

    private void ShowCount(string key, eVoice voice, eTraning_Count next)
    {
        Traning_Text?.Value = common_script.GetLocalizedString(key);
        PlayVoice(voice);
        m_TCount = next;
    }

    private static eVoice UpVoice(int left) => left switch
    {
        3 => eVoice.voice_LAST3,
        2 => eVoice.voice_LAST2,
        1 => eVoice.voice_LAST,
        _ => eVoice.voice_UP,
    };

    private void InitBreakOut()
    {
        m_StartTimer = 0;
        m_SetCounter++;
        if (m_SetCounter >= SET_NUM)
        {
            Set_Text?.Node.SetActive(false);
            m_state = eTraningState.eEnd;
            return;
        }

        ShowSet("Workout_01");

        m_pushupCounter = 0;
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

    private void UpdateBreakOut()
    {
        if (rest.StepCountDown(Voices, m_traningset.breaktime_minutes, ADVICE_SECONDS, DeltaTime))
        {
            EndBreakOut();
        }
    }

    /// <summary>Ends the current rest at once: the count-down ran out or the user pressed stop.</summary>
    public void EndBreakOut()
    {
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
            m_state = eTraningState.eTraning_prep;
        }
    }

    /// <summary>Shows a random advice from the bag, refilling it with all ten once every one has been shown.</summary>
    public void setAdvice() => rest.setAdvice();

    private void EndTraning()
    {
        pause.Withdraw();
        WorkoutRecord.Finish(FinishDisplay, "push-up", record => PushUpTrainingRecord.Fill(record, m_setting, Services.Clock.Now));
        if (audioSource is not null)
        {
            PlayVoice(eVoice.voice_THX1 + Services.Random.Range(0, 4));
        }

        m_state = eTraningState.eEndWait;
    }

    /// <summary>Stores the sound setting and asks for the settings screen; the phases run on until the screen goes.</summary>
    public void BackScene()
    {
        SavePushUpSettingVolume();
        FindSceneManager()?.RequestSetScene(PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Setting);
        PlayNextSceneSE();
    }

    private void SavePushUpSettingVolume()
    {
        if (mute is null)
        {
            return;
        }

        m_setting.m_data.Volume = (int)(mute.getVolume() <= 0 ? eVolume.OFF : eVolume.ON);
        m_setting.Save();
    }

    public void SettingMute(eVolume volume) => mute?.setVolume(volume == eVolume.OFF ? 0 : 100);

    public void SettingLevel(eLevel level) => m_eLevel = level;

    private void ShowSet(string key) => Set_Text?.Value = common_script.FormatLocalized(key, m_SetCounter + 1, SET_NUM);

    private void GetTraningSetData() => m_traningset = PushUpProgramme.Set(m_setting, m_SetCounter);

    private void SetTimesLeft() => Num_Text?.Value = common_script.FormatLocalized("PushUp_02", m_traningset.pushup_num - m_pushupCounter);

    private void Initialize_Level()
    {
        var index = (int)m_eLevel;
        textLevel?.Value = index >= 0 && index < LevelKeys.Length ? common_script.GetLocalizedString(LevelKeys[index]) : "";
        for (var i = 0; i < listImageLevel.Count; i++)
        {
            listImageLevel[i].Color = i <= index ? colorEnable : colorDisable;
        }
    }

    /// <summary>Lights the right and left hand pictures of the hand position that belongs to the level and part.</summary>
    private void SetHandColorChanage()
    {
        var k = m_setting.GetData_t3(m_setting.Level, m_setting.Parts);
        if (k <= 0)
        {
            return;
        }

        foreach (var side in new[] { "R", "L" })
        {
            var hand = Node.FindDescendant(side + k.ToString(CultureInfo.InvariantCulture))?.FindChild("HandImg");
            hand?.GetComponent<Image>()?.Color = ColorF.White;
        }
    }

    /// <summary>Holds the workout under the pause overlay (P, the pause button).</summary>
    public void PauseTraning() => pause.Pause();

    /// <summary>Lets the workout go on; a set's next step comes one whole beat after the resume.</summary>
    public void ResumeTraning()
    {
        if (pause.Resume() && m_state == eTraningState.eTraning)
        {
            RestartBeat();
        }
    }

    public override void OnPause(bool paused)
    {
        KeepAwake.Follow(paused);
        pause.Follow(paused, ResumeTraning);
    }

    public override void OnQuit() => KeepAwake.Release();

    private bool VoicePlaying => Voices.IsPlaying;

    private bool ClipIs(eVoice voice) => Voices.ClipIs((int)voice);

    private void PlayVoice(eVoice voice) => Voices.Play((int)voice);
}
