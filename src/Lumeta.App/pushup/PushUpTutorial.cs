using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Input;
using static Lumeta.App.pushup.PushupTurtorial;

namespace Lumeta.App.pushup;

/// <summary>
/// A spoken tutorial page: plays its voices one after another with a pause after each, then
/// ends itself a few seconds after the last one; a tap ends it at once. While the manager
/// pauses it (during a fade) it neither plays nor reacts to taps.
/// </summary>
public sealed class PushUpTutorial : PushUpSceneBase
{
    public PushUpSceneManager.ePushUpSceneType nextSceneType = PushUpSceneManager.ePushUpSceneType.ePushUpSceneType_Max;
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipVoiceGuidance = [];
    public int iPlayedGuidanceNum;
    public float fNextGuidanceVoiceWaitTime = 1.0f;
    public float fNextGuidanceVoiceWaitTimer;
    public float m_fEndSceneTimer = 3.0f;
    public bool m_bPlayGuidance;
    public TutrialNo m_TutrialNo;

    /// <summary>The voice keys of every tutorial page, by its number.</summary>
    public static IReadOnlyList<string> VoiceKeys(TutrialNo no) => no switch
    {
        TutrialNo.Tutorial1 => ["PushUp_00", "PushUp_01"],
        TutrialNo.Tutorial2 => ["PushUp_02"],
        >= TutrialNo.Tutorial3_1 and <= TutrialNo.Tutorial3_5 => ["PushUp_03"],
        TutrialNo.Tutorial4_1 => ["PushUp_04", "PushUp_05", "PushUp_06"],
        TutrialNo.Tutorial4_2 => ["PushUp_04", "PushUp_07", "PushUp_08"],
        TutrialNo.Tutorial5_1 => ["PushUp_09", "PushUp_12"],
        TutrialNo.Tutorial5_2 => ["PushUp_09", "PushUp_10"],
        TutrialNo.Tutorial5_3 => ["PushUp_11", "PushUp_12"],
        TutrialNo.Tutorial5_4 => ["PushUp_11", "PushUp_10"],
        _ => [],
    };

    public override void Start()
    {
        m_eNextSceneType = nextSceneType;
        Engine.Services.Display.SleepTimeout = SleepTimeout.NeverSleep;
        foreach (var key in VoiceKeys(m_TutrialNo))
        {
            listAClipVoiceGuidance.Add(common_script.GetAudioResourse(key));
        }
    }

    public override void Step()
    {
        if (m_bUpdatePause)
        {
            return;
        }

        var dt = DeltaTime;
        if (!m_bPlayGuidance)
        {
            StepGuidance(dt);
        }

        if (m_bPlayGuidance && audioSource is { IsPlaying: false })
        {
            m_fEndSceneTimer -= dt;
        }

        if (Tapped() || m_fEndSceneTimer < 0f)
        {
            m_isEndScene = true;
        }
    }

    private void StepGuidance(float dt)
    {
        if (iPlayedGuidanceNum >= listAClipVoiceGuidance.Count)
        {
            m_bPlayGuidance = true;
            return;
        }

        if (audioSource is { IsPlaying: true })
        {
            return;
        }

        if (fNextGuidanceVoiceWaitTimer >= 0f)
        {
            fNextGuidanceVoiceWaitTimer -= dt;
        }
        else if (audioSource is not null && listAClipVoiceGuidance[iPlayedGuidanceNum] is { } clip)
        {
            audioSource.Clip = clip;
            audioSource.Play();
            iPlayedGuidanceNum++;
            fNextGuidanceVoiceWaitTimer = fNextGuidanceVoiceWaitTime;
        }
    }

    private static bool Tapped()
    {
        var input = Engine.Services.Input;
        return (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Ended) || input.PrimaryButtonReleasedThisFrame;
    }

    public override void OnPause(bool paused)
    {
        var display = Engine.Services.Display;
        if (paused)
        {
            display.SleepTimeout = SleepTimeout.SystemSetting;
            return;
        }

        display.SleepTimeout = SleepTimeout.NeverSleep;
        common_script.SetPushNotification();
    }

    public override void OnQuit() => Engine.Services.Display.SleepTimeout = SleepTimeout.SystemSetting;
}
