using Lumeta.Platform.Objects;

namespace Lumeta.App.plank;

/// <summary>
/// Owns the plank trainer's settings store and shows one plank screen at a time.
/// Its nested types are the plank trainer's enumerations and the settings record.
/// </summary>
public sealed class PlankSceneManager : Behaviour
{
    public enum eTrainingLevel { VeryEasy, Easy, Normal, Hard, VeryHard }

    public enum eTimeType
    {
        eTimeType_30Second, eTimeType_1Minutes, eTimeType_2Minutes, eTimeType_3Minutes,
        eTimeType_4Minutes, eTimeType_5Minutes, eTimeType_Num,
    }

    public enum eThemeType { eThemeTypeMax = 4 }

    /// <summary>The settings the settings screen fills in and the workout runs from, copied whole.</summary>
    public struct SettingResultParam
    {
        public eTrainingLevel eLevel;
        public int iPointNum;
        public int iUpdateSecond;
        public eTimeType eTime;
        public int iTime;
        public bool isPatternProgram;
        public int iVolume;
        public bool enableTutorial;
        public int iThemeNo;

        public SettingResultParam() => init();

        /// <summary>Sets every field to its default. The interval default is the store's, not the level table's; the settings screen always writes the table's values before a workout.</summary>
        public void init()
        {
            eLevel = eTrainingLevel.Normal;
            iPointNum = 5;
            iUpdateSecond = 5;
            eTime = eTimeType.eTimeType_30Second;
            iTime = 30;
            isPatternProgram = true;
            iVolume = 100;
            enableTutorial = true;
            iThemeNo = 0;
        }
    }
}
