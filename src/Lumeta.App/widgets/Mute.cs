using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>
/// The sound on/off toggle of the workout screens: sets the global listener volume to full or
/// silent and shows the matching group of button graphics. A screen writes <see cref="m_iVolume"/>
/// before this toggle starts (it sits below the screen, so the screen's start step runs first).
/// </summary>
public sealed class Mute : Behaviour
{
    /// <summary>Shown while sound is on; holds the button that mutes.</summary>
    public Node? buttonUnMuteImage;

    /// <summary>Shown while sound is off; holds the button that unmutes.</summary>
    public Node? buttonMuteImage;

    public Node? buttonUnMute;
    public Node? buttonMute;

    /// <summary>100 sound on, 0 sound off; 0 or less counts as off at start.</summary>
    public int m_iVolume = 100;

    public override void Start()
    {
        AddShortcut(buttonUnMute);
        AddShortcut(buttonMute);
        if (m_iVolume <= 0)
        {
            mute();
        }
        else
        {
            unmute();
        }
    }

    /// <summary>M presses whichever of the two buttons is shown.</summary>
    private static void AddShortcut(Node? button)
    {
        if (button is not null && button.GetComponent<KeyShortcut>() is null)
        {
            button.AddComponent(new KeyShortcut { Key = Key.M });
        }
    }

    public void mute()
    {
        m_iVolume = 0;
        Engine.Current.Audio.ListenerVolume = 0f;
        buttonMuteImage?.SetActive(true);
        if (buttonUnMuteImage is not null)
        {
            ResetFeedback(buttonUnMute);
            buttonUnMuteImage.SetActive(false);
        }
    }

    public void unmute()
    {
        m_iVolume = 100;
        Engine.Current.Audio.ListenerVolume = 1f;
        if (buttonMuteImage is not null)
        {
            ResetFeedback(buttonMute);
            buttonMuteImage.SetActive(false);
        }

        buttonUnMuteImage?.SetActive(true);
    }

    /// <summary>Stores the volume only; it is applied by the next mute, unmute or start step.</summary>
    public void setVolume(int iVolume) => m_iVolume = iVolume;

    public int getVolume() => m_iVolume;

    private static void ResetFeedback(Node? button) => button?.GetComponent<ChangeColorButton>()?.OnEndChangeColor();
}
