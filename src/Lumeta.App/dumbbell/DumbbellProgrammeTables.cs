using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>Builds the dumbbell model's fixed tables, each in its stored row order.</summary>
internal static class DumbbellProgrammeTables
{
    private static readonly eLevel[] Levels = [eLevel.Beginner, eLevel.Easy, eLevel.Standard, eLevel.Hard, eLevel.ExtraHard];

    public static tTutorial2[] Tutorial2() =>
        [new(eParts.UpperArm, 1), new(eParts.Core, 2), new(eParts.Arm, 3), new(eParts.Shoulder, 4)];

    /// <summary>The easy levels are group 1, the hard levels group 2.</summary>
    public static tTutorial3[] Tutorial3() =>
        [.. Levels.Select(l => new tTutorial3(l, l >= eLevel.Hard ? 2 : 1))];

    public static tPrecautions[] Precautions2() =>
        [new(eWeight.Two, 1), new(eWeight.Three, 1), new(eWeight.Four, 2), new(eWeight.Five, 2), new(eWeight.Six, 2)];

    /// <summary>Upper arm, arm and shoulder share one programme: training keeps the repetitions, diet lowers them by a fifth per set.</summary>
    public static tTraningSet[] Limbs() => TraningSets(
        [[5, 5, 5], [10, 10, 10], [15, 15, 15], [20, 20, 20], [30, 30, 30]], 30f,
        [[5, 4, 3], [10, 8, 6], [15, 12, 9], [20, 16, 12], [30, 24, 18]], 15f);

    public static tTraningSet[] Core() => TraningSets(
        [[5, 5, 5], [8, 8, 8], [12, 12, 12], [15, 15, 15], [20, 20, 20]], 30f,
        [[5, 4, 3], [8, 6, 5], [12, 10, 8], [15, 12, 9], [20, 16, 12]], 20f);

    /// <summary>By mode (Training, Diet), then level, then set 1 to 3.</summary>
    private static tTraningSet[] TraningSets(int[][] training, float trainingRest, int[][] diet, float dietRest) =>
        [.. Rows(eMode.Training, training, trainingRest), .. Rows(eMode.Diet, diet, dietRest)];

    private static IEnumerable<tTraningSet> Rows(eMode mode, int[][] counts, float rest)
    {
        for (var l = 0; l < Levels.Length; l++)
        {
            for (var set = 0; set < 3; set++)
            {
                yield return new tTraningSet(mode, Levels[l], set + 1, counts[l][set], rest);
            }
        }
    }
}
