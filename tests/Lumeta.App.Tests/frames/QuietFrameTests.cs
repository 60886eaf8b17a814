/*
 * Tells a quiet frame from a busy one by two signs together: Engine.IsBusy, and whether the draw
 * list matches the one kept from the frame before. The tests for resting screens let a host
 * settle, keep its picture, step once and expect both signs to be quiet. The test for running
 * workouts makes the same comparison on every frame for 40 simulated seconds and expects no quiet
 * frame at all.
 */
using Lumeta.App;
using Lumeta.App.plank;
using Lumeta.App.Tests.plank;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// The window rests after a quiet frame: one that changes nothing on screen and leaves nothing
/// timing. A settled screen must come to rest, or it costs a core while nobody uses it; a
/// running workout or tutorial must never, or its beat and voices would slip.
/// </summary>
public sealed class QuietFrameTests
{
    /// <summary>
    /// The theory passes only the key, which names the case in the test results, and the test looks
    /// up the steps that bring a new host to that screen.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Settled = new()
    {
        ["title"] = h =>
        {
            h.LoadScene("Title");
            h.Frames(3);
            h.Tap("closeLicence");
        },
        ["pushup settings"] = h => h.LoadScene("PushUpTraining"),
        ["dumbbell settings"] = h => h.LoadScene("DumbbellTraining"),
        ["plank settings"] = h => h.LoadScene("PlankTraining"),
        ["record"] = h => h.LoadScene("Record"),
        ["pushup workout paused while it speaks"] = h =>
        {
            h.LoadScene("PushUpTraining");
            h.Frames(2);
            h.Tap("EnableTutoria//DisableButton");
            h.Tap("goScene");
            // Waits for a voice to be sounding before it pauses, so that the pause has to silence
            // one halfway; a voice left playing would keep the engine busy.
            h.RunUntil(() => h.IsReachable(h.Find("PauseTraning")) && h.Engine.Audio.IsSounding, 30);
            h.Tap("PauseTraning");
        },
    };

    public static TheoryData<string> SettledScreens => new(Settled.Keys);

    [Theory]
    [MemberData(nameof(SettledScreens))]
    public void A_settled_screen_comes_to_rest(string screen)
    {
        using var host = new HeadlessHost(new HostOptions(), LumetaApp.Install, keepRecord: false);
        Settled[screen](host);
        host.Frames(120);

        // The picture must be kept before the step, since the check compares the two sides of a
        // single frame.
        var shown = new PresentedDrawList();
        shown.Keep(host.Engine.Ui.BuildDrawList());
        host.Step();

        Assert.False(host.Engine.IsBusy, $"{screen}: a frame still times something or plays a sound");
        Assert.True(shown.Matches(host.Engine.Ui.BuildDrawList()), $"{screen}: the picture still changes");
    }

    [Fact]
    public void A_paused_plank_workout_comes_to_rest()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(PlankSceneManager.eTrainingLevel.VeryEasy));
        w.RunStartWait();
        w.Host.Frames(100);
        // The key waits in the queue until a later frame reads it, so the frames that follow both
        // deliver the pause and let the screen settle.
        w.Host.Services.Input.QueueKey(new KeyPress(Key.P));
        w.Host.Frames(60);

        var shown = new PresentedDrawList();
        shown.Keep(w.Host.Engine.Ui.BuildDrawList());
        w.Host.Step();

        // Rules out a false pass in which the screen rests for some reason other than the pause.
        Assert.True(w.Screen.pause.IsPaused);
        Assert.False(w.Host.Engine.IsBusy);
        Assert.True(shown.Matches(w.Host.Engine.Ui.BuildDrawList()));
    }

    /// <summary>
    /// With a tap the tutorials are switched off before the start; null leaves them on, so both
    /// ways into a workout are covered.
    /// </summary>
    [Theory]
    [InlineData("PushUpTraining", "EnableTutoria//DisableButton")]
    [InlineData("PushUpTraining", null)]
    [InlineData("DumbbellTraining", "TutorialObj//DisableButton")]
    [InlineData("DumbbellTraining", null)]
    public void A_started_workout_or_tutorial_keeps_every_frame_busy(string scene, string? tap)
    {
        using var host = new HeadlessHost(new HostOptions(), LumetaApp.Install, keepRecord: false);
        host.LoadScene(scene);
        host.Frames(2);
        if (tap is not null)
        {
            host.Tap(tap);
        }

        host.Tap("goScene");
        var shown = new PresentedDrawList();
        var quiet = new List<double>();
        var end = host.Engine.Time + 40;
        while (host.Engine.Time < end)
        {
            host.Step();
            var list = host.Engine.Ui.BuildDrawList();
            // A still picture is allowed while something is timing, and so is an idle engine while
            // the picture changes; a frame is quiet when both stop. The times are collected so
            // that a failure shows when the window would have gone to rest.
            if (!host.Engine.IsBusy && shown.Matches(list))
            {
                quiet.Add(host.Engine.Time);
            }

            shown.Keep(list);
        }

        Assert.Empty(quiet);
    }
}
