using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App.dumbbell;

/// <summary>
/// The dumbbell trainer's model: the user's six choices, the fixed programme and variant tables
/// and the settings file. One instance is shared by the scene manager with every dumbbell screen.
/// </summary>
public sealed class DumbbellSetting_Data
{
    public enum eLevel { Beginner, Easy, Standard, Hard, ExtraHard, Max }

    public enum eWeight { Two, Three, Four, Five, Six }

    public enum eParts { UpperArm, Core, Arm, Shoulder, Max }

    public enum eMode { Training, Diet, Max }

    public enum eTutrial { ON, OFF, Max }

    public enum eVolume { ON, OFF, Max }

    private static readonly tTraningSet FallbackSet = new(eMode.Training, eLevel.Beginner, 1, 5, 60.0f);

    public DumbbellSetting_Data()
    {
        m_Tutorial_2 = DumbbellProgrammeTables.Tutorial2();
        m_Tutorial_3 = DumbbellProgrammeTables.Tutorial3();
        m_Precautions_2 = DumbbellProgrammeTables.Precautions2();
        m_TraningSetData_UpperArm = DumbbellProgrammeTables.Limbs();
        m_TraningSetData_Core = DumbbellProgrammeTables.Core();
        m_TraningSetData_Arm = DumbbellProgrammeTables.Limbs();
        m_TraningSetData_Shoulder = DumbbellProgrammeTables.Limbs();
        DATA_PATH = "/dumbbell_data.json";
        m_data = new DumbbellData();
    }

    public eLevel Level { get; set; }

    public eWeight Weight { get; set; }

    public eParts Parts { get; set; }

    public eMode Mode { get; set; }

    public eTutrial Tutorial { get; set; }

    public eVolume Volume { get; set; }

    public tTutorial2[] m_Tutorial_2 { get; }

    public tTutorial3[] m_Tutorial_3 { get; }

    public tPrecautions[] m_Precautions_2 { get; }

    public tTraningSet[] m_TraningSetData_UpperArm { get; }

    public tTraningSet[] m_TraningSetData_Core { get; }

    public tTraningSet[] m_TraningSetData_Arm { get; }

    public tTraningSet[] m_TraningSetData_Shoulder { get; }

    public string DATA_PATH { get; }

    public DumbbellData m_data { get; set; }

    /// <summary>The settings file as last loaded, which remembers whether it must be left alone.</summary>
    private TrainerSettingsFile<DumbbellData>? file;

    public int GetData_p2(eWeight w)
    {
        foreach (var row in m_Precautions_2)
        {
            if (row.weight == w)
            {
                return row.precautions_no;
            }
        }

        return 0;
    }

    public int GetData_t2(eParts p)
    {
        foreach (var row in m_Tutorial_2)
        {
            if (row.parts == p)
            {
                return row.tutorial_no;
            }
        }

        return 0;
    }

    public int GetData_t3(eLevel l)
    {
        foreach (var row in m_Tutorial_3)
        {
            if (row.level == l)
            {
                return row.tutorial_no;
            }
        }

        return 0;
    }

    /// <summary>The programme row of a mode, level, part and set (from 1); the fall-back row when none matches.</summary>
    public tTraningSet GetTraningData(eMode m, eLevel l, eParts p, int traning_set)
    {
        var table = p switch
        {
            eParts.UpperArm => m_TraningSetData_UpperArm,
            eParts.Core => m_TraningSetData_Core,
            eParts.Arm => m_TraningSetData_Arm,
            eParts.Shoulder => m_TraningSetData_Shoulder,
            _ => [],
        };
        foreach (var row in table)
        {
            if (row.mode == m && row.level == l && row.setnum == traning_set)
            {
                return row;
            }
        }

        return FallbackSet;
    }

    private TrainerSettingsFile<DumbbellData> File => file ??= new(DATA_PATH, "dumbbell");

    /// <summary>Replaces the whole settings file with <see cref="m_data"/>; false when the write failed (logged) or the file is left alone.</summary>
    public bool Save() => File.Save(m_data);

    /// <summary>
    /// The stored choices, each outside its enumeration read as 0. A missing file is created with every value at 0 and this model's own
    /// <see cref="m_data"/> is returned; a damaged one is first set aside as
    /// dumbbell_data.json.damaged; one that cannot be read at all is left as it is and never written over.
    /// </summary>
    public DumbbellData loadAllData()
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
