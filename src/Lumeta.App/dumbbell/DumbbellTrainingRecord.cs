/*
 * Turns the workout settings and a given time into a saved record. DumbbellTraining hands Fill to
 * WorkoutRecord as a callback when a workout ends.
 */
using Lumeta.App.records;
using Lumeta.Platform.Time;

namespace Lumeta.App.dumbbell;

/// <summary>Fills the record of a finished dumbbell workout from the settings (not from the sets as counted).</summary>
public static class DumbbellTrainingRecord
{
    public static void Fill(SaveData record, DumbbellSetting_Data setting, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(setting);
        record.Date = DatePattern.Format(now, "yyyy/M/d");
        record.Time = DatePattern.Format(now, "HH:mm");
        record.Genre = SaveData.eGenre.Dumbbell;
        record.Level = (int)setting.Level;
        record.Mode = (int)setting.Mode;
        record.Parts = (int)setting.Parts;
        record.Weight = (int)setting.Weight;
        // Keeps an array of the right length and replaces a missing or differently sized one, so
        // the loop can write three sets.
        if (record.Numbers is not { Length: 3 })
        {
            record.Numbers = new int[3];
        }

        for (var i = 0; i < 3; i++)
        {
            record.Numbers[i] = Set(setting, i + 1).dumbbell_num;
        }

        // Only the third set's break is stored, with any fraction cut off.
        record.BreakTime = (int)Set(setting, 3).breaktime_minutes;
    }

    private static tTraningSet Set(DumbbellSetting_Data setting, int set) =>
        setting.GetTraningData(setting.Mode, setting.Level, setting.Parts, set);
}
