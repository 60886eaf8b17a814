using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>
/// The sets of the chosen programme. Built-in levels come from the model's table; a custom
/// programme has a fixed count and rest, and in diet mode loses a fifth of its count per set.
/// </summary>
public static class PushUpProgramme
{
    public static bool IsCustom(eLevel level) => level is >= eLevel.Original1 and <= eLevel.Original3;

    /// <summary>The programme of set <paramref name="setIndex"/> + 1.</summary>
    public static tTraningSet Set(PushUpSetting_Data setting, int setIndex)
    {
        ArgumentNullException.ThrowIfNull(setting);
        if (!IsCustom(setting.Level))
        {
            return setting.GetTraningData(setting.Mode, setting.Level, setIndex + 1);
        }

        return new tTraningSet(setting.Mode, setting.Level, setIndex + 1, CustomCount(setting, setIndex), CustomRest(setting));
    }

    public static int CustomCount(PushUpSetting_Data setting, int setIndex)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var n = ValueAt(Numbers_value, (int)setting.Numbers);
        if (setting.Mode == eMode.Diet)
        {
            for (var i = 0; i < setIndex; i++)
            {
                n = (int)MathF.Round(n * 0.8f, MidpointRounding.ToEven);
            }
        }

        return n;
    }

    public static int CustomRest(PushUpSetting_Data setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return ValueAt(BreakTime_value, (int)setting.BreakTime);
    }

    /// <summary>A stored choice outside its table counts as the table's first value.</summary>
    private static int ValueAt(int[] table, int index) => index >= 0 && index < table.Length ? table[index] : table[0];
}
