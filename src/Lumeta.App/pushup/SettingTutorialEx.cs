namespace Lumeta.App.pushup;

/// <summary>The tutorial option: tutorials before the workout on (true) or off (false).</summary>
public sealed class SettingTutorialEx : SettingToggleBase
{
    public bool m_bEnableTutorial = true;

    public void EnableTutorial()
    {
        m_bEnableTutorial = true;
        Indicate(true);
    }

    public void DisableTutorial()
    {
        m_bEnableTutorial = false;
        Indicate(false);
    }

    public void PlaySEEnableTutorial() => ClickWhen(!m_bEnableTutorial);

    public void PlaySEDisableTutorial() => ClickWhen(m_bEnableTutorial);

    public bool isEnableTutorial() => m_bEnableTutorial;
}
