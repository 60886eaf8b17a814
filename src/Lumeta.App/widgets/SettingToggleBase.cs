using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.App.widgets;

/// <summary>
/// Shared parts of the two-way option toggles: one boolean state, changed only through
/// <see cref="SetState"/>; the indicator shows element 0 for the true state and element 1 for
/// the false one, and a press clicks only when it changes the state. The toggles do nothing on
/// their own steps.
/// </summary>
public abstract class SettingToggleBase : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? aClipOnClickButton;
    public SelectEleNumUIEx? select;

    /// <summary>The toggle's state, kept in the field the toggle names it by.</summary>
    protected abstract bool State { get; set; }

    /// <summary>Sets the state, lets the toggle apply it, and shows it on the indicator.</summary>
    protected void SetState(bool state)
    {
        State = state;
        Apply(state);
        select?.setSelectEle(state ? 0 : 1);
    }

    /// <summary>What the state changes beyond the indicator; nothing by default.</summary>
    protected virtual void Apply(bool state)
    {
    }

    /// <summary>Plays the click when a press that sets <paramref name="target"/> will change the state.</summary>
    protected void ClickIfChanges(bool target)
    {
        if (State == target || audioSource is null || aClipOnClickButton is null)
        {
            return;
        }

        audioSource.Clip = aClipOnClickButton;
        audioSource.Play();
    }
}
