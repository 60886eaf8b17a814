using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// Owns the plank trainer's settings store and shows one plank screen at a time. A screen ends
/// by raising its end flag; the manager then swaps it for the screen the screen asked for, by a
/// cut or, for tutorial 1, the workout and the way back from the workout, under the fade overlay.
/// Two flags hold the change: one while any change is under way, one while it fades.
/// </summary>
public sealed class PlankSceneManager : Behaviour
{
    public enum eSceneType
    {
        eSceneType_Title, eSceneType_LicenseAgreement, eSceneType_Setting, eSceneType_Tutorial1,
        eSceneType_Tutorial2, eSceneType_Tutorial3, eSceneType_Tutorial4, eSceneType_TrainingStart,
        eSceneType_Training, eSceneType_Max,
    }

    public enum eTrainingLevel { VeryEasy, Easy, Normal, Hard, VeryHard }

    public enum eTimeType
    {
        eTimeType_30Second, eTimeType_1Minutes, eTimeType_2Minutes, eTimeType_3Minutes,
        eTimeType_4Minutes, eTimeType_5Minutes, eTimeType_Num,
    }

    public enum eThemeType { eThemeTypeMax = 4 }

    /// <summary>The settings the settings screen fills in and the workout runs from, copied whole.</summary>
    public struct SettingResultParam
    {
        public eTrainingLevel eLevel;
        public int iPointNum;
        public int iUpdateSecond;
        public eTimeType eTime;
        public int iTime;
        public bool isPatternProgram;
        public int iVolume;
        public bool enableTutorial;
        public int iThemeNo;

        public SettingResultParam() => init();

        /// <summary>Sets every field to its default. The interval default is the store's, not the level table's; the settings screen always writes the table's values before a workout.</summary>
        public void init()
        {
            eLevel = eTrainingLevel.Normal;
            iPointNum = 5;
            iUpdateSecond = 5;
            eTime = eTimeType.eTimeType_30Second;
            iTime = 30;
            isPatternProgram = true;
            iVolume = 100;
            enableTutorial = true;
            iThemeNo = 0;
        }
    }

    public AudioSource? audioSource;
    public eSceneType m_eSceneType = eSceneType.eSceneType_Title;
    public Node? m_nowSceneObj;
    public PlankSceneBase? m_NowSceneComp;
    public Fade? fade;
    public bool m_bNowSceneChange;
    public bool m_bFadeSceneChange;
    public Data? m_data;

    /// <summary>The plank screens' background colour for each theme.</summary>
    public Color32[] themeBackGroundColors = PlankTheme.BackGround;
    public int iFrameRate = 30;

    private static Services Services => Engine.Current.Services;

    public override void Start()
    {
        Services.Input.MultiTouchEnabled = false;
        var display = Services.Display;
        display.AutorotateToPortrait = false;
        display.AutorotateToPortraitUpsideDown = false;
        display.AutorotateToLandscapeLeft = true;
        display.AutorotateToLandscapeRight = true;
        m_data = new Data();
        Engine.Current.Audio.ListenerVolume = m_data.getParam().iVolume / 100f;
        createNextScene(eSceneType.eSceneType_Title);
    }

    public override void Step()
    {
        if (m_NowSceneComp is { m_isEndScene: true } && !m_bNowSceneChange)
        {
            m_bNowSceneChange = true;
            m_NowSceneComp.pauseUpdate();
            if (IsFadingTarget(m_NowSceneComp.getNextSceneType()) && fade is not null)
            {
                fade.FadeOut(true);
                m_bFadeSceneChange = true;
            }
        }

        if (m_bNowSceneChange)
        {
            ChangeStep();
        }
    }

    private bool IsFadingTarget(eSceneType target) =>
        target is eSceneType.eSceneType_Tutorial1 or eSceneType.eSceneType_Training
        || (target == eSceneType.eSceneType_Setting && m_eSceneType == eSceneType.eSceneType_Training);

    private void ChangeStep()
    {
        if (m_NowSceneComp is null && m_nowSceneObj is null)
        {
            return;
        }

        var target = m_NowSceneComp?.getNextSceneType() ?? eSceneType.eSceneType_Max;
        if (!m_bFadeSceneChange)
        {
            destroyNowScene();
            createNextScene(target);
            m_bNowSceneChange = false;
            return;
        }

        if (fade is null || fade.isNowFadeOut())
        {
            return;
        }

        if (fade.isFinishFadeOut())
        {
            destroyNowScene();
            createNextScene(target);
        }

        m_NowSceneComp?.pauseUpdate();
        if (fade.isFinishFadeIn())
        {
            m_NowSceneComp?.resumeUpdate();
            m_bNowSceneChange = false;
            m_bFadeSceneChange = false;
        }
    }

    /// <summary>Instantiates the screen of <paramref name="type"/>; a type without a template, or a template that is not there, creates nothing.</summary>
    public void createNextScene(eSceneType type)
    {
        var name = PlankTemplateNames.Of(type);
        if (name is null)
        {
            return;
        }

        Services.Log.Write(name);
        var screen = Instantiate(name);
        if (screen is null)
        {
            return;
        }

        m_nowSceneObj = screen;
        m_NowSceneComp = screen.GetComponent<PlankSceneBase>();
        if (m_NowSceneComp is not null && m_data is not null && GetsStore(type))
        {
            m_NowSceneComp.SetData(ref m_data);
        }

        m_eSceneType = type;
        if (audioSource is not null)
        {
            m_NowSceneComp?.setAudioSource(audioSource);
        }
    }

    private static bool GetsStore(eSceneType type) => type is <= eSceneType.eSceneType_Setting or eSceneType.eSceneType_Training;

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
}
