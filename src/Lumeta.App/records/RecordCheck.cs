using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.records;

/// <summary>What a record must hold before it is written: a known genre, three set counts, no
/// negative value, and for a push-up record values of the push-up enumerations.</summary>
internal static class RecordCheck
{
    public static string? Problem(SaveData r)
    {
        if (r.Genre is < 0 or >= SaveData.eGenre.Max)
        {
            return $"genre {(int)r.Genre}";
        }

        if (r.Date is null || r.Time is null || r.Numbers is not { Length: 3 } || r.Numbers.Any(n => n < 0))
        {
            return "date, time or set counts missing or negative";
        }

        if (r.Level < 0 || r.Mode < 0 || r.Parts < 0 || r.Weight < 0 || r.BreakTime < 0 || r.KneePad < 0 || r.Depth < 0)
        {
            return "a negative value";
        }

        return r.Genre == SaveData.eGenre.PushUp ? PushUpProblem(r) : null;
    }

    private static string? PushUpProblem(SaveData r) =>
        r.Level < (int)eLevel.Max && r.Mode < (int)eMode.Max && r.Parts < (int)eParts.Max
        && r.KneePad < (int)eKneePad.Max && r.Depth < (int)eDepth.Max
            ? null
            : $"push-up level {r.Level}, mode {r.Mode}, part {r.Parts}, knee pad {r.KneePad} or depth {r.Depth} outside its range";
}
