/*
 * Tests the record screen as a user meets it: the list of a day's workouts, the detail window,
 * deleting, turning the window, and the keys. Each test starts the screen through RecordScreens at
 * a fixed time with given record lines, acts through the headless host, and reads the texts and
 * nodes shown. Expected texts are mostly looked up by key, so they follow the app's own wording.
 * Deletions are also checked against the record file, since the list, the calendar marks and the
 * file must agree.
 */
using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.UI;
using static Lumeta.App.Tests.records.RecordScreens;
using Record = Lumeta.App.records.Record;

namespace Lumeta.App.Tests.records;

public sealed class RecordScreenTests
{
    /// <summary>
    /// A full-width colon and a space stand before the values in the landscape detail window; an
    /// unknown value leaves just this prefix.
    /// </summary>
    private const string Colon = "\uFF1A ";
    private static readonly DateTime May1 = Day("2024-05-01T20:30:00");

    private static readonly string PushUp = Line("2024/5/1", "18:00", SaveData.eGenre.PushUp, level: 2, mode: 1, parts: 2, numbers: "10,10,8", breakTime: 60, knee: 1, depth: 0);
    private static readonly string Plank = Line("2024/5/1", "07:00", SaveData.eGenre.Plank, level: 3, mode: 1, parts: 2, numbers: "0,0,0", breakTime: 0);
    private static readonly string Dumbbell = Line("2024/5/1", "12:00", SaveData.eGenre.Dumbbell, level: 1, mode: 0, parts: 3, weight: 4, numbers: "12,12,10", breakTime: 45);

    [Fact]
    public void ADaysWorkoutsAreListedInFileOrderFrom240Down70Apart()
    {
        using var s = new RecordScreens(May1, lines: [PushUp, Line("2024/5/2", "09:00"), Plank, Dumbbell]);

        var rows = s.Rows;

        // The times 18:00, 07:00 and 12:00 are out of order on purpose: sorting by time would fail
        // here. The record of 2 May is left out.
        Assert.Equal(["2024/5/1 18:00", "2024/5/1 07:00", "2024/5/1 12:00"], rows.Select(r => r.Name));
        Assert.Equal([240f, 170f, 100f], rows.Select(r => r.Rect.LocalPosition.Y));
        // Children: trainer name (5), time (1), level (2), first setting (3), second setting (4).
        string[] Texts(int row) => [.. new[] { 5, 1, 2, 3, 4 }.Select(i => Text(rows[row].GetChild(i)!))];
        // The level picks the text: 2 gives Setting_08, 3 gives Setting_09 and 1 gives Setting_07.
        // The push-up row shows its part before its mode.
        Assert.Equal([T("Title_02"), "18:00", T("Setting_08"), T("Setting_27"), T("Setting_22")], Texts(0));
        Assert.Equal([T("Title_00"), "07:00", T("Setting_09"), T("Setting_59"), T("Setting_64")], Texts(1));
        Assert.Equal([T("Title_21"), "12:00", T("Setting_07"), T("Setting_26"), T("Dumbbell36")], Texts(2));
        Assert.Same(s.Screen.icon_dumbbell, rows[2].GetChild(0)!.GetComponent<Image>()!.Picture);
        Assert.False(s.Screen.NoRecordObj!.ActiveSelf);
    }

    [Fact]
    public void TheSetsTextListsEachSetWithItsWordThenTheTotal()
    {
        using var s = new RecordScreens(May1);

        // English: "Record_14" is " reps," and "Record_13" is "total {0}".
        var num = RecordTexts.Numbers([10, 10, 8]);

        Assert.Equal("10 reps, 10 reps, 8 reps, total 28", num);
    }

    [Fact]
    public void APushUpDetailShowsItsOwnRowsAndTheDumbbellRowsAreHidden()
    {
        using var s = new RecordScreens(May1, lines: [PushUp]);

        s.Host.Tap(s.Rows[0]);

        var info = s.Screen.record_info!;
        Assert.True(info.ActiveSelf);
        Assert.Same(s.Screen.icon_pushup, s.Screen.re_icon_obj!.GetComponent<Image>()!.Picture);
        Assert.True(s.Screen.pushup_disp_obj!.ActiveSelf);
        Assert.False(s.Screen.dumbbell_disp_obj!.ActiveSelf);
        Assert.Equal(T("Setting_02"), s.Screen.ModeText!.Value);
        Assert.Equal(T("Title_02"), s.Shown(Record.TITLE_OBJ));
        Assert.Equal(Colon + "5/1/2024 (Wed) 18:00", s.Shown(Record.DATE_OBJ));
        Assert.Equal(Colon + T("Setting_08"), s.Shown(Record.LEVEL_OBJ));
        Assert.Equal(Colon + T("Setting_22"), s.Shown(Record.MODE_OBJ));
        Assert.Equal(Colon + T("Setting_27"), s.Shown(Record.PAT_OBJ));
        // The search starts inside the push-up group, so a node of the same name elsewhere cannot
        // satisfy the check.
        Assert.Equal(Colon + RecordTexts.Numbers([10, 10, 8]), Text(s.Screen.pushup_disp_obj.FindDescendant(Record.NUM_OBJ)!));
        Assert.Equal(Colon + "60" + T("Setting_65"), Text(s.Screen.pushup_disp_obj.FindDescendant(Record.BO_OBJ)!));
        Assert.Equal(Colon + T("Setting_29"), s.Shown(Record.KNEE_OBJ));
        Assert.Equal(Colon + T("Setting_54"), s.Shown(Record.DEPTH_OBJ));

        s.Host.Tap("CloseRecordInfo");
        Assert.False(info.ActiveSelf);
    }

    [Fact]
    public void APlankDetailShowsItsDurationAndNoPushUpOrDumbbellRows()
    {
        using var s = new RecordScreens(May1, lines: [Plank]);

        s.Host.Tap(s.Rows[0]);

        Assert.Same(s.Screen.icon_plank, s.Screen.re_icon_obj!.GetComponent<Image>()!.Picture);
        Assert.Equal(T("Setting_56"), s.Screen.ModeText!.Value);
        Assert.False(s.Screen.pushup_disp_obj!.ActiveSelf);
        Assert.False(s.Screen.dumbbell_disp_obj!.ActiveSelf);
        Assert.Equal(Colon + T("Setting_59"), s.Shown(Record.MODE_OBJ));
        Assert.Equal(Colon + T("Setting_64"), s.Shown(Record.PAT_OBJ));
        Assert.Equal(Colon + T("Setting_09"), s.Shown(Record.LEVEL_OBJ));
    }

    [Fact]
    public void TheArrowsStepThroughTheDayIncludingTwoWorkoutsOfTheSameMinute()
    {
        // The twin shares date, time and name with the first workout; its level is the sole
        // difference, so the level text tells which of the two is shown.
        var twin = PushUp.Replace("\"Level\":2", "\"Level\":4", StringComparison.Ordinal);
        using var s = new RecordScreens(May1, lines: [PushUp, twin, Dumbbell, Line("2024/5/2", "09:00")]);
        bool Prev() => s.Screen.record_l_disp_obj!.ActiveSelf;
        bool Next() => s.Screen.record_r_disp_obj!.ActiveSelf;

        s.Host.Tap(s.Rows[0]);
        // At the first workout there is nothing before it, so just the next arrow shows. A lookup
        // by date and time could not get past the twin.
        Assert.Equal((false, true), (Prev(), Next()));

        s.Host.Tap("NextRecordInfo");
        Assert.Equal(Colon + T("Setting_10"), s.Shown(Record.LEVEL_OBJ));
        Assert.Equal((true, true), (Prev(), Next()));

        s.Host.Tap("NextRecordInfo");
        Assert.Equal(T("Title_21"), s.Shown(Record.TITLE_OBJ));
        // The arrows end at the third workout although the file goes on with 2 May: they stay
        // within the day.
        Assert.Equal((true, false), (Prev(), Next()));

        s.Host.Tap("PrevRecordInfo");
        Assert.Equal(Colon + T("Setting_10"), s.Shown(Record.LEVEL_OBJ));

        s.Host.Tap("CloseRecordInfo");
        s.Host.Tap(s.Cell("2024/5/2"));
        s.Host.Tap(s.Rows[0]);
        // A day with one workout has neither arrow.
        Assert.Equal((false, false), (Prev(), Next()));
    }

    [Fact]
    public void DeletingOneOfTwoWorkoutsOfTheSameMinuteKeepsTheOtherInTheFile()
    {
        var twin = PushUp.Replace("\"Level\":2", "\"Level\":4", StringComparison.Ordinal);
        var other = Line("2024/5/2", "09:00");
        // A record of another day stands between the twins, so a row's place in the list is not
        // its place in the file.
        using var s = new RecordScreens(May1, lines: [PushUp, other, twin, Dumbbell]);
        var cell = s.Cell("2024/5/1");
        Assert.Equal(" + 2", Marks(cell));

        s.Host.Tap("Edit");
        Assert.All(s.Rows, r => Assert.True(r.FindChild("Cross")!.ActiveSelf));
        // Row 1 is the twin, the third line of the file. Deleting by list position would remove
        // the record of 2 May, and deleting by date and time could hit the first workout.
        s.Host.Tap(s.Rows[1].FindChild("Cross")!);

        Assert.Equal(PushUp + "\n" + other + "\n" + Dumbbell + "\n", s.File_);
        Assert.Equal(" + 1", Marks(cell));
        Assert.Equal(["2024/5/1 18:00", "2024/5/1 12:00"], s.Rows.Select(r => r.Name));
        // The remaining rows keep their places: the gap at 170 is not closed after a deletion.
        Assert.Equal([240f, 100f], s.Rows.Select(r => r.Rect.LocalPosition.Y));

        // Edit mode stays on after a deletion, so the next row can be removed without pressing
        // Edit again.
        s.Host.Tap(s.Rows[0].FindChild("Cross")!);
        Assert.Equal(other + "\n" + Dumbbell + "\n", s.File_);
        Assert.Equal("one", Marks(cell));

        s.Host.Tap(s.Rows[0].FindChild("Cross")!);
        Assert.Equal(other + "\n", s.File_);
        Assert.Equal("", Marks(cell));
        Assert.Empty(s.Rows);
    }

    [Fact]
    public void TheTodayButtonInEditModeListsTodayWithoutDeleteButtons()
    {
        using var s = new RecordScreens(May1, lines: [PushUp, Line("2024/5/2", "09:00")]);
        // ToList takes a snapshot, so the old blocks can still be checked after the strip has been
        // rebuilt.
        var oldBlocks = s.Scroller.itemList.ToList();
        s.Host.Tap(s.Cell("2024/5/2"));
        s.Host.Tap("Edit");

        s.Host.Tap("TodayButton");

        Assert.Equal(["2024/5/1 18:00"], s.Rows.Select(r => r.Name));
        Assert.False(s.Rows[0].FindChild("Cross")!.ActiveSelf);
        Assert.False(s.Screen.Disp_edit_button);
        Assert.Equal(T("Record_00"), Text(s.Find("Edit")));
        // The button builds the strip anew instead of scrolling back, so nodes held from before
        // are destroyed and cells must be looked up again.
        Assert.All(oldBlocks, b => Assert.True(b.IsDestroyed));
        Assert.Equal(9, s.Scroller.itemList.Count);
        Assert.Equal(ColorF.White, DayColor(s.Cell("2024/5/1")));
        // The day selected before must lose its white text as the selection goes back to today.
        Assert.Equal(ColorF.Black, DayColor(s.Cell("2024/5/2")));
    }

    [Fact]
    public void TurningTheWindowSwapsTheVariantsAndThePortraitDetailWritesTheDateOnTwoLines()
    {
        using var s = new RecordScreens(May1, lines: [PushUp]);
        // The landscape node is fetched before the turn, so the check afterwards is certain to
        // look at that same variant.
        var side = s.Host.Engine.Find(RecordTemplate.SIDE)!;

        s.Host.Turn(Orientation.Portrait);
        s.Host.Frames(2);

        Assert.False(side.ActiveSelf);
        Assert.True(s.Screen.isVertical);
        Assert.Equal(["2024/5/1 18:00"], s.Rows.Select(r => r.Name));
        s.Host.Tap(s.Rows[0]);
        // Portrait replaces the colon with four spaces on both lines.
        Assert.Equal("    5/1/2024 (Wed)\n    18:00", s.Shown(Record.DATE_OBJ));
    }

    [Fact]
    public void ADayWithMoreWorkoutsThanFitScrollsItsList()
    {
        // Twelve workouts from 06:00 to 17:00; at 70 units apart they need more height than the
        // list offers.
        var lines = Enumerable.Range(0, 12).Select(i => Line("2024/5/1", $"{6 + i:00}:00")).ToArray();
        using var s = new RecordScreens(May1, lines: lines);
        var list = s.Host.Get("Record//RecordList");
        var content = s.Screen.listContent!.Rect;
        Assert.True(content.Height > list.Rect.Height, "the list's content is no taller than its view");
        var last = s.Rows[^1];
        // The last row must be out of reach at first, or the drag below would prove nothing.
        Assert.False(s.Host.IsReachable(last));

        s.Host.Drag(list, 0, 900, 0.3f);
        // The frames let the list come to rest, so the tap does not land on a moving row.
        s.Host.Frames(60);

        Assert.True(s.Host.IsReachable(last));
        s.Host.Tap(last);
        Assert.Equal(Colon + "5/1/2024 (Wed) 17:00", s.Shown(Record.DATE_OBJ));
    }

    [Fact]
    public void AVariantShownAgainDrawsWhatTheOtherDeleted()
    {
        using var s = new RecordScreens(May1, lines: [PushUp, Dumbbell]);
        Assert.Equal(" + 1", Marks(s.Cell("2024/5/1")));
        s.Host.Turn(Orientation.Portrait);
        s.Host.Frames(2);
        s.Host.Tap("Edit");
        // The deletion happens in the portrait variant while the landscape one, which has already
        // drawn two records, is hidden.
        s.Host.Tap(s.Rows[0].FindChild("Cross")!);

        s.Host.Turn(Orientation.LandscapeLeft);
        s.Host.Frames(2);

        Assert.False(s.Screen.isVertical);
        // Coming back, the landscape variant must redraw both its list and its day marks rather
        // than show what it drew before.
        Assert.Equal(["2024/5/1 12:00"], s.Rows.Select(r => r.Name));
        Assert.Equal("one", Marks(s.Cell("2024/5/1")));
    }

    [Fact]
    public void ATapOnABlankCellOfAReusedBlockSelectsNothing()
    {
        // May 2024 starts on a Wednesday: cells 0 to 2 are blank, though the block showed April's days there before.
        using var s = new RecordScreens(May1, lines: [PushUp]);
        var block = s.Scroller.itemList.First(b => b.FindDescendant("2024/5/1") is not null);
        // April 2024 starts on a Monday, so this puts 1 April into cell 1. Going back to May
        // blanks the cell, and a date left behind in it would be selected by the tap.
        block.GetComponentsInChildren<Item>().Single().UpdateItem(-1);
        block.GetComponentsInChildren<Item>().Single().UpdateItem(0);
        var blank = block.FindDescendant("Group")!.GetChild(1)!;
        Assert.Equal("", DayText(blank));

        s.Host.Tap(blank);

        Assert.Equal(new DateTime(2024, 5, 1), s.Screen.SelectDate.Date);
        Assert.Equal(["2024/5/1 18:00"], s.Rows.Select(r => r.Name));
    }

    [Fact]
    public void ARecordWithValuesOutsideItsTablesShowsEmptyTexts()
    {
        // Genre 7, level 99, mode -1 and part 42 have no entry in the tables, and there are two
        // sets instead of three.
        var odd = Line("2024/5/1", "10:00", (SaveData.eGenre)7, level: 99, mode: -1, parts: 42, numbers: "1,2");
        using var s = new RecordScreens(May1, lines: [odd, Line("2024/5/1", "11:00", SaveData.eGenre.Dumbbell, level: -3, parts: 9, weight: 12)]);

        // The time still appears, as it is the record's own text and needs no table.
        Assert.Equal(["", "10:00", "", "", ""], new[] { 5, 1, 2, 3, 4 }.Select(i => Text(s.Rows[0].GetChild(i)!)));
        s.Host.Tap(s.Rows[1]);
        Assert.Equal(Colon, s.Shown(Record.LEVEL_OBJ));
        Assert.Equal(Colon, s.Shown(Record.WEIGHT_OBJ));
        Assert.Equal(Colon, s.Shown(Record.MODE_OBJ));
        s.Host.Tap("PrevRecordInfo");
        // An unknown genre must clear the icon; otherwise the dumbbell picture of the record shown
        // just before would remain.
        Assert.Null(s.Screen.re_icon_obj!.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void ReturningToTheForegroundReArmsTheWeeklyReminder()
    {
        using var s = new RecordScreens(May1);

        s.Host.Foreground();

        var pending = Assert.Single(s.Host.Services.Notifications.Scheduled);
        // 604800 seconds are seven days, counted from the moment of return. Exactly one reminder
        // may be pending.
        Assert.Equal(s.Host.Clock.Now.AddSeconds(604800), pending.FireTime);
    }

    [Fact]
    public void HomeLoadsTheTitle()
    {
        using var s = new RecordScreens(May1);

        s.Host.Tap("goTitle");

        Assert.Equal("Title", s.Host.ScenesLoaded[^1]);
    }

    [Fact]
    public void EscClosesTheDetailThenGoesHomeAndEnterStepsOrListsToday()
    {
        using var s = new RecordScreens(May1, lines: [PushUp, Dumbbell, Line("2024/5/2", "09:00")]);
        void Press(Key key)
        {
            // A key is queued first and takes effect in the next frame, hence the step.
            s.Host.Engine.Services.Input.QueueKey(new KeyPress(key));
            s.Host.Step();
        }

        s.Host.Tap(s.Rows[0]);
        // With the detail open, Enter acts as the next arrow and goes from the push-up to the
        // dumbbell workout.
        Press(Key.Enter);
        Assert.Equal(T("Title_21"), s.Shown(Record.TITLE_OBJ));
        Press(Key.Escape);
        Assert.False(s.Screen.record_info!.ActiveSelf);

        s.Host.Tap(s.Cell("2024/5/2"));
        // With the detail closed, the same key lists today instead, leaving 2 May.
        Press(Key.Enter);
        Assert.Equal(["2024/5/1 18:00", "2024/5/1 12:00"], s.Rows.Select(r => r.Name));

        // The first Escape closed the detail; with none open, this one leaves for the title.
        Press(Key.Escape);
        Assert.Equal("Title", s.Host.ScenesLoaded[^1]);
    }
}
