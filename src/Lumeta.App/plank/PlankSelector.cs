using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// What the five selectors of the plank settings screen share: two arrow images painted in the
/// theme's enabled or disabled colour, an indicator row, and a click on their own audio source.
/// </summary>
public abstract class PlankSelector : Behaviour
{
    public Image? imageButtonLeft;
    public Image? imageButtonRight;
    public AudioSource? audioSource;
    public AudioClip? aClipOnClickButton;
    public Color32[] colorButtonEnable = PlankTheme.ArrowEnable;
    public Color32[] colorButtonDisable = PlankTheme.ArrowDisableToggle;
    public int m_iThemeNo;
    public SelectEleNumUI? select;

    /// <summary>Takes the theme and paints the indicator in its colours; the arrows follow with the next value set.</summary>
    public void setThemeNo(int n)
    {
        m_iThemeNo = PlankTheme.Clamp(n);
        if (select is not null)
        {
            select.colorEnable = PlankTheme.IndicatorOn(m_iThemeNo);
            select.colorDisable = PlankTheme.IndicatorOff(m_iThemeNo);
        }
    }

    protected void PaintLeft(bool enabled) => imageButtonLeft?.Color = ArrowColor(enabled);

    protected void PaintRight(bool enabled) => imageButtonRight?.Color = ArrowColor(enabled);

    private Color32 ArrowColor(bool enabled) => enabled ? colorButtonEnable[m_iThemeNo] : colorButtonDisable[m_iThemeNo];

    protected void SetIndicator(int element) => select?.setSelectEle(element);

    protected void PlayClick()
    {
        if (audioSource is null || aClipOnClickButton is null)
        {
            return;
        }

        audioSource.Clip = aClipOnClickButton;
        audioSource.Play();
    }
}
