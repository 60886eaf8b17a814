using System.Text.Json;
using Lumeta.App.pushup;
using Lumeta.App.Tests.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.shell;

/// <summary>The user's pause of a workout, driven as a user would: P, the buttons, the keys and minimising.</summary>
public sealed class WorkoutPauseTests : IDisposable
{
    private const double Beat = 1.0;
    private const double Frame = 1.0 / 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lumeta-pause-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>Into the counting of the first set: the scene, the way to it, and a count voice to pause after.</summary>
    public static TheoryData<string, string, string> Workouts => new()
    {
        { "PushUpTraining", "tap EnableTutoria//DisableButton\ntap goScene", "PushUp_16" },
        { "DumbbellTraining", "tap goScene\nuntil template Dumbbell\\Training_1_1 300", "Dumbbell_31" },
    };

    [Theory]
    [MemberData(nameof(Workouts))]
    public void A_pause_holds_the_beat_silently_and_the_next_count_comes_one_beat_after_the_resume(string scene, string toWorkout, string count)
    {
        var events = Run(scene, $"""
            frames 2
            {toWorkout}
            until voice {count} 60
            wait 0.4
            key P
            expect active PauseObject
            wait 5
            expect active PauseObject
            key Space
            expect inactive PauseObject
            wait 2.3
            background
            expect active PauseObject
            wait 3
            foreground
            expect inactive PauseObject
            wait 2.3
            key P
            background
            wait 2
            foreground
            wait 1
            expect active PauseObject
            tap ResumeTraning
            expect inactive PauseObject
            wait 3
            """);

        var held = events.Where(e => e.Event == "expect").Select(e => e.T).ToList();
        var voices = events.Where(e => e.Event == "voice").Select(e => e.T).ToList();
        // Held by P until Space, by the background until the return, and by P (the background in between
        // leaves a pause the user made) until the resume button.
        foreach (var (from, to) in new[] { (held[0], held[2]), (held[3], held[4]), (held[5], held[6]) })
        {
            Assert.DoesNotContain(voices, t => t > from && t < to);
            var next = voices.First(t => t > to) - to;
            // A key resumes inside a frame, the return from the background between two: a frame either way,
            // and the trace's times are rounded to milliseconds.
            Assert.InRange(next, Beat - (3 * Frame), Beat + (3 * Frame));
        }
    }

    [Fact]
    public void The_record_is_stored_once_when_the_third_set_ends_however_often_the_workout_was_paused()
    {
        using var w = new PushUpWorkout(frameTime: 0.05f).Choose(eLevel.Beginner).Begin();
        foreach (var state in new[] { PushUpTraining.eTraningState.eTraning, PushUpTraining.eTraningState.eBreakOut, PushUpTraining.eTraningState.eBreakOut_end })
        {
            Assert.True(w.RunUntilState(state));
            w.Screen.PauseTraning();
            w.Host.Frames(2000);
            Assert.Equal(state, w.State);
            Assert.Equal("", w.Host.ReadFile("Data/file_data.json"));
            w.Screen.ResumeTraning();
        }

        Assert.True(w.RunUntilState(PushUpTraining.eTraningState.eEndWait));
        Assert.Single(w.Host.ReadFile("Data/file_data.json")!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        w.Screen.PauseTraning();
        Assert.False(w.Screen.pause.IsPaused);
        Assert.False(w.Child("PauseTraning").ActiveSelf);
    }

    private List<(string Event, double T)> Run(string scene, string script)
    {
        var path = Path.Combine(folder.FullName, "pause.script");
        File.WriteAllText(path, script);
        var options = new ScriptOptions { ScriptPath = path, Host = new HostOptions { DataDir = folder.CreateSubdirectory("data").FullName }, Scene = scene };
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        var code = ScriptRunner.Run(options, o => new HeadlessHost(o, LumetaApp.Install), stdout, stderr);

        Assert.True(code == 0, stderr.ToString() + stdout);
        return stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("event", out _))
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("t").GetDouble()))
            .ToList();
    }
}
