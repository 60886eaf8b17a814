using Lumeta.App.records;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>The end of a workout: the finish panel and the workout's line in the record file.</summary>
public static class WorkoutRecord
{
    /// <summary>The finish panel's line that says the workout went into the records.</summary>
    public const string FINISH_SAVED_TEXT = "SavedText";

    /// <summary>When a workout begins: gets the writing of its record ready off the frame loop.</summary>
    public static void Prepare() => SaveRecord.PrepareWriting();

    /// <summary>
    /// Shows the finish panel and appends the record that <paramref name="fill"/> writes; when it
    /// could not be stored the panel's "saved" line is hidden, so it never claims otherwise.
    /// </summary>
    public static bool Finish(Node? finishDisplay, string trainer, Action<SaveData> fill)
    {
        finishDisplay?.SetActive(true);
        var saved = Store(trainer, fill);
        if (!saved)
        {
            finishDisplay?.FindDescendant(FINISH_SAVED_TEXT)?.SetActive(false);
        }

        return saved;
    }

    /// <summary>Fills the store's current record and appends it; false (and a log line naming the trainer) when it could not be stored.</summary>
    public static bool Store(string trainer, Action<SaveData> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var log = Engine.Current.Services.Log;
        var holder = Engine.Current.Find(SaveObject.OBJ_NAME)?.GetComponent<SaveObject>();
        if (holder is null)
        {
            log.Write($"no save object: {trainer} record not stored");
            return false;
        }

        fill(holder.Record.m_save);
        try
        {
            return holder.Record.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"{trainer} record not stored: {e.Message}");
            return false;
        }
    }
}
