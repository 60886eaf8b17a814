using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.records;

/// <summary>
/// The record screen (one per variant): the calendar strip, the workouts of the selected day,
/// an edit mode in which rows can be deleted, the today button, and the detail panel of one
/// workout with arrows through that day's workouts.
/// </summary>
public sealed class Record : SceneBase
{
    public const string DATE_OBJ = "ren_date";
    public const string LEVEL_OBJ = "ren_level";
    public const string MODE_OBJ = "ren_mode";
    public const string PAT_OBJ = "ren_pat";
    public const string NUM_OBJ = "ren_num";
    public const string WEIGHT_OBJ = "ren_weight";
    public const string BO_OBJ = "ren_bo";
    public const string KNEE_OBJ = "ren_knee";
    public const string DEPTH_OBJ = "ren_depth";
    public const string TITLE_OBJ = "re_title";

    public const int CAL_DAY_ICON = 0;
    public const int CAL_DAY_TIME = 1;
    public const int CAL_DAY_LEVEL = 2;
    public const int CAL_DAY_NOTICE = 3;
    public const int CAL_DAY_PATTERN = 4;
    public const int CAL_DAY_APP = 5;
    public const int CAL_DAY_CROSS = 6;

    public const int CARENDER_BACk = Item.CARENDER_BACk;
    public const int CARENDER_TODAY = Item.CARENDER_TODAY;
    public const int CARENDER_TEXT = Item.CARENDER_TEXT;
    public const int CARENDER_PLAY = Item.CARENDER_PLAY;
    public const int CARENDER_PLAYS = Item.CARENDER_PLAYS;

    /// <summary>The first list row's vertical position and the step between rows.</summary>
    public const float ROW_TOP = 240;
    public const float ROW_STEP = 70;

    private DateTime nowDateShown;
    private long lastStepFrame = -1;

    public Picture? icon_plank;
    public Picture? icon_pushup;
    public Picture? icon_dumbbell;

    public Node? record_obj;
    public SaveObject? record_data;

    /// <summary>The scene's orientation watcher, found at start.</summary>
    public DeviceOrientationDetector? m_deviceOrientationDetector;

    /// <summary>The calendar cell of the selected day.</summary>
    public Node? SelectObj;

    public bool Disp_edit_button;

    /// <summary>The selected day.</summary>
    public DateTime SelectDate = Engine.Current.Services.Clock.Now;

    /// <summary>Holds the day's list rows.</summary>
    public Node? record_canvas;

    /// <summary>Makes one list row.</summary>
    public Func<Node>? rowTemplate;

    public Node? record_info;
    public Node? re_icon_obj;
    public Node? pushup_disp_obj;
    public Node? dumbbell_disp_obj;
    public Node? record_r_disp_obj;
    public Node? record_l_disp_obj;
    public Text? ModeText;

    public int m_disp_info_no;
    public string m_disp_info_date = "";

    /// <summary>The portrait variant writes the detail's date on two indented lines.</summary>
    public bool isVertical;

    /// <summary>Layout references: the selected day's text, the edit button's label, the text shown for a day without workouts,
    /// the content of the day list's scroll view, and the calendar strip's content.</summary>
    public Text? NowDate;
    public Text? EditText;
    public Node? NoRecordObj;
    public Node? listContent;
    public Node? View_Infinite;

    private SaveRecord? Store => record_data?.Record;

    public override void Woken()
    {
        record_data = SaveObject.Ensure();
        record_obj = record_data.Node;
        Reload();
    }

    public override void Start()
    {
        RecordDispController(Engine.Current.Services.Clock.Now);
        m_deviceOrientationDetector = Find(DeviceOrientationDetector.OBJ_NAME)?.GetComponent<DeviceOrientationDetector>();
    }

    /// <summary>
    /// Shown again after the window turned: the other variant may have deleted records meanwhile,
    /// so the list and the marks are drawn anew from the records in memory.
    /// </summary>
    public override void Step()
    {
        var frame = Engine.Current.FrameCount;
        if (lastStepFrame >= 0 && frame > lastStepFrame + 1)
        {
            Redraw();
        }

        lastStepFrame = frame;
    }

    public override void OnPause(bool paused)
    {
        if (!paused)
        {
            common_script.SetPushNotification();
        }
    }

    /// <summary>Destroys every list row and leaves edit mode.</summary>
    public void RecordDispInitialize()
    {
        if (record_canvas is not null)
        {
            foreach (var row in record_canvas.Children)
            {
                Destroy(row);
            }
        }

        Disp_edit_button = false;
    }

    /// <summary>Lists the workouts of <paramref name="day"/>, in the order they ended, 70 units apart from 240 down.</summary>
    public void RecordDispController(DateTime day)
    {
        RecordDispInitialize();
        var records = Store?.loadRecordDataDay(day) ?? [];
        var y = ROW_TOP;
        foreach (var record in records)
        {
            AddRow(record, y);
            y -= ROW_STEP;
        }

        NoRecordObj?.SetActive(records.Count == 0);
        SizeList(records.Count);
    }

    public RecordDispString GetRecordDispString(SaveData save_data) => RecordTexts.For(save_data);

    /// <summary>Fills the detail panel with one record and shows the arrows that lead somewhere within its day.</summary>
    public void DispRecordInfoData(SaveData save_data) => RecordInfoView.Fill(this, save_data);

    /// <summary>Turns edit mode on or off; the delete buttons show exactly while it is on.</summary>
    public void EditMode()
    {
        Disp_edit_button = !Disp_edit_button;
        foreach (var row in Rows())
        {
            row.GetChild(CAL_DAY_CROSS)?.SetActive(Disp_edit_button);
        }

        ShowEditLabel(Disp_edit_button);
    }

    /// <summary>Rebuilds the strip from the current month with today selected, and lists today's workouts.</summary>
    public void TodayButton()
    {
        var now = Engine.Current.Services.Clock.Now;
        if (View_Infinite is not null)
        {
            foreach (var block in View_Infinite.Children)
            {
                if (block.ActiveSelf)
                {
                    Destroy(block);
                }
            }
        }

        SelectDate = now;
        SelectObj = null;
        View_Infinite?.GetComponent<InfiniteScrollEx>()?.Initialize();
        RecordDispController(now);
        ShowEditLabel(false);
    }

    public void CloseRecordInfo() => record_info?.SetActive(false);

    public void PrevRecordInfo() => StepRecordInfo(-1);

    public void NextRecordInfo() => StepRecordInfo(1);

    /// <summary>Back to the title hub, in the variant that matches the window.</summary>
    public void goTitle()
    {
        m_deviceOrientationDetector?.SetActiveVariant(DeviceOrientationDetector.eSceneType.Title, DeviceOrientationDetector.CurrentScreenType());
        Engine.Current.LoadScene("Title");
    }

    /// <summary>The selected day's text (the locale's day pattern and weekday), rebuilt only when the day changes.</summary>
    public void ShowNowDate(DateTime day)
    {
        if (NowDate is null || (day.Date == nowDateShown && NowDate.Value.Length > 0))
        {
            return;
        }

        nowDateShown = day.Date;
        NowDate.Value = common_script.GetDayFormat(day) + common_script.GetDayOfTheWeek(day);
    }

    /// <summary>The edit button reads "done" while editing, else "edit".</summary>
    public void ShowEditLabel(bool editing)
    {
        if (EditText is not null)
        {
            EditText.Value = common_script.GetLocalizedString(editing ? LocalizationProc.Record_01 : LocalizationProc.Record_00);
        }
    }

    /// <summary>Reloads every record from the file.</summary>
    internal void Reload() => Store?.loadAllDataInner();

    private void Redraw()
    {
        RecordDispController(SelectDate);
        if (View_Infinite?.GetComponent<InfiniteScrollEx>() is not { } scroller)
        {
            return;
        }

        foreach (var block in scroller.itemList)
        {
            if (block.FindDescendant("Calendar")?.GetComponent<Item>() is { } item)
            {
                item.UpdateItem(item.m_count);
            }
        }
    }

    /// <summary>The list rows still shown, in their order.</summary>
    internal IEnumerable<Node> Rows() => record_canvas?.Children.Where(r => !r.IsDestroyed) ?? [];

    /// <summary>After a reload each remaining row stands for the record at its place in its day's list again.</summary>
    internal void RebindRows(Node? removed)
    {
        var rows = Rows().Where(r => r != removed).Select(r => r.GetComponent<RecordItem>()).OfType<RecordItem>().ToList();
        var day = RecordTexts.TryParseDay(rows.FirstOrDefault()?.Date, out var d) ? Store?.loadRecordDataDay(d) ?? [] : [];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].record = i < day.Count && day[i].Date == rows[i].Date && day[i].Time == rows[i].Time ? day[i] : null;
        }
    }

    private void AddRow(SaveData record, float y)
    {
        if (rowTemplate is null || record_canvas is null)
        {
            return;
        }

        var row = rowTemplate();
        row.Name = record.Date + " " + record.Time;
        record_canvas.Add(row);
        row.Rect.LocalPosition = new Vector2(0, y);
        if (row.GetComponent<RecordItem>() is { } item)
        {
            item.record = record;
            item.screen = this;
        }

        RecordInfoView.SetIcon(this, row.GetChild(CAL_DAY_ICON), record.Genre);
        var s = GetRecordDispString(record);
        RecordInfoView.SetText(row.GetChild(CAL_DAY_APP), s.title);
        RecordInfoView.SetText(row.GetChild(CAL_DAY_TIME), record.Time);
        RecordInfoView.SetText(row.GetChild(CAL_DAY_LEVEL), s.level);
        RecordInfoView.SetText(row.GetChild(CAL_DAY_NOTICE), s.mode);
        RecordInfoView.SetText(row.GetChild(CAL_DAY_PATTERN), s.parts);
        row.GetChild(CAL_DAY_CROSS)?.SetActive(false);
    }

    /// <summary>The list's content reaches just below the last row, so the list scrolls when a day has more rows than fit.</summary>
    private void SizeList(int rows)
    {
        if (listContent is not null && record_canvas is not null)
        {
            var firstRowTop = -record_canvas.Rect.AnchoredPosition.Y - ROW_TOP - (ROW_STEP / 2);
            listContent.Rect.Height = Math.Max(0, firstRowTop + (rows * ROW_STEP) + 10);
        }
    }

    private void StepRecordInfo(int step)
    {
        if (!RecordTexts.TryParseDay(m_disp_info_date, out var day) || Store is null)
        {
            return;
        }

        var records = Store.loadRecordDataDay(day);
        var next = m_disp_info_no + step;
        if (next >= 0 && next < records.Count)
        {
            DispRecordInfoData(records[next]);
        }
    }

}
