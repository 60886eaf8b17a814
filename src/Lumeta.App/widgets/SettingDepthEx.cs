namespace Lumeta.App.widgets;

/// <summary>The depth option of a custom programme: full (true) or half (false).</summary>
public sealed class SettingDepthEx : SettingToggleBase
{
    public bool m_isDepth = true;

    protected override bool State { get => m_isDepth; set => m_isDepth = value; }

    public void EnableDepth() => SetState(true);

    public void DisableDepth() => SetState(false);

    public void PlaySEEnableDepth() => ClickIfChanges(true);

    public void PlaySEDisableDepth() => ClickIfChanges(false);

    public bool isDepth() => m_isDepth;
}
