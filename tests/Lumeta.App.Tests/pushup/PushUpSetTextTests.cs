/*
 * Follows the set caption through a workout on the real text tables: during a set it names the
 * running one, and during a rest it already names the next, counting from 1.
 */
using Lumeta.App.pushup;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.Tests.pushup;

public sealed class PushUpSetTextTests
{
    [Fact]
    public void The_workout_tells_which_set_runs_and_during_a_rest_which_comes_next()
    {
        var w = new PushUpWorkout(realTables: true).Choose(eLevel.Standard).Begin();
        Assert.Equal("Set 1 of 3", w.Screen.Set_Text!.Value);

        Assert.True(w.RunUntilState(PushUpTraining.eTraningState.eBreakOut));
        Assert.Equal("Next: set 2 of 3", w.Screen.Set_Text.Value);

        Assert.True(w.RunUntilState(PushUpTraining.eTraningState.eTraning));
        Assert.Equal("Set 2 of 3", w.Screen.Set_Text.Value);
    }
}
