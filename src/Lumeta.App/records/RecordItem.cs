using Lumeta.App.shell;
using Lumeta.Platform.Objects;

namespace Lumeta.App.records;

/// <summary>
/// One row of the day list, named after its record's date and time: a tap opens the record's
/// details, its delete button removes exactly this record from the file.
/// </summary>
public sealed class RecordItem : Behaviour
{
    public const int DATE_NUMBER = 0;
    public const int TIME_NUMBER = 1;
    public const int DATE_YEAR = 0;
    public const int DATE_MONTH = 1;
    public const int DATE_DAY = 2;

    /// <summary>The record this row stands for; null once it is no longer among the records.</summary>
    public SaveData? record;

    /// <summary>The record screen that listed the row.</summary>
    public Record? screen;

    public string Date => Part(DATE_NUMBER);

    public string Time => Part(TIME_NUMBER);

    private SaveRecord? Store => screen?.record_data?.Record;

    /// <summary>The row was tapped: its record's details are shown, if the record still exists.</summary>
    public void DispRecordInfo()
    {
        Engine.Current.Services.Log.Write("DispRecordInfo" + Node.Name);
        if (screen is null || record is null || Store is not { } store || !store.m_save_list.Contains(record))
        {
            return;
        }

        screen.record_info?.SetActive(true);
        screen.DispRecordInfoData(record);
    }

    /// <summary>
    /// The row's delete button: this record leaves the file and the list, and its day's marks are
    /// redrawn. When the file could not be rewritten the reload brings the record back, and the row stays.
    /// </summary>
    public void DeleteData()
    {
        Engine.Current.Services.Log.Write(Node.Name);
        if (screen is null || Store is not { } store || record is null)
        {
            return;
        }

        var before = SameMinute(store);
        store.Delete(record);
        screen.Reload();
        var deleted = SameMinute(store) < before;
        if (deleted)
        {
            Destroy(Node);
        }

        screen.RebindRows(deleted ? Node : null);
        RedrawMarks(store);
    }

    private int SameMinute(SaveRecord store) => store.m_save_list.Count(r => r.Date == Date && r.Time == Time);

    private void RedrawMarks(SaveRecord store)
    {
        var date = Date;
        if (Find(date) is not { } cell || !RecordTexts.TryParseDay(date, out var day))
        {
            return;
        }

        var counts = new RecordDayCounts();
        counts.Count(store.GetSaveDataList(), day.Year, day.Month);
        CalendarCell.Marks(cell, counts.On(day.Day));
    }

    private string Part(int index)
    {
        var parts = Node.Name.Split(' ');
        return index < parts.Length ? parts[index] : "";
    }
}
