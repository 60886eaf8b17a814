using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using static Lumeta.App.plank.PlankSceneManager;

namespace Lumeta.App.plank;

/// <summary>The level display of the plank workout: the level's name and one mark per level, lit up to the level.</summary>
public sealed class Level : Behaviour
{
    public static readonly string[] LevelNames = ["BEGINNER", "EASY", "STANDARD", "HARD", "EXTRA HARD"];

    public List<Image> listImageLevel = [];
    public Text? textLevel;
    public eTrainingLevel m_eLevel;
    public Color32 colorEnable = new(255, 255, 255, 255);
    public Color32 colorDisable = new(151, 199, 187, 255);

    public override void Start()
    {
        var level = (int)m_eLevel;
        textLevel?.Value = PlankTables.IsLevel(level) ? LevelNames[level] : "";
        for (var i = 0; i < listImageLevel.Count; i++)
        {
            listImageLevel[i].Color = i <= level ? colorEnable : colorDisable;
        }
    }

    public void SettingLevel(eTrainingLevel eLevel) => m_eLevel = eLevel;
}
