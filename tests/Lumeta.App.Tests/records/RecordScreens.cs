/*
 * Starts the app headless over a temporary data folder and opens the record scene, so that tests
 * can inspect its calendar and day list as nodes. The constructor fixes the order: the record file
 * is written first, then the host starts on that folder, then the scene is loaded and two frames
 * run. The instance properties hold no nodes; they look them up at each access, so they follow the
 * present orientation and scroll position. The static helpers read text, colour and marks from a
 * node already found. Disposing deletes the folder.
 */
using System.Globalization;
using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.Tests.records;

/// <summary>The record scene over a temporary data folder holding the given record lines, entered on a fixed day.</summary>
internal sealed class RecordScreens : IDisposable
{
    public const string FileName = "Data/file_data.json";

    /// <summary>
    /// Each given line gets its own line feed, and no lines at all gives an empty record file
    /// rather than a missing one.
    /// </summary>
    public RecordScreens(DateTime now, int orientation = Orientation.LandscapeLeft, params string[] lines)
    {
        Dir = Directory.CreateTempSubdirectory("lumeta-records-").FullName;
        Directory.CreateDirectory(Path.Combine(Dir, "Data"));
        File.WriteAllText(Path.Combine(Dir, FileName), string.Concat(lines.Select(l => l + "\n")));
        Host = new HeadlessHost(new HostOptions { DataDir = Dir, Now = now, Orientation = orientation }, LumetaApp.Install);
        
        Host.LoadScene(RecordScene.NAME);
        Host.Frames(2);
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    /// <summary>How often the record file has been opened for reading in this run.</summary>
    public int Reads => Host.Engine.Find(SaveObject.OBJ_NAME)!.GetComponent<SaveObject>()!.Record.FileReads;

    /// <summary>
    /// The scene's root depends on the display's orientation at the moment of the call, so a node
    /// kept from before a rotation may not be the one this returns after it.
    /// </summary>
    public Lumeta.App.records.Record Screen => Host.Engine.Find(Orientation.IsPortrait(Host.Display.Orientation) ? RecordTemplate.VERTICAL : RecordTemplate.SIDE)!.GetComponent<Lumeta.App.records.Record>()!;

    public InfiniteScrollEx Scroller => Screen.View_Infinite!.GetComponent<InfiniteScrollEx>()!;

    public string File_ => File.ReadAllText(Path.Combine(Dir, FileName));

    /// <summary>A record line as the workouts write it.</summary>
    public static string Line(string date, string time, SaveData.eGenre genre = SaveData.eGenre.PushUp, int level = 0, int mode = 0, int parts = 0,
        int weight = 0, string numbers = "10,10,8", int breakTime = 60, int knee = 0, int depth = 0) =>
        $"{{\"Disp\":true,\"Date\":\"{date}\",\"Time\":\"{time}\",\"Genre\":{(int)genre},\"Level\":{level},\"Mode\":{mode},\"Parts\":{parts},\"Weight\":{weight},\"Numbers\":[{numbers}],\"BreakTime\":{breakTime},\"KneePad\":{knee},\"Depth\":{depth}}}";

    public static string T(string key) => common_script.GetLocalizedString(key);

    public Node Find(string name) => Host.Get(name);

    /// <summary>
    /// Calendar cells are nodes named by their date, and a missing one fails with that date in the
    /// message.
    /// </summary>
    public Node Cell(string date) => Host.Engine.Find(date) ?? throw new InvalidOperationException($"no cell {date}");

    public static string DayText(Node cell) => cell.GetChild(Item.CARENDER_TEXT)!.GetComponent<Text>()!.Value;

    public static ColorF DayColor(Node cell) => cell.GetChild(Item.CARENDER_TEXT)!.GetComponent<Text>()!.Color;

    public static Node? Marker(Node cell) => CalendarCell.IsShown(cell, Item.CARENDER_TODAY) ? cell.GetChild(Item.CARENDER_TODAY) : null;

    /// <summary>"" for no mark, "one" for the one-record mark, else the several-records mark's text.</summary>
    public static string Marks(Node cell)
    {
        var one = CalendarCell.IsShown(cell, Item.CARENDER_PLAY);
        var several = CalendarCell.IsShown(cell, Item.CARENDER_PLAYS);
        // A day has one mark or the other; a test reading either text would otherwise miss that
        // both are drawn.
        Assert.False(one && several, "both marks shown");
        return one ? "one" : several ? cell.GetChild(Item.CARENDER_PLAYS)!.GetChild(0)!.GetComponent<Text>()!.Value : "";
    }

    /// <summary>The day list's rows still shown, in order.</summary>
    public List<Node> Rows => Screen.Rows().ToList();

    public static string Text(Node node) => node.GetComponent<Text>()?.Value ?? node.GetChild(0)!.GetComponent<Text>()!.Value;

    public string Shown(string name) => Text(Screen.record_info!.FindDescendant(name)!);

    /// <summary>The title of the month block whose index is <paramref name="offset"/>.</summary>
    public string BlockTitle(int offset)
    {
        // The block list starts at the scroller's current item number: with currentItemNo at -2,
        // offset 0 is element 2. An offset outside the blocks now held throws.
        var i = offset - Scroller.currentItemNo;
        var block = Scroller.itemList.ElementAt(i);
        return block.FindChild("Calendar/Title")!.GetComponent<Text>()!.Value;
    }

    public static DateTime Day(string iso) => DateTime.Parse(iso, CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
