namespace Lumeta.App.widgets;

/// <summary>The knee-pad option of a custom programme: on (true) or off (false).</summary>
public sealed class SettingKneePadEx : SettingToggleBase
{
    public bool m_isKneePad = true;

    protected override bool State { get => m_isKneePad; set => m_isKneePad = value; }

    public void EnableKneePad() => SetState(true);

    public void DisableKneePad() => SetState(false);

    public void PlaySEEnableKneePad() => ClickIfChanges(true);

    public void PlaySEDisableKneePad() => ClickIfChanges(false);

    public bool isKneePad() => m_isKneePad;
}
