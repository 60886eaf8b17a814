namespace Lumeta.App.pushup;

/// <summary>The sound option: it also sets the whole app's listener volume.</summary>
public sealed class SettingVolumeEx : SettingToggleBase
{
    public bool m_isSetVolume;

    public void unmute()
    {
        m_isSetVolume = true;
        Engine.Audio.ListenerVolume = 1f;
        Indicate(true);
    }

    public void mute()
    {
        m_isSetVolume = false;
        Engine.Audio.ListenerVolume = 0f;
        Indicate(false);
    }

    /// <summary>Muting needs no click: it would not be heard.</summary>
    public void PlaySEUnmute() => ClickWhen(!m_isSetVolume);

    public void setVolume(PushUpSetting_Data.eVolume volume)
    {
        if (volume == PushUpSetting_Data.eVolume.OFF)
        {
            mute();
        }
        else
        {
            unmute();
        }
    }
}
