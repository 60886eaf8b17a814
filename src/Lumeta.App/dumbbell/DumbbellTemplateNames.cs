using System.Globalization;
using static Lumeta.App.dumbbell.DumbbellSceneManager;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The names under which the dumbbell screens are registered (one backslash after "Dumbbell"),
/// and the choice of a step's template from the settings: the tutorial variants follow the body
/// part and, for some pages, the level group; the second precaution page follows the weight.
/// </summary>
public static class DumbbellTemplateNames
{
    public const string Setting = "Dumbbell\\Setting";
    public const string Precautions1 = "Dumbbell\\Precautions1";
    public const string Tutorial1 = "Dumbbell\\Tutorial1";
    public const string Tutorial6 = "Dumbbell\\Tutorial6";

    public static string Precautions2(int p2) => "Dumbbell\\Precautions2_" + N(p2);

    public static string Tutorial(int page, string suffix) => "Dumbbell\\Tutorial" + N(page) + "_" + suffix;

    public static string Training(int t2, int t3) => "Dumbbell\\Training_" + N(t2) + "_" + N(t3);

    /// <summary>The template of a step, or null for a step without a screen.</summary>
    public static string? For(eDumbbellSceneType type, DumbbellSetting_Data setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var t2 = setting.GetData_t2(setting.Parts);
        var t3 = setting.GetData_t3(setting.Level);
        var part = setting.Parts;
        var byLevelAt3 = part is eParts.UpperArm or eParts.Core;
        var byLevelAt4 = part is eParts.Arm or eParts.Shoulder;
        return type switch
        {
            eDumbbellSceneType.eDumbbellSceneType_Setting => Setting,
            eDumbbellSceneType.eDumbbellSceneType_Precautions1 => Precautions1,
            eDumbbellSceneType.eDumbbellSceneType_Precautions2 => Precautions2(setting.GetData_p2(setting.Weight)),
            eDumbbellSceneType.eDumbbellSceneType_Tutorial1 => setting.Tutorial != eTutrial.OFF ? Tutorial1 : Training(t2, t3),
            eDumbbellSceneType.eDumbbellSceneType_Tutorial2 => Tutorial(2, N(t2)),
            eDumbbellSceneType.eDumbbellSceneType_Tutorial3 => Tutorial(3, byLevelAt3 ? N(t2) + "_" + N(t3) : N(t2)),
            eDumbbellSceneType.eDumbbellSceneType_Tutorial4 => Tutorial(4, byLevelAt4 ? N(t2) + "_" + N(t3) : N(t2)),
            eDumbbellSceneType.eDumbbellSceneType_Tutorial5 => part == eParts.Core ? Tutorial(5, N(t3)) : null,
            eDumbbellSceneType.eDumbbellSceneType_Tutorial6 => part == eParts.Core ? Tutorial6 : null,
            eDumbbellSceneType.eDumbbellSceneType_Training => Training(t2, t3),
            _ => null,
        };
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
