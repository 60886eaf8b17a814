using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.pushup.PushupTurtorial;

namespace Lumeta.App.plank;

/// <summary>
/// A spoken plank tutorial page: plays its voices with a 1 s pause after each, ends itself
/// about 1 s after the last one (or at once on a tap), and hands over to its layout's next
/// screen. While the manager holds it under a fade it neither speaks nor reacts to taps.
/// </summary>
public sealed class Tutorial : PlankSceneBase
{
    public PlankSceneManager.eSceneType nextSceneType = PlankSceneManager.eSceneType.eSceneType_Max;
    public AudioSource? audioSource;
    public List<AudioClip?> listAClipVoiceGuidance = [];
    public TutrialNo m_TutrialNo;

    /// <summary>The voice chain: voices started, the pause after each, and the wait after the last.</summary>
    public readonly VoiceGuidance guidance = new() { m_fEndSceneTimer = 1f };

    /// <summary>The page's backdrop, painted in the colour of the stored theme.</summary>
    public Image? imageBackGround;

    public float fNextGuidanceVoiceWaitTime
    {
        get => guidance.fNextGuidanceVoiceWaitTime;
        set => guidance.fNextGuidanceVoiceWaitTime = value;
    }

    public float m_fEndSceneTimer
    {
        get => guidance.m_fEndSceneTimer;
        set => guidance.m_fEndSceneTimer = value;
    }

    /// <summary>The audio keys a page appends at start, by its number.</summary>
    public static IReadOnlyList<string> VoiceKeys(TutrialNo no) => no switch
    {
        TutrialNo.Tutorial1 => ["Plank_01_00"],
        TutrialNo.Tutorial2 => ["Plank_02_00"],
        TutrialNo.Tutorial3_1 => ["Plank_03_01", "Plank_03_02", "Plank_03_00"],
        TutrialNo.Tutorial4_1 => ["Plank_04_00"],
        _ => [],
    };

    public override void Start()
    {
        m_eNextSceneType = nextSceneType;
        KeepAwake.On();
        new VoiceList(audioSource, listAClipVoiceGuidance).Append(VoiceKeys(m_TutrialNo));
        var theme = Find("SceneManager")?.GetComponent<PlankSceneManager>()?.m_data?.getParam().iThemeNo ?? 0;
        imageBackGround?.Color = PlankTheme.Background(theme);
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
