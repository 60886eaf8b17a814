/*
 * Checks that one volume widget treats the push-up and the dumbbell setting alike: value 1 mutes,
 * while 0 and 2 leave the sound on.
 */
using Lumeta.App.dumbbell;
using Lumeta.App.pushup;
using Lumeta.App.widgets;

namespace Lumeta.App.Tests.widgets;

public sealed class SettingVolumeExTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Both_trainers_volume_settings_mute_only_when_off_and_set_the_listener_volume(int volume, bool sound)
    {
        using var f = new WidgetFixture();
        var pushUp = new SettingVolumeEx();
        var dumbbell = new SettingVolumeEx();
        // Only the push-up widget is attached to a node; the other must reach the listener without
        // one.
        f.Add(new Lumeta.Platform.Objects.Node("toggles")).AddComponent(pushUp);

        pushUp.setVolume((PushUpSetting_Data.eVolume)volume);
        Assert.Equal((sound, sound ? 1f : 0f), (pushUp.m_isSetVolume, f.Host.Engine.Audio.ListenerVolume));

        // 0.5 is neither expected result, so the second call must write the volume itself.
        f.Host.Engine.Audio.ListenerVolume = 0.5f;
        dumbbell.setVolume((DumbbellSetting_Data.eVolume)volume);
        Assert.Equal((sound, sound ? 1f : 0f), (dumbbell.m_isSetVolume, f.Host.Engine.Audio.ListenerVolume));
    }
}
