namespace Lumeta.App.widgets;

/// <summary>The tutorial option: tutorials before the workout on (true) or off (false).</summary>
public sealed class SettingTutorialEx : SettingToggleBase
{
    public bool m_bEnableTutorial = true;

    protected override bool State { get => m_bEnableTutorial; set => m_bEnableTutorial = value; }

    public void EnableTutorial() => SetState(true);

    public void DisableTutorial() => SetState(false);

    public void PlaySEEnableTutorial() => ClickIfChanges(true);

    public void PlaySEDisableTutorial() => ClickIfChanges(false);

    public bool isEnableTutorial() => m_bEnableTutorial;
}
