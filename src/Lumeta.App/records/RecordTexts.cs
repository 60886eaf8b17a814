/*
 * Maps the numbers stored in a SaveData to localized display strings. For fills level, date and
 * time for every genre, then a switch on the genre adds the rest, with FillSets and Numbers shared
 * by push-ups and dumbbells. Stored numbers are indexes into the key tables, so reordering a table
 * changes what existing records show. The class keeps no state between calls; T looks up each
 * string when it is needed.
 */
using System.Globalization;
using System.Text;
using Lumeta.App.shell;

namespace Lumeta.App.records;

/// <summary>
/// Turns a record's stored values into the texts the list rows and the detail panel show; every
/// text comes from the string table, and a value outside its table gives an empty text.
/// </summary>
public static class RecordTexts
{
    private static readonly string[] LevelKeys = ["Setting_06", "Setting_07", "Setting_08", "Setting_09", "Setting_10", "Setting_11", "Setting_12", "Setting_13"];
    private static readonly string[] PlankTimeKeys = ["Setting_57", "Setting_58", "Setting_59", "Setting_60", "Setting_61", "Setting_62"];
    private static readonly string[] PlankOrderKeys = ["Setting_63", "Setting_64"];
    private static readonly string[] ModeKeys = ["Setting_26", "Setting_27"];
    private static readonly string[] PushUpPartKeys = ["Setting_20", "Setting_21", "Setting_22"];
    /// <summary>
    /// Setting_21 sits at index 0 here but at index 1 for push-ups, so a Parts value can only be
    /// read together with its genre.
    /// </summary>
    private static readonly string[] DumbbellPartKeys = ["Setting_21", "Setting_75", "Setting_76", "Dumbbell36"];
    private static readonly string[] KneeKeys = ["Setting_28", "Setting_29"];
    private static readonly string[] DepthKeys = ["Setting_54", "Setting_55"];
    private static readonly string[] WeightKeys = ["Setting_66", "Setting_67", "Setting_68", "Setting_69", "Setting_70"];

    public static RecordDispString For(SaveData save_data)
    {
        ArgumentNullException.ThrowIfNull(save_data);
        var s = new RecordDispString
        {
            level = Pick(LevelKeys, save_data.Level),
            date = DayText(save_data.Date),
            time = save_data.Time,
        };
        switch (save_data.Genre)
        {
            case SaveData.eGenre.Plank:
                s.title = T(LocalizationProc.Title_00);
                // Planks cross the two fields: mode comes from Parts and parts from Mode.
                // RecordInfoView.Fill counts on it, writing s.mode to MODE_OBJ here but s.parts
                // there for set-based genres, so that row shows the Parts value either way.
                s.mode = Pick(PlankTimeKeys, save_data.Parts);
                s.parts = Pick(PlankOrderKeys, save_data.Mode);
                break;
            case SaveData.eGenre.PushUp:
                s.title = T(LocalizationProc.Title_02);
                FillSets(s, save_data, PushUpPartKeys);
                s.knee = Pick(KneeKeys, save_data.KneePad);
                s.depth = Pick(DepthKeys, save_data.Depth);
                break;
            case SaveData.eGenre.Dumbbell:
                s.title = T(LocalizationProc.Title_21);
                FillSets(s, save_data, DumbbellPartKeys);
                s.weight = Pick(WeightKeys, save_data.Weight);
                break;
            default:
                break;
        }

        return s;
    }

    /// <summary>Each set's count followed by the count word and a space, then the total in the total pattern.</summary>
    public static string Numbers(int[] numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        var unit = T(LocalizationProc.Record_14);
        var text = new StringBuilder();
        // A long, because adding int counts could pass the int range.
        long sum = 0;
        foreach (var n in numbers)
        {
            text.Append(n.ToString(CultureInfo.InvariantCulture)).Append(unit).Append(' ');
            sum += n;
        }

        // Counts 10 and 8 give "10", unit, space, "8", unit, space, then the total pattern filled
        // with 18; an empty array gives just the pattern with 0.
        return text.Append(Total(T(LocalizationProc.Record_13), sum)).ToString();
    }

    /// <summary>The day of a stored "yyyy/M/d" date in the locale's day pattern with its weekday; the stored text when it is no date.</summary>
    public static string DayText(string date)
    {
        if (!TryParseDay(date, out var day))
        {
            return date;
        }

        return common_script.GetDayFormat(day) + common_script.GetDayOfTheWeek(day);
    }

    /// <summary>Reads a stored "yyyy/M/d" date.</summary>
    public static bool TryParseDay(string? date, out DateTime day) =>
        DateTime.TryParseExact(date, "yyyy'/'M'/'d", CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    private static void FillSets(RecordDispString s, SaveData save_data, string[] partKeys)
    {
        s.mode = Pick(ModeKeys, save_data.Mode);
        s.parts = Pick(partKeys, save_data.Parts);
        s.num = Numbers(save_data.Numbers);
        s.breakout = save_data.BreakTime.ToString(CultureInfo.InvariantCulture) + T(LocalizationProc.Setting_65);
    }

    private static string Total(string pattern, long sum)
    {
        var total = sum.ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, total);
        }
        catch (FormatException)
        {
            // A table pattern with a stray brace, such as "{0} {x}", makes string.Format throw;
            // plain replacement still puts the total in, giving "18 {x}" for 18.
            return pattern.Replace("{0}", total, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The range check keeps an odd stored number from throwing: with eight level keys, 7 gives
    /// Setting_13, while 8 or -1 gives "".
    /// </summary>
    private static string Pick(string[] keys, int value) => value >= 0 && value < keys.Length ? T(keys[value]) : "";

    private static string T(string key) => common_script.GetLocalizedString(key);
}
