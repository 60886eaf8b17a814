using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>The names under which the plank screens are registered (one backslash between folder and screen).</summary>
public static class PlankTemplateNames
{
    public const string Setting = "Plank\\Setting";
    public const string Tutorial1 = "Plank\\Tutorial1";
    public const string Tutorial2 = "Plank\\Tutorial2";
    public const string Tutorial3 = "Plank\\Tutorial3";
    public const string Tutorial4 = "Plank\\Tutorial4";
    public const string TrainingStart = "Plank\\TrainingStart";
    public const string Training = "Plank\\Training";

    /// <summary>The template a screen type loads; the title and terms-consent types load the settings screen; none for any other value.</summary>
    public static string? Of(eSceneType type) => type switch
    {
        eSceneType.eSceneType_Title or eSceneType.eSceneType_LicenseAgreement or eSceneType.eSceneType_Setting => Setting,
        eSceneType.eSceneType_Tutorial1 => Tutorial1,
        eSceneType.eSceneType_Tutorial2 => Tutorial2,
        eSceneType.eSceneType_Tutorial3 => Tutorial3,
        eSceneType.eSceneType_Tutorial4 => Tutorial4,
        eSceneType.eSceneType_TrainingStart => TrainingStart,
        eSceneType.eSceneType_Training => Training,
        _ => null,
    };
}
