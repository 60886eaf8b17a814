using Lumeta.App.widgets;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>
/// The level selector: a picker over the five levels, the level's name and one-line explanation,
/// and its points per side and interval from the level table. The picker's arrows step the level.
/// </summary>
public sealed class SettingLevel : PlankSelector
{
    public Text? textLevel;
    public Text? textPointNum;
    public Text? textUpdateSecond;
    public Text? textLevelExplanation;
    public int m_iLevel;
    public bool isButtonLeftDisable;
    public bool isButtonRightDisable;
    public int m_iPointNum;
    public int m_iUpdateSecond;
    public DrumRoll? drumRoll;

    private const int MAX = 4;
    private string[] explanations = [];
    private string[] pointNums = [];
    private string[] updateSeconds = [];

    public SettingLevel() => colorButtonDisable = PlankTheme.ArrowDisableStep;

    public override void Start()
    {
        explanations = PlankTexts.Explanations();
        pointNums = PlankTexts.PointNums();
        updateSeconds = PlankTexts.UpdateSeconds();
        if (drumRoll is not null)
        {
            drumRoll.setThemeNo(m_iThemeNo);
            drumRoll.setNowEleNum(m_iLevel);
            drumRoll.select = select;
            if (audioSource is not null && aClipOnClickButton is not null)
            {
                drumRoll.audioSource ??= audioSource;
                drumRoll.aClipOnClickButton ??= aClipOnClickButton;
            }
        }

        SetIndicator(m_iLevel);
        ShowTexts();
    }

    public override void Step()
    {
        if (drumRoll is not null)
        {
            m_iLevel = drumRoll.getNowEleNum();
        }

        ShowTexts();
    }

    /// <summary>Shows the level's texts; for a value outside the table the name and explanation are empty and the numbers stay.</summary>
    private void ShowTexts()
    {
        if (!PlankTables.IsLevel(m_iLevel))
        {
            textLevel?.Value = "";
            textLevelExplanation?.Value = "";
            return;
        }

        m_iPointNum = PlankTables.PointNum(m_iLevel);
        m_iUpdateSecond = PlankTables.UpdateSecond(m_iLevel);
        textLevel?.Value = Level.LevelNames[m_iLevel];
        textLevelExplanation?.Value = m_iLevel < explanations.Length ? explanations[m_iLevel] : "";
        textPointNum?.Value = m_iLevel < pointNums.Length ? pointNums[m_iLevel] : "";
        textUpdateSecond?.Value = m_iLevel < updateSeconds.Length ? updateSeconds[m_iLevel] : "";
    }

    /// <summary>Sets the level and paints both arrows: the disabled colour at an end, the enabled one otherwise.</summary>
    public void setLevel(int level)
    {
        m_iLevel = level;
        isButtonRightDisable = level >= MAX;
        isButtonLeftDisable = level <= 0;
        PaintRight(!isButtonRightDisable);
        PaintLeft(!isButtonLeftDisable);
    }

    public void LevelUp()
    {
        if (isButtonRightDisable)
        {
            return;
        }

        setLevel(Math.Min(m_iLevel + 1, MAX));
        SetIndicator(m_iLevel);
    }

    public void LevelDown()
    {
        if (isButtonLeftDisable)
        {
            return;
        }

        setLevel(Math.Max(m_iLevel - 1, 0));
        SetIndicator(m_iLevel);
    }

    public int getLevel() => m_iLevel;

    public int getPointNum() => m_iPointNum;

    public int getUpdateSecond() => m_iUpdateSecond;
}
