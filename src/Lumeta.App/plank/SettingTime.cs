/*
 * Holds the plank duration as a type index and turns it into seconds and a display text.
 * setTimeType supplies the index, Start hands it to the picker, and from then on Step copies the
 * picker's element back each frame. ShowTexts derives m_iTime from the index, so getTime, which
 * Setting stores, reflects the last ShowTexts run and not the last setTimeType call.
 */
using Lumeta.App.widgets;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>The duration selector: a picker over the six durations, 30 seconds to 5 minutes, and the chosen duration's text.</summary>
public sealed class SettingTime : PlankSelector
{
    public Text? textTime;
    public int m_iTime;
    public DrumRoll? drumRoll;
    public int m_iTimeType;
    public bool isButtonLeftDisable;
    public bool isButtonRightDisable;

    private const int MAX = 5;
    private string[] times = [];

    public SettingTime() => colorButtonDisable = PlankTheme.ArrowDisableStep;

    public override void Start()
    {
        times = PlankTexts.Times();
        if (drumRoll is not null)
        {
            drumRoll.setThemeNo(m_iThemeNo);
            drumRoll.setNowEleNum(m_iTimeType);
            drumRoll.select = select;
            if (audioSource is not null && aClipOnClickButton is not null)
            {
                drumRoll.audioSource ??= audioSource;
                drumRoll.aClipOnClickButton ??= aClipOnClickButton;
            }
        }

        SetIndicator(m_iTimeType);
        ShowTexts();
    }

    public override void Step()
    {
        if (drumRoll is not null)
        {
            m_iTimeType = drumRoll.getNowEleNum();
        }

        ShowTexts();
    }

    /// <summary>
    /// An index outside the table blanks the text and returns early, so m_iTime keeps the seconds
    /// of the last valid index.
    /// </summary>
    private void ShowTexts()
    {
        if (!PlankTables.IsTimeType(m_iTimeType))
        {
            textTime?.Value = "";
            return;
        }

        m_iTime = PlankTables.Seconds(m_iTimeType);
        textTime?.Value = m_iTimeType < times.Length ? times[m_iTimeType] : "";
    }

    public void setTimeType(int type)
    {
        m_iTimeType = type;
        // Index 0 disables the left arrow and MAX (5) the right one; Up and Down check these flags
        // and do nothing on a disabled side.
        isButtonRightDisable = type >= MAX;
        isButtonLeftDisable = type <= 0;
        PaintRight(!isButtonRightDisable);
        PaintLeft(!isButtonLeftDisable);
        SetIndicator(type);
    }

    public void Up()
    {
        if (!isButtonRightDisable)
        {
            setTimeType(Math.Min(m_iTimeType + 1, MAX));
        }
    }

    public void Down()
    {
        if (!isButtonLeftDisable)
        {
            setTimeType(Math.Max(m_iTimeType - 1, 0));
        }
    }

    public int getTimeType() => m_iTimeType;

    public int getTime() => m_iTime;
}
