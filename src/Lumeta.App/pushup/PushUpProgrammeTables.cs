using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>Builds the push-up model's fixed tables, each in its stored row order.</summary>
internal static class PushUpProgrammeTables
{
    private static readonly eLevel[] BuiltIn = [eLevel.Beginner, eLevel.Easy, eLevel.Standard, eLevel.Hard, eLevel.ExtraHard];

    /// <summary>Shoulder rows of the built-in levels, then UpperArm, then Chest; then Shoulder, UpperArm, Chest of each custom level.</summary>
    public static tTutorial[] Tutorial3()
    {
        var rows = new List<tTutorial>();
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.Shoulder, l == eLevel.Beginner ? 1 : 2)));
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.UpperArm, 3)));
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.Chest, l == eLevel.Beginner ? 4 : 5)));
        foreach (var l in new[] { eLevel.Original1, eLevel.Original2, eLevel.Original3 })
        {
            rows.Add(new tTutorial(l, eParts.Shoulder, 2));
            rows.Add(new tTutorial(l, eParts.UpperArm, 3));
            rows.Add(new tTutorial(l, eParts.Chest, 5));
        }

        return [.. rows];
    }

    /// <summary>Shoulder rows of the built-in levels, then Chest, then UpperArm; none for the custom levels.</summary>
    public static tTutorial[] Tutorial5()
    {
        var rows = new List<tTutorial>();
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.Shoulder, l == eLevel.Beginner ? 1 : 3)));
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.Chest, l == eLevel.Beginner ? 1 : 3)));
        rows.AddRange(BuiltIn.Select(l => new tTutorial(l, eParts.UpperArm, l == eLevel.Beginner ? 2 : 4)));
        return [.. rows];
    }

    /// <summary>By mode (Training, Diet), then level, then set 1 to 3.</summary>
    public static tTraningSet[] TraningSets()
    {
        int[][] training = [[5, 5, 5], [8, 8, 8], [10, 10, 10], [15, 15, 15], [15, 15, 15]];
        int[][] diet = [[5, 4, 3], [8, 6, 5], [10, 8, 6], [15, 12, 10], [15, 12, 10]];
        return [.. Rows(eMode.Training, training, 60.0f), .. Rows(eMode.Diet, diet, 30.0f)];
    }

    private static IEnumerable<tTraningSet> Rows(eMode mode, int[][] counts, float rest)
    {
        for (var l = 0; l < BuiltIn.Length; l++)
        {
            for (var set = 0; set < 3; set++)
            {
                yield return new tTraningSet(mode, BuiltIn[l], set + 1, counts[l][set], rest);
            }
        }
    }
}
