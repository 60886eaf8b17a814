/*
 * Follows one plank workout through a refused pause, a real one and its end. A pause asked for
 * during the start wait has no effect; once the workout runs, P pauses it and Escape resumes it.
 */
using Lumeta.Platform.Input;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.Tests.plank;

public sealed class PlankPauseTests
{
    [Fact]
    public void The_running_plank_pauses_with_its_time_moves_and_rings_held_and_its_record_comes_only_at_time_up()
    {
        using var w = new PlankWorkout(PlankWorkout.Param(eTrainingLevel.VeryEasy));
        w.Host.Step();
        w.Screen.PauseTraning();
        Assert.False(w.Screen.pause.IsPaused);
        Assert.False(w.Screen.pause.PauseButton!.ActiveSelf);

        w.RunStartWait();
        w.Host.Frames(100);
        Press(w, Key.P);
        Assert.True(w.Screen.pause.PauseObject!.ActiveSelf);
        var (left, voices) = (w.Screen.m_fTimer, w.Voices.Count());
        // While paused, 640 frames may change neither the timer nor the number of voices.
        w.Host.Frames(32 * 20);
        Assert.Equal(left, w.Screen.m_fTimer);
        Assert.Equal(voices, w.Voices.Count());
        Assert.All(w.Screen.listLeftPoints, p => Assert.True(p.m_isStopRotate || !p.isEnablePoint()));
        // The record file may already exist but must be empty.
        Assert.False(File.Exists(w.Temp.PathOf("Data/file_data.json")) && w.Temp.Read("Data/file_data.json").Length > 0);

        Press(w, Key.Escape);
        Assert.False(w.Screen.pause.PauseObject.ActiveSelf);
        w.RunMoves();
        w.Host.Frames(80);
        // Exactly one record line, although the workout was interrupted.
        Assert.Single(w.Host.ReadFile("Data/file_data.json").Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.False(w.Screen.pause.PauseButton.ActiveSelf);
    }

    private static void Press(PlankWorkout w, Key key)
    {
        // A queued key takes effect only when the host steps.
        w.Host.Services.Input.QueueKey(new KeyPress(key));
        w.Host.Step();
    }
}
