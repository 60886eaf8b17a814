/*
 * Plays one Arm, Diet, Beginner workout on the headless screens with the real tables and reads the
 * set label at each change of state, in the order the states come.
 */
using static Lumeta.App.dumbbell.DumbbellSetting_Data;
using static Lumeta.App.dumbbell.DumbbellTraining;

namespace Lumeta.App.Tests.dumbbell;

public sealed class DumbbellSetTextTests
{
    [Fact]
    public void The_workout_tells_which_set_runs_and_during_each_rest_which_comes_next()
    {
        using var s = new DumbbellScreens(realTables: true);
        s.Begin(eParts.Arm, eMode.Diet, eLevel.Beginner);
        Assert.Equal("Set 1 of 3", s.Workout.Set_Text!.Value);

        // The rest before set 2 or 3 already names that set; the third set has no rest after it.
        foreach (var next in new[] { 2, 3 })
        {
            Assert.True(s.RunUntilState(eTraningState.eBreakOut));
            Assert.Equal($"Next: set {next} of 3", s.Workout.Set_Text.Value);
            Assert.True(s.Workout.Set_Text.Node.ActiveInHierarchy);

            Assert.True(s.RunUntilState(eTraningState.eTraning));
            Assert.Equal($"Set {next} of 3", s.Workout.Set_Text.Value);
        }

        Assert.True(s.RunUntilState(eTraningState.eEndWait));
        Assert.False(s.Workout.Set_Text.Node.ActiveInHierarchy);
    }
}
