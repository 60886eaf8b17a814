using System.Globalization;
using Lumeta.App.shell;

namespace Lumeta.App.plank;

/// <summary>The texts of the plank settings screen, looked up once per screen so that a frame that shows them allocates nothing.</summary>
internal static class PlankTexts
{
    [LocalizedKeys(common_script.STRING_TABLE)]
    private static readonly string[] ExplanationKeys = ["Plank_01", "Plank_02", "Plank_03", "Plank_04", "Plank_05"];

    [LocalizedKeys(common_script.STRING_TABLE)]
    public static readonly string[] TimeKeys = ["Plank_19", "Plank_20", "Plank_21", "Plank_22", "Plank_23", "Plank_24"];

    public static string[] Explanations() => [.. ExplanationKeys.Select(common_script.GetLocalizedString)];

    public static string[] Times() => [.. TimeKeys.Select(common_script.GetLocalizedString)];

    /// <summary>"片腕" + the level's point count + "種のポイント", in the locale's words.</summary>
    public static string[] PointNums() => Levels(level => Format("Plank_06", PlankTables.PointNum(level)));

    /// <summary>The level's interval + "秒間隔で移動", in the locale's words.</summary>
    public static string[] UpdateSeconds() => Levels(level => Format("Plank_07", PlankTables.UpdateSecond(level)));

    private static string[] Levels(Func<int, string> text) => [.. Enumerable.Range(0, Level.LevelNames.Length).Select(text)];

    private static string Format(string key, int value) =>
        string.Format(CultureInfo.InvariantCulture, common_script.GetLocalizedString(key), value);
}
