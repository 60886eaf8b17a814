using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// Copies the four values of the custom programme that the model's level names (push-ups, rest,
/// depth, knee pad) between the file record and the model's working properties.
/// </summary>
public static class PushUpOriginalProgramme
{
    public static bool IsOriginal(eLevel level) => level is >= eLevel.Original1 and <= eLevel.Original3;

    public static bool IsOriginal(int element) => IsOriginal((eLevel)element);

    /// <summary>Record to working properties; a built-in level leaves them as they are.</summary>
    public static void Load(PushUpSetting_Data setting, PushupData data)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(data);
        var block = setting.Level switch
        {
            eLevel.Original1 => (data.Original1_Numbers, data.Original1_BreakTime, data.Original1_Depth, data.Original1_KneePad),
            eLevel.Original2 => (data.Original2_Numbers, data.Original2_BreakTime, data.Original2_Depth, data.Original2_KneePad),
            eLevel.Original3 => (data.Original3_Numbers, data.Original3_BreakTime, data.Original3_Depth, data.Original3_KneePad),
            _ => ((int, int, int, int)?)null,
        };
        if (block is not var (numbers, breakTime, depth, kneePad))
        {
            return;
        }

        setting.Numbers = (eNumbers)numbers;
        setting.BreakTime = (eBreakTime)breakTime;
        setting.Depth = (eDepth)depth;
        setting.KneePad = (eKneePad)kneePad;
    }

    /// <summary>Working properties to the record; a built-in level writes nothing.</summary>
    public static void Store(PushUpSetting_Data setting, PushupData data)
    {
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(data);
        var (numbers, breakTime, depth, kneePad) = ((int)setting.Numbers, (int)setting.BreakTime, (int)setting.Depth, (int)setting.KneePad);
        switch (setting.Level)
        {
            case eLevel.Original1:
                (data.Original1_Numbers, data.Original1_BreakTime, data.Original1_Depth, data.Original1_KneePad) = (numbers, breakTime, depth, kneePad);
                break;
            case eLevel.Original2:
                (data.Original2_Numbers, data.Original2_BreakTime, data.Original2_Depth, data.Original2_KneePad) = (numbers, breakTime, depth, kneePad);
                break;
            case eLevel.Original3:
                (data.Original3_Numbers, data.Original3_BreakTime, data.Original3_Depth, data.Original3_KneePad) = (numbers, breakTime, depth, kneePad);
                break;
        }
    }
}
