using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.dumbbell;

/// <summary>
/// A small panel over the dumbbell settings screen with a top text and a way back. It works on
/// the manager's model and hands it back when it closes with <see cref="BackScene"/>; the
/// workout flow itself never opens it.
/// </summary>
public sealed class DumbbellOriginal : DumbbellSceneBase
{
    public const string TEMPLATE_NAME = "Dumbbell\\Original";

    public Node? NumObj;
    public Node? BreakObj;
    public Text? TopText;
    public DumbbellSetting_Data? m_setting;
    public DumbbellSetting_Data? m_setting_save;

    public override void Start()
    {
        m_setting = FindSceneManager()?.m_setting;
        m_setting_save = SettingScreen()?.m_setting;
        TopText?.Value = "";
    }

    /// <summary>Closes the panel.</summary>
    public void ReturnScene() => Destroy(Node);

    /// <summary>Hands the model back to the manager, plays the settings screen's next-screen sound and closes.</summary>
    public void BackScene()
    {
        var manager = FindSceneManager();
        if (manager is not null && m_setting is not null)
        {
            manager.m_setting = m_setting;
        }

        SettingScreen()?.ClipNextScenePlaySE();
        Destroy(Node);
    }

    private static DumbbellSetting? SettingScreen() => Find("Setting(Clone)")?.GetComponent<DumbbellSetting>();
}
