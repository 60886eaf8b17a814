using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.pushup;

/// <summary>
/// Shared parts of the two-way option toggles: the indicator shows element 0 for the true
/// state and element 1 for the false one, and a press clicks only when it changes the state.
/// The toggles do nothing on their own steps; only their operations change them.
/// </summary>
public abstract class SettingToggleBase : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? aClipOnClickButton;
    public SelectEleNumUIEx? select;

    protected void Indicate(bool state) => select?.setSelectEle(state ? 0 : 1);

    /// <summary>Plays the click when the press will change the state.</summary>
    protected void ClickWhen(bool changes)
    {
        if (!changes || audioSource is null || aClipOnClickButton is null)
        {
            return;
        }

        audioSource.Clip = aClipOnClickButton;
        audioSource.Play();
    }
}
