/*
 * Drives the push-up trainer's screens and owns the model they share. Start makes a fresh model
 * and creates the settings screen, which fills that model from the file; later requests move
 * between screens through the base class. TemplateName turns the requested type into a registered
 * name, reading level and body part from the model, so the choices must be in the model before a
 * tutorial's name is asked for.
 */
using Lumeta.App.shell;
using Lumeta.Platform.Objects;

namespace Lumeta.App.pushup;

/// <summary>
/// Shows one push-up screen at a time through the trainers' change machine.
/// Changes to the settings screen, tutorial 1 and the workout fade; the other tutorials are cuts.
/// </summary>
public sealed class PushUpSceneManager : SceneChangeManager<PushUpSceneManager.ePushUpSceneType, PushUpSceneBase>
{
    public enum ePushUpSceneType
    {
        ePushUpSceneType_Setting,
        ePushUpSceneType_Tutorial1,
        ePushUpSceneType_Tutorial2,
        ePushUpSceneType_Tutorial3,
        ePushUpSceneType_Tutorial4,
        ePushUpSceneType_Tutorial5,
        ePushUpSceneType_Training,
        ePushUpSceneType_Max,
    }

    public PushUpSceneManager()
        : base(ePushUpSceneType.ePushUpSceneType_Setting)
    {
    }

    /// <summary>The screen shown, or the screen requested while a change runs.</summary>
    public ePushUpSceneType m_ePushUpSceneType
    {
        get => m_eSceneType;
        set => m_eSceneType = value;
    }

    public PushUpSetting_Data m_setting { get; set; } = new();

    public override void Start()
    {
        Engine.Current.Services.Input.MultiTouchEnabled = false;
        // Replaced before the first screen is created, because the settings screen takes its model
        // from here in its own Start.
        m_setting = new PushUpSetting_Data();
        createNextScene(ePushUpSceneType.ePushUpSceneType_Setting);
    }

    protected override bool IsFadingTarget(ePushUpSceneType type) =>
        type is ePushUpSceneType.ePushUpSceneType_Setting
            or ePushUpSceneType.ePushUpSceneType_Tutorial1
            or ePushUpSceneType.ePushUpSceneType_Training;

    /// <summary>
    /// Tutorials 3 to 5 have variants: ExtraHard gives "Tutorial4-2", every other level
    /// "Tutorial4-1". Tutorials 3 and 5 take their number from the model's tables, and a level and
    /// part without a row give 0, hence a name ending in "-0".
    /// </summary>
    protected override string? TemplateName(ePushUpSceneType type) => type switch
    {
        ePushUpSceneType.ePushUpSceneType_Setting => PushUpTemplateNames.Setting,
        ePushUpSceneType.ePushUpSceneType_Tutorial1 => PushUpTemplateNames.Tutorial1,
        ePushUpSceneType.ePushUpSceneType_Tutorial2 => PushUpTemplateNames.Tutorial2,
        ePushUpSceneType.ePushUpSceneType_Tutorial3 => PushUpTemplateNames.Tutorial3(m_setting.GetData_t3(m_setting.Level, m_setting.Parts)),
        ePushUpSceneType.ePushUpSceneType_Tutorial4 => PushUpTemplateNames.Tutorial4(m_setting.Level == PushUpSetting_Data.eLevel.ExtraHard ? 2 : 1),
        ePushUpSceneType.ePushUpSceneType_Tutorial5 => PushUpTemplateNames.Tutorial5(m_setting.GetData_t5(m_setting.Level, m_setting.Parts)),
        ePushUpSceneType.ePushUpSceneType_Training => PushUpTemplateNames.Training,
        _ => null,
    };
}
