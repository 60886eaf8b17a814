/*
 * Turns the chosen settings into the values saved for a finished workout. Fill writes straight
 * into the caller's record and leaves the choice of rest, knee pad and depth to small helpers. For
 * a custom level these come from the settings; for a preset they follow from the level.
 */
using Lumeta.App.records;
using Lumeta.Platform.Time;
using static Lumeta.App.pushup.PushUpSetting_Data;

namespace Lumeta.App.pushup;

/// <summary>Fills the record of a finished push-up workout from the settings (not from the sets as counted).</summary>
public static class PushUpTrainingRecord
{
    public static void Fill(SaveData record, PushUpSetting_Data setting, DateTime now)
    {
        // Both checks run before the first write, so a null argument leaves the record untouched.
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(setting);
        record.Date = DatePattern.Format(now, "yyyy/M/d");
        record.Time = DatePattern.Format(now, "HH:mm");
        record.Genre = SaveData.eGenre.PushUp;
        record.Level = (int)setting.Level;
        record.Mode = (int)setting.Mode;
        record.Parts = (int)setting.Parts;
        record.Numbers = [Count(setting, 0), Count(setting, 1), Count(setting, 2)];
        record.BreakTime = Rest(setting);
        record.KneePad = KneePad(setting);
        record.Depth = Depth(setting);
    }

    private static int Count(PushUpSetting_Data setting, int setIndex) => PushUpProgramme.Set(setting, setIndex).pushup_num;

    /// <summary>
    /// The record has room for one rest, so a preset gives the one fetched with 1. It is in seconds
    /// despite its name, and the cast drops a fraction: 30.9 becomes 30.
    /// </summary>
    private static int Rest(PushUpSetting_Data setting) => PushUpProgramme.IsCustom(setting.Level)
        ? PushUpProgramme.CustomRest(setting)
        : (int)setting.GetTraningData(setting.Mode, setting.Level, 1).breaktime_minutes;

    private static int KneePad(PushUpSetting_Data setting) => PushUpProgramme.IsCustom(setting.Level)
        ? (int)setting.KneePad
        : (int)(setting.Level == eLevel.ExtraHard ? eKneePad.OFF : eKneePad.ON);

    private static int Depth(PushUpSetting_Data setting) => PushUpProgramme.IsCustom(setting.Level)
        ? (int)setting.Depth
        : (int)(setting.Level == eLevel.Beginner ? eDepth.Half : eDepth.Full);
}
