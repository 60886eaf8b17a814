/*
 * Plays key presses into the push-up settings screen and the workout, and checks the picker, the
 * focus, the volume and the screen that follows. The Keys overloads end in the last one, which
 * queues a key and steps the host once before the next key. A key therefore acts on the state the
 * one before it left behind, which the focus and picker tests rely on.
 */
using Lumeta.App.pushup;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

/// <summary>The push-up screens as a keyboard user drives them.</summary>
public sealed class PushUpKeyboardTests
{
    [Fact]
    public void On_the_settings_screen_the_arrows_step_the_level_and_Enter_starts()
    {
        using var s = new PushUpScreens();

        // Three steps right and one left, from index 0, end on 2.
        Keys(s, Key.Right, Key.Right, Key.Right, Key.Left);
        Assert.Equal(2, s.LevelPicker.m_iNowEle);

        Keys(s, Key.Enter);
        // The tutorial does not appear in the frame of the key press, so the test gives it up to 3
        // seconds.
        Assert.True(s.Host.RunUntil(() => s.Templates.Contains("PushUp\\Tutorial1"), 3));
        Assert.Contains("\"Level\":2,", s.File_, StringComparison.Ordinal);
    }

    [Fact]
    public void Tab_moves_the_focus_through_the_settings_screen_in_reading_order_and_Enter_presses_it()
    {
        using var s = new PushUpScreens();
        var order = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            Keys(s, Key.Tab);
            order.Add(s.Host.Engine.Ui.Keyboard.Focused!.Path);
        }

        Assert.Equal(
            ["Header/goTitle", "ModeObj/EnableButton", "ModeObj/DisableButton", "DrumRoll/nextElement", "EnableTutoria/EnableButton"],
            order.Select(p => string.Join('/', p.Split('/')[^2..])));
        // From the fifth stop, two steps back reach the third, ModeObj/DisableButton, and Enter
        // presses it, which turns the mode off.
        Keys(s, new KeyPress(Key.Tab, Shift: true), new KeyPress(Key.Tab, Shift: true), new KeyPress(Key.Enter));
        Assert.False(s.Setting.ModeObj!.GetComponent<SettingModeEx>()!.isMode());
    }

    [Fact]
    public void Esc_leaves_the_workout_and_M_mutes_it()
    {
        var w = new PushUpWorkout().Choose(eLevel.Standard).Begin();
        w.RunUntilState(PushUpTraining.eTraningState.eTraning);

        Keys(w.Host, Key.M);
        Assert.Equal(0f, w.Host.Engine.Audio.ListenerVolume);
        Keys(w.Host, Key.M);
        Assert.Equal(1f, w.Host.Engine.Audio.ListenerVolume);

        Keys(w.Host, Key.Escape);
        // The stub takes over as the manager's current screen once the workout has been left.
        Assert.True(w.Host.RunUntil(() => w.Manager.m_NowSceneComp is StubScreen, 2));
    }

    [Fact]
    public void Enter_ends_a_rest()
    {
        var w = new PushUpWorkout().Choose(eLevel.Standard).Begin();
        w.RunUntilState(PushUpTraining.eTraningState.eBreakOut);

        Keys(w.Host, Key.Enter);
        Assert.True(w.Host.RunUntil(() => w.Screen.m_state is not PushUpTraining.eTraningState.eBreakOut, 1));
    }

    private static void Keys(PushUpScreens s, params Key[] keys) => Keys(s.Host, keys);

    private static void Keys(PushUpScreens s, params KeyPress[] keys) => Keys(s.Host, keys);

    private static void Keys(HeadlessHost host, params Key[] keys) => Keys(host, keys.Select(k => new KeyPress(k)).ToArray());

    private static void Keys(HeadlessHost host, params KeyPress[] keys)
    {
        foreach (var key in keys)
        {
            host.Engine.Services.Input.QueueKey(key);
            host.Step();
        }
    }
}
