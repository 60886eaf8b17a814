namespace Lumeta.App.pushup;

/// <summary>The knee-pad option of a custom programme: on (true) or off (false).</summary>
public sealed class SettingKneePadEx : SettingToggleBase
{
    public bool m_isKneePad = true;

    public void EnableKneePad()
    {
        m_isKneePad = true;
        Indicate(true);
    }

    public void DisableKneePad()
    {
        m_isKneePad = false;
        Indicate(false);
    }

    public void PlaySEEnableKneePad() => ClickWhen(!m_isKneePad);

    public void PlaySEDisableKneePad() => ClickWhen(m_isKneePad);

    public bool isKneePad() => m_isKneePad;
}
