using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>The pattern selector: the programmed order (left, element 0) or the random order (right, element 1), each with its picture.</summary>
public sealed class SettingPattern : PlankSelector
{
    public Image? imagePatternProgram;
    public Image? imagePatternRandom;
    public Text? textPattern;
    public bool m_isPatternProgram = true;

    public void EnablePatternProgram()
    {
        m_isPatternProgram = true;
        textPattern?.Value = common_script.GetLocalizedString("Setting_63");
        PaintLeft(false);
        PaintRight(true);
        imagePatternProgram?.Node.SetActive(true);
        imagePatternRandom?.Node.SetActive(false);
        SetIndicator(0);
    }

    public void EnablePatternRandam()
    {
        m_isPatternProgram = false;
        textPattern?.Value = common_script.GetLocalizedString("Setting_64");
        PaintLeft(true);
        PaintRight(false);
        imagePatternProgram?.Node.SetActive(false);
        imagePatternRandom?.Node.SetActive(true);
        SetIndicator(1);
    }

    /// <summary>Clicks only when the press is about to change the pattern.</summary>
    public void PlaySEButtonProgram()
    {
        if (!m_isPatternProgram)
        {
            PlayClick();
        }
    }

    public void PlaySEButtonRandam()
    {
        if (m_isPatternProgram)
        {
            PlayClick();
        }
    }

    public bool isPatternProgram() => m_isPatternProgram;
}
