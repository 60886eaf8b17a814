namespace Lumeta.App.pushup;

/// <summary>The depth option of a custom programme: full (true) or half (false).</summary>
public sealed class SettingDepthEx : SettingToggleBase
{
    public bool m_isDepth = true;

    public void EnableDepth()
    {
        m_isDepth = true;
        Indicate(true);
    }

    public void DisableDepth()
    {
        m_isDepth = false;
        Indicate(false);
    }

    public void PlaySEEnableDepth() => ClickWhen(!m_isDepth);

    public void PlaySEDisableDepth() => ClickWhen(m_isDepth);

    public bool isDepth() => m_isDepth;
}
