/*
 * Numbers the tutorial pages; DumbbellTutorial holds one of these values and picks its voices by
 * it, with variants as separate values.
 */
namespace Lumeta.App.dumbbell;

/// <summary>Holds the numbers of the tutorial pages.</summary>
public static class DumbbellTurtorial
{
    public enum TutrialNo
    {
        Tutorial1, Tutorial2_1, Tutorial2_2, Tutorial2_3, Tutorial2_4,
        Tutorial3_1_1, Tutorial3_1_2, Tutorial3_2_1, Tutorial3_2_2, Tutorial3_3, Tutorial3_4,
        Tutorial4_1, Tutorial4_2, Tutorial4_3_1, Tutorial4_3_2, Tutorial4_4_1, Tutorial4_4_2,
        Tutorial5_1, Tutorial5_2, Tutorial6,
    }
}
