using Lumeta.App.dumbbell;
using Lumeta.App.pushup;

namespace Lumeta.App.widgets;

/// <summary>The sound option: it also sets the whole app's listener volume.</summary>
public sealed class SettingVolumeEx : SettingToggleBase
{
    public bool m_isSetVolume;

    protected override bool State { get => m_isSetVolume; set => m_isSetVolume = value; }

    public void unmute() => SetState(true);

    public void mute() => SetState(false);

    /// <summary>Muting needs no click: it would not be heard.</summary>
    public void PlaySEUnmute() => ClickIfChanges(true);

    public void setVolume(PushUpSetting_Data.eVolume volume) => SetState(volume != PushUpSetting_Data.eVolume.OFF);

    public void setVolume(DumbbellSetting_Data.eVolume volume) => SetState(volume != DumbbellSetting_Data.eVolume.OFF);

    protected override void Apply(bool state) => Engine.Audio.ListenerVolume = state ? 1f : 0f;
}
