using Lumeta.App.Tests.shell;
using Lumeta.Platform.Headless.Script;

namespace Lumeta.App.Tests.soak;

/// <summary>Many workouts in one run of the app: every one is stored as exactly one line, and the
/// memory the app holds does not grow with the number of workouts.</summary>
public sealed class WorkoutSoakTests
{
    private const int Workouts = 1000;
    private const int WarmUp = 100;

    /// <summary>Above what the host's own recorders (voices played, files written) keep per workout,
    /// far below what one leaked screen tree would add.</summary>
    private const long AllowedBytesPerWorkout = 8 * 1024;

    private const string Setup = """
        frames 2
        tap EnableTutoria//DisableButton
        """;

    /// <summary>One beginner workout with both rests stopped early, then back to the settings screen.</summary>
    private const string Workout = """
        tap goScene
        until template PushUp\Training 5
        until voice PushUp_22 60
        wait 4
        tap BreakOutObject/window/stop
        until voice PushUp_22 60
        wait 3
        tap BreakOutObject/window/stop
        until write Data/file_data.json 60
        tap FinishDisplay//BackScene
        until template PushUp\Setting 2
        wait 1
        """;

    [Fact]
    public void AThousandWorkoutsInOneRunAreAThousandRecordLinesAndMemoryStaysFlat()
    {
        using var temp = new TempHost();
        temp.Host.FrameTime = 0.2f;
        using var trace = new TraceWriter(TextWriter.Null);
        var session = new ScriptSession(temp.Host, trace, traceText: false, watchText: false);
        var workout = ScriptParser.Parse(Workout);
        temp.Host.LoadScene("PushUpTraining");
        session.Run(ScriptParser.Parse(Setup));

        long afterWarmUp = 0;
        for (var i = 1; i <= Workouts; i++)
        {
            session.Run(workout);
            if (i == WarmUp)
            {
                afterWarmUp = Settled();
            }
        }

        var growth = Settled() - afterWarmUp;
        Assert.Equal(0, session.Failures);
        Assert.Equal(Workouts, File.ReadAllLines(temp.PathOf("Data/file_data.json")).Length);
        Assert.True(growth < (Workouts - WarmUp) * AllowedBytesPerWorkout, $"grew by {growth} bytes, {growth / (Workouts - WarmUp)} a workout");
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
