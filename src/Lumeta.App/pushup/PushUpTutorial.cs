using Lumeta.App.shell;
using Lumeta.Platform.Audio;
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
    public TutrialNo m_TutrialNo;

    /// <summary>The voice chain: voices started, the pause between them and the time left after the last.</summary>
    public readonly VoiceGuidance guidance = new();

    /// <summary>The pause between the end of one voice and the start of the next.</summary>
    public float fNextGuidanceVoiceWaitTime
    {
        get => guidance.fNextGuidanceVoiceWaitTime;
        set => guidance.fNextGuidanceVoiceWaitTime = value;
    }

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
        KeepAwake.On();
        new VoiceList(audioSource, listAClipVoiceGuidance).Append(VoiceKeys(m_TutrialNo));
    }

    public override void Step()
    {
        if (!m_bUpdatePause && guidance.Step(audioSource, listAClipVoiceGuidance, DeltaTime))
        {
            m_isEndScene = true;
        }
    }

    public override void OnPause(bool paused) => KeepAwake.Follow(paused);

    public override void OnQuit() => KeepAwake.Release();
}
