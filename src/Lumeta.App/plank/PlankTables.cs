using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>
/// The plank trainer's fixed tables: points per side and move interval by level, seconds by
/// duration type, and which point positions (0-based, position 3 is the start point) a level uses.
/// </summary>
public static class PlankTables
{
    public const int START_POINT = 3;
    public const int THEME_NUM = (int)eThemeType.eThemeTypeMax;

    private static readonly int[] PointNums = [3, 5, 5, 8, 8];
    private static readonly int[] UpdateSeconds = [2, 5, 2, 5, 2];
    private static readonly int[] TimeSeconds = [30, 60, 120, 180, 240, 300];

    private static readonly int[] ProgrammeVeryEasy = [0, 2, 3];
    private static readonly int[] ProgrammeFive = [0, 2, 3, 5, 6];

    public static bool IsLevel(int level) => level >= 0 && level < PointNums.Length;

    public static bool IsTimeType(int type) => type >= 0 && type < TimeSeconds.Length;

    public static bool IsTheme(int theme) => theme >= 0 && theme < THEME_NUM;

    /// <summary>A stored point count: none up to the most points a side shows.</summary>
    public static bool IsPointNum(int count) => count >= 0 && count <= PointNums[^1];

    /// <summary>A stored interval or duration in seconds: at least one, at most the longest duration.
    /// An interval of 0 or less would move a point in every frame; a duration outside it would end at
    /// once or outlast any workout.</summary>
    public static bool IsSeconds(int seconds) => seconds >= 1 && seconds <= TimeSeconds[^1];

    public static int PointNum(int level) => PointNums[level];

    public static int UpdateSecond(int level) => UpdateSeconds[level];

    public static int Seconds(int timeType) => TimeSeconds[timeType];

    /// <summary>
    /// Whether a level uses the point at <paramref name="position"/>: in the programme, in order of
    /// the table; in the random pool, the same set without the start point. Levels 3, 4 and any
    /// other value use every position.
    /// </summary>
    public static bool Uses(eTrainingLevel level, bool programme, int position)
    {
        if (!programme && position == START_POINT)
        {
            return false;
        }

        return level switch
        {
            eTrainingLevel.VeryEasy => Array.IndexOf(ProgrammeVeryEasy, position) >= 0,
            eTrainingLevel.Easy or eTrainingLevel.Normal => Array.IndexOf(ProgrammeFive, position) >= 0,
            _ => true,
        };
    }
}
