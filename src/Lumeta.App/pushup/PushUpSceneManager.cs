using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.pushup;

/// <summary>
/// Shows one push-up screen at a time and replaces it through a per-frame change machine.
/// Changes to the settings screen, tutorial 1 and the workout fade; the other tutorials are cuts.
/// </summary>
public sealed class PushUpSceneManager : Behaviour
{
    public const string OBJ_NAME = "SceneManager";

    public enum ePushUpSceneType
    {
        ePushUpSceneType_Setting,
        ePushUpSceneType_Tutorial1,
        ePushUpSceneType_Tutorial2,
        ePushUpSceneType_Tutorial3,
        ePushUpSceneType_Tutorial4,
        ePushUpSceneType_Tutorial5,
        ePushUpSceneType_Training,
        ePushUpSceneType_Max,
    }

    public enum eSceneChangeType { eSct_None, eSct_Request, eSct_Fadeout, eSct_Change, eSct_Fadein, eSct_Ok, eSct_Max }

    public eSceneChangeType m_eSctStatus = eSceneChangeType.eSct_None;
    public ePushUpSceneType m_ePushUpSceneType = ePushUpSceneType.ePushUpSceneType_Setting;
    public AudioSource? audioSource;
    public PushUpSceneBase? m_NowSceneComp;
    public Node? m_nowSceneObj;
    public Fade? fade;
    public bool m_bFadeSceneChange;

    public PushUpSetting_Data m_setting { get; set; } = new();

    public override void Start()
    {
        Engine.Current.Services.Input.MultiTouchEnabled = false;
        m_setting = new PushUpSetting_Data();
        createNextScene(ePushUpSceneType.ePushUpSceneType_Setting);
    }

    public void RequestSetScene(ePushUpSceneType scene_type)
    {
        m_eSctStatus = eSceneChangeType.eSct_Request;
        m_ePushUpSceneType = scene_type;
    }

    public void RequestNextScene()
    {
        m_eSctStatus = eSceneChangeType.eSct_Request;
        m_ePushUpSceneType++;
    }

    public override void Step()
    {
        switch (m_eSctStatus)
        {
            case eSceneChangeType.eSct_None:
                StepNone();
                break;
            case eSceneChangeType.eSct_Request:
                RequestStep(m_ePushUpSceneType);
                break;
            case eSceneChangeType.eSct_Fadeout:
                StepFadeout();
                break;
            case eSceneChangeType.eSct_Change:
                m_eSctStatus = eSceneChangeType.eSct_Fadein;
                break;
            case eSceneChangeType.eSct_Fadein:
                StepFadein();
                break;
            case eSceneChangeType.eSct_Ok:
                m_eSctStatus = eSceneChangeType.eSct_None;
                break;
        }
    }

    private void StepNone()
    {
        if (m_NowSceneComp is { m_isEndScene: true })
        {
            m_ePushUpSceneType++;
            RequestStep(m_ePushUpSceneType);
        }
    }

    private void RequestStep(ePushUpSceneType target)
    {
        m_bFadeSceneChange = IsFadingTarget(target) && fade is not null;
        if (m_bFadeSceneChange)
        {
            fade!.FadeOut(true);
        }

        m_eSctStatus = eSceneChangeType.eSct_Fadeout;
    }

    private static bool IsFadingTarget(ePushUpSceneType target) =>
        target is ePushUpSceneType.ePushUpSceneType_Setting
            or ePushUpSceneType.ePushUpSceneType_Tutorial1
            or ePushUpSceneType.ePushUpSceneType_Training;

    private void StepFadeout()
    {
        if (!m_bFadeSceneChange || fade!.isFinishFadeOut())
        {
            destroyNowScene();
            createNextScene(m_ePushUpSceneType);
            m_eSctStatus = eSceneChangeType.eSct_Change;
            return;
        }

        RetryRefusedFadeOut(fade);
    }

    /// <summary>
    /// The overlay refuses a fade-out while it still fades in after the previous change; the
    /// fade-out is asked for again once the overlay is idle, so the change still happens.
    /// </summary>
    private static void RetryRefusedFadeOut(Fade overlay)
    {
        if (!overlay.isNowFadeOut() && !overlay.isNowFadeIn())
        {
            overlay.FadeOut(true);
        }
    }

    private void StepFadein()
    {
        m_NowSceneComp?.pauseUpdate();
        if (m_bFadeSceneChange && !fade!.isFinishFadeIn())
        {
            return;
        }

        m_NowSceneComp?.resumeUpdate();
        m_bFadeSceneChange = false;
        m_eSctStatus = eSceneChangeType.eSct_Ok;
    }

    /// <summary>Instantiates the screen of <paramref name="type"/>; a type without a template, or a template that is not there, creates nothing.</summary>
    public void createNextScene(ePushUpSceneType type)
    {
        var name = TemplateName(type);
        Engine.Current.Services.Log.Write(name ?? "");
        if (name is null)
        {
            return;
        }

        var screen = Instantiate(name);
        if (screen is null)
        {
            return;
        }

        m_nowSceneObj = screen;
        m_NowSceneComp = screen.GetComponentsInChildren<PushUpSceneBase>().FirstOrDefault();
        m_ePushUpSceneType = type;
        if (audioSource is not null)
        {
            m_NowSceneComp?.setAudioSource(audioSource);
        }
    }

    public void destroyNowScene()
    {
        if (m_nowSceneObj is null)
        {
            return;
        }

        Destroy(m_nowSceneObj);
        m_nowSceneObj = null;
        m_NowSceneComp = null;
    }

    private string? TemplateName(ePushUpSceneType type) => type switch
    {
        ePushUpSceneType.ePushUpSceneType_Setting => PushUpTemplateNames.Setting,
        ePushUpSceneType.ePushUpSceneType_Tutorial1 => PushUpTemplateNames.Tutorial1,
        ePushUpSceneType.ePushUpSceneType_Tutorial2 => PushUpTemplateNames.Tutorial2,
        ePushUpSceneType.ePushUpSceneType_Tutorial3 => PushUpTemplateNames.Tutorial3(m_setting.GetData_t3(m_setting.Level, m_setting.Parts)),
        ePushUpSceneType.ePushUpSceneType_Tutorial4 => PushUpTemplateNames.Tutorial4(m_setting.Level == PushUpSetting_Data.eLevel.ExtraHard ? 2 : 1),
        ePushUpSceneType.ePushUpSceneType_Tutorial5 => PushUpTemplateNames.Tutorial5(m_setting.GetData_t5(m_setting.Level, m_setting.Parts)),
        ePushUpSceneType.ePushUpSceneType_Training => PushUpTemplateNames.Training,
        _ => null,
    };
}
