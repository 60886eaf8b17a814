using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using static Lumeta.App.dumbbell.DumbbellSetting_Data;

namespace Lumeta.App.dumbbell;

/// <summary>
/// Shows one dumbbell screen at a time through the trainers' change machine: settings, the two
/// precaution pages, up to six tutorial pages, the workout. Only the changes to the settings
/// screen and to step 3 (tutorial 1, or the workout when tutorials are off) fade; the rest are
/// cuts. A step without a screen (the core-only tutorials for the other parts) leads on to the
/// next step by itself.
/// </summary>
public sealed class DumbbellSceneManager : SceneChangeManager<DumbbellSceneManager.eDumbbellSceneType, DumbbellSceneBase>
{
    public enum eDumbbellSceneType
    {
        eDumbbellSceneType_Setting,
        eDumbbellSceneType_Precautions1,
        eDumbbellSceneType_Precautions2,
        eDumbbellSceneType_Tutorial1,
        eDumbbellSceneType_Tutorial2,
        eDumbbellSceneType_Tutorial3,
        eDumbbellSceneType_Tutorial4,
        eDumbbellSceneType_Tutorial5,
        eDumbbellSceneType_Tutorial6,
        eDumbbellSceneType_Training,
        eDumbbellSceneType_Max,
    }

    public DumbbellSceneManager()
        : base(eDumbbellSceneType.eDumbbellSceneType_Setting)
    {
    }

    /// <summary>The screen shown, or the screen requested while a change runs.</summary>
    public eDumbbellSceneType m_eDumbbellSceneType
    {
        get => m_eSceneType;
        set => m_eSceneType = value;
    }

    public DumbbellSetting_Data m_setting { get; set; } = new();

    protected override bool EmptyChangeEndsScene => true;

    public override void Start()
    {
        Engine.Current.Services.Input.MultiTouchEnabled = false;
        m_setting = new DumbbellSetting_Data();
        Engine.Current.Services.Display.RequestedOrientation = Orientation.Portrait;
        createNextScene(eDumbbellSceneType.eDumbbellSceneType_Setting);
    }

    protected override bool IsFadingTarget(eDumbbellSceneType type) =>
        type is eDumbbellSceneType.eDumbbellSceneType_Setting or eDumbbellSceneType.eDumbbellSceneType_Tutorial1;

    protected override string? TemplateName(eDumbbellSceneType type)
    {
        var name = DumbbellTemplateNames.For(type, m_setting);
        if (name is null && type is eDumbbellSceneType.eDumbbellSceneType_Tutorial5 or eDumbbellSceneType.eDumbbellSceneType_Tutorial6
            && m_setting.Parts != eParts.Core)
        {
            m_eSceneType = type + 1;
        }

        return name;
    }
}
