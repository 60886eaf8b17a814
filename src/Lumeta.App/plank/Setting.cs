using Lumeta.App.shell;
using Lumeta.App.title;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// The plank settings screen: level, duration, pattern, sound and tutorial selectors loaded from
/// the store at start and stored back on start, theme change, background and quit. Start leads
/// to the tutorial or the workout, the theme button rebuilds the screen in the next theme.
/// </summary>
public sealed class Setting : PlankSceneBase
{
    public SettingLevel? level;
    public SettingTime? time;
    public SettingPattern? pattern;
    public SettingVolume? volume;
    public SettingTutorial? tutorial;
    public VersionDialog? dialog;
    public AudioSource? audioSource;
    public AudioClip? aClipOpenDialog;
    public bool m_bButton;
    public SettingResultParam resultParam = new();

    /// <summary>The screen's background, the texts drawn straight on it and the light tiles, painted in the stored theme's colours.</summary>
    public Image? imageBackGround;
    public List<Text> listTextInk = [];
    public List<Image> listImageTile = [];
    public List<Image> listImageCard = [];

    private static Services Services => Engine.Current.Services;

    public override void Start()
    {
        resultParam = m_data?.getParam() ?? resultParam;
        var theme = resultParam.iThemeNo;
        PaintTheme(theme);
        level?.setThemeNo(theme);
        level?.setLevel((int)resultParam.eLevel);
        time?.setThemeNo(theme);
        time?.setTimeType((int)resultParam.eTime);
        SetPattern(theme);
        volume?.setThemeNo(theme);
        volume?.setVolume(resultParam.iVolume);
        SetTutorial(theme);
        dialog?.Node.SetActive(false);
    }

    private void PaintTheme(int theme)
    {
        imageBackGround?.Color = PlankTheme.Background(theme);
        foreach (var text in listTextInk)
        {
            text.Color = PlankTheme.Ink(theme);
        }

        foreach (var tile in listImageTile)
        {
            tile.Color = PlankTheme.Tile(theme);
        }

        foreach (var card in listImageCard)
        {
            card.Color = PlankTheme.Card(theme);
        }
    }

    private void SetPattern(int theme)
    {
        if (pattern is null)
        {
            return;
        }

        pattern.setThemeNo(theme);
        if (resultParam.isPatternProgram)
        {
            pattern.EnablePatternProgram();
        }
        else
        {
            pattern.EnablePatternRandam();
        }
    }

    private void SetTutorial(int theme)
    {
        if (tutorial is null)
        {
            return;
        }

        tutorial.setThemeNo(theme);
        if (resultParam.enableTutorial)
        {
            tutorial.EnableTutorial();
        }
        else
        {
            tutorial.DisableTutorial();
        }
    }

    /// <summary>The end is raised one frame after the button.</summary>
    public override void Step()
    {
        if (m_bButton)
        {
            m_isEndScene = true;
        }
    }

    /// <summary>Copies every selector's value into the record and stores all of it.</summary>
    public void saveSetting()
    {
        if (level is not null)
        {
            resultParam.eLevel = (eTrainingLevel)level.getLevel();
        }

        if (time is not null)
        {
            resultParam.eTime = (eTimeType)time.getTimeType();
        }

        resultParam.isPatternProgram = pattern?.isPatternProgram() ?? resultParam.isPatternProgram;
        resultParam.iVolume = volume?.getVolume() ?? resultParam.iVolume;
        resultParam.enableTutorial = tutorial?.isEnableTutorial() ?? resultParam.enableTutorial;
        resultParam.iPointNum = level?.getPointNum() ?? 0;
        resultParam.iUpdateSecond = level?.getUpdateSecond() ?? 0;
        resultParam.iTime = time?.getTime() ?? 0;
        if (tutorial is not null)
        {
            m_eNextSceneType = tutorial.isEnableTutorial() ? eSceneType.eSceneType_Tutorial1 : eSceneType.eSceneType_Training;
        }

        m_data?.setParam(ref resultParam);
    }

    /// <summary>The start button: stores, plays the next-screen sound, and ends the screen in the next frame.</summary>
    public void ResultSetting()
    {
        if (m_bButton)
        {
            return;
        }

        saveSetting();
        PlayNextSceneSE();
        m_bButton = true;
    }

    /// <summary>The theme button: the next theme is stored with everything else and the screen is rebuilt in it.</summary>
    public void changeTheme()
    {
        if (m_bButton)
        {
            return;
        }

        resultParam.iThemeNo = (resultParam.iThemeNo + 1) % PlankTables.THEME_NUM;
        ResultSetting();
        m_eNextSceneType = eSceneType.eSceneType_Setting;
    }

    public void OpenDialog()
    {
        dialog?.Node.SetActive(true);
        DeviceOrientationDetector.ChangeActiveVersionDialog(true);
        if (audioSource is not null && aClipOpenDialog is not null)
        {
            audioSource.Clip = aClipOpenDialog;
            audioSource.Play();
        }
    }

    /// <summary>Leaves the plank trainer for the title; what was stored last stays.</summary>
    public void goTitle()
    {
        Engine.Current.LoadScene("Title");
        var display = Services.Display;
        display.AutorotateToPortrait = true;
        display.AutorotateToPortraitUpsideDown = true;
        display.AutorotateToLandscapeLeft = true;
        display.AutorotateToLandscapeRight = true;
    }

    public override void NextSceneTestLongTimeOperation() => ResultSetting();

    public override void OnPause(bool paused)
    {
        if (paused)
        {
            saveSetting();
        }
        else
        {
            common_script.SetPushNotification();
        }
    }

    public override void OnQuit() => saveSetting();
}
