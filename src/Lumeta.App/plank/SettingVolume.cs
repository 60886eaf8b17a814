using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>The sound selector: on (left, element 0) or off (right, element 1); it sets the listener volume at once.</summary>
public sealed class SettingVolume : PlankSelector
{
    public Text? textMute;
    public int m_iVolume = 100;
    public Image? imageMute;
    public Image? imageUnmute;

    public void setVolume(int v)
    {
        if (v <= 0)
        {
            mute();
        }
        else
        {
            unmute();
        }
    }

    public void mute()
    {
        m_iVolume = 0;
        Engine.Current.Audio.ListenerVolume = 0f;
        imageMute?.Node.SetActive(true);
        imageUnmute?.Node.SetActive(false);
        PaintLeft(true);
        PaintRight(false);
        textMute?.Value = common_script.GetLocalizedString("Plank_26");
        SetIndicator(1);
    }

    public void unmute()
    {
        m_iVolume = 100;
        Engine.Current.Audio.ListenerVolume = 1f;
        imageMute?.Node.SetActive(false);
        imageUnmute?.Node.SetActive(true);
        PaintLeft(false);
        PaintRight(true);
        textMute?.Value = common_script.GetLocalizedString("Plank_25");
        SetIndicator(0);
    }

    /// <summary>Clicks only while the sound is off; the unmute that follows makes it heard. Muting is silent.</summary>
    public void PlaySEUnmute()
    {
        if (m_iVolume <= 0)
        {
            PlayClick();
        }
    }

    public int getVolume() => m_iVolume;
}
