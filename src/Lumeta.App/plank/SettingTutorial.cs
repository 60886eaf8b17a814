using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>The tutorial selector: on (left, element 0) or off (right, element 1).</summary>
public sealed class SettingTutorial : PlankSelector
{
    public Text? textTutorial;
    public bool m_enableTutorial = true;

    public void EnableTutorial()
    {
        m_enableTutorial = true;
        textTutorial?.Value = common_script.GetLocalizedString("Setting_24");
        PaintLeft(false);
        PaintRight(true);
        SetIndicator(0);
    }

    public void DisableTutorial()
    {
        m_enableTutorial = false;
        textTutorial?.Value = common_script.GetLocalizedString("Setting_25");
        PaintLeft(true);
        PaintRight(false);
        SetIndicator(1);
    }

    /// <summary>Clicks only when the press is about to change the choice.</summary>
    public void PlaySEEnableTutorial()
    {
        if (!m_enableTutorial)
        {
            PlayClick();
        }
    }

    public void PlaySEDisableTutorial()
    {
        if (m_enableTutorial)
        {
            PlayClick();
        }
    }

    public bool isEnableTutorial() => m_enableTutorial;
}
