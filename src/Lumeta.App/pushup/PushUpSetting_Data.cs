using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App.pushup;

/// <summary>
/// The push-up trainer's model: the user's current choices, the fixed programme tables and the
/// settings file. One instance is shared by the scene manager with every push-up screen.
/// </summary>
public sealed class PushUpSetting_Data
{
    public enum eLevel { Beginner, Easy, Standard, Hard, ExtraHard, Original1, Original2, Original3, Max }

    public enum eParts { Chest, UpperArm, Shoulder, Max }

    public enum eMode { Training, Diet, Max }

    public enum eTutrial { ON, OFF, Max }

    public enum eVolume { ON, OFF, Max }

    public enum eNumbers { Num_05, Num_10, Num_15, Num_20, Num_25, Num_30, Num_35, Num_40, Num_45, Num_50, Max }

    public enum eBreakTime { second_10, second_20, second_30, second_40, second_50, second_60, second_70, second_80, second_90, Max }

    public enum eDepth { Full, Half, Max }

    public enum eKneePad { ON, OFF, Max }

    /// <summary>Push-ups per set of a custom programme, by <see cref="eNumbers"/>.</summary>
    public static readonly int[] Numbers_value = [5, 10, 15, 20, 25, 30, 35, 40, 45, 50];

    /// <summary>Rest in seconds of a custom programme, by <see cref="eBreakTime"/>.</summary>
    public static readonly int[] BreakTime_value = [10, 20, 30, 40, 50, 60, 70, 80, 90];

    private static readonly tTraningSet FallbackSet = new(eMode.Training, eLevel.Beginner, 1, 5, 60.0f);

    public PushUpSetting_Data()
    {
        m_Tutorial_3 = PushUpProgrammeTables.Tutorial3();
        m_Tutorial_5 = PushUpProgrammeTables.Tutorial5();
        m_TraningSetData = PushUpProgrammeTables.TraningSets();
        DATA_PATH = "/pushup_data.json";
        m_data = new PushupData();
    }

    public eLevel Level { get; set; }

    public eParts Parts { get; set; }

    public eMode Mode { get; set; }

    public eTutrial Tutorial { get; set; }

    public eVolume Volume { get; set; }

    public eNumbers Numbers { get; set; }

    public eBreakTime BreakTime { get; set; }

    public eDepth Depth { get; set; }

    public eKneePad KneePad { get; set; }

    public tTutorial[] m_Tutorial_3 { get; }

    public tTutorial[] m_Tutorial_5 { get; }

    public tTraningSet[] m_TraningSetData { get; }

    public string DATA_PATH { get; }

    public PushupData m_data { get; set; }

    private TrainerSettingsFile<PushupData>? file;

    public int GetData_t3(eLevel l, eParts p) => FindTutorial(m_Tutorial_3, l, p);

    public int GetData_t5(eLevel l, eParts p) => FindTutorial(m_Tutorial_5, l, p);

    private static int FindTutorial(tTutorial[] table, eLevel l, eParts p)
    {
        foreach (var row in table)
        {
            if (row.level == l && row.parts == p)
            {
                return row.tutorial_no;
            }
        }

        return 0;
    }

    /// <summary>The built-in programme row of a mode, level and set (from 1); the fall-back row when none matches.</summary>
    public tTraningSet GetTraningData(eMode p, eLevel l, int traning_set)
    {
        foreach (var row in m_TraningSetData)
        {
            if (row.mode == p && row.level == l && row.setnum == traning_set)
            {
                return row;
            }
        }

        return FallbackSet;
    }

    private TrainerSettingsFile<PushupData> File => file ??= new(DATA_PATH, "push-up");

    /// <summary>Replaces the whole settings file with <see cref="m_data"/>; false when the write failed
    /// or the file could not be read and is left alone (the failure is logged and shown once).</summary>
    public bool Save() => File.Save(m_data);

    /// <summary>
    /// The stored choices, each outside its enumeration read as 0. A missing file is created with every
    /// value at 0 and this model's own <see cref="m_data"/> is returned; a damaged one is first set aside
    /// as pushup_data.json.damaged; one that cannot be read at all is left as it is and never written over.
    /// </summary>
    public PushupData loadAllData()
    {
        if (File.TryLoad(out var stored))
        {
            return stored.InRange();
        }

        m_data.Reset();
        Save();
        return m_data;
    }
}
