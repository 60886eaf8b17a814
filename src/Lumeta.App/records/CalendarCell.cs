using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.records;

/// <summary>
/// The look of one day cell: children by index (background, selection marker, day number, the
/// one-record mark, the several-records mark whose first child is its text). Today is drawn in a
/// red dark enough to read on white, and white text sits on a red (today) or black marker; even
/// the grey of a blank cell (which shows no number) would read on white.
/// Marker and marks are shown and hidden by their graphics, not by their objects: redrawing a
/// block while the strip scrolls then wakes no objects and allocates nothing.
/// </summary>
public static class CalendarCell
{
    public static readonly ColorF TodayRed = new Color32(204, 0, 0);
    public static readonly ColorF DayBlack = ColorF.Black;
    public static readonly ColorF BlankGrey = new(0.45f, 0.45f, 0.45f, 1);
    public static readonly ColorF SelectedWhite = ColorF.White;

    public static Text? DayText(Node cell) => cell.GetChild(Item.CARENDER_TEXT)?.GetComponent<Text>();

    public static void Blank(Node cell)
    {
        if (DayText(cell) is { } text)
        {
            text.Value = "";
            text.Color = BlankGrey;
        }

        Show(cell, Item.CARENDER_TODAY, false);
        Marks(cell, 0);
        SetPressable(cell, false);
    }

    /// <summary>A day that is not selected: its number red when it is today, else black; no marker.</summary>
    public static void Plain(Node cell, bool isToday)
    {
        if (DayText(cell) is { } text)
        {
            text.Color = isToday ? TodayRed : DayBlack;
        }

        Show(cell, Item.CARENDER_TODAY, false);
    }

    /// <summary>The selected day: white number on a marker that is red for today, else black.</summary>
    public static void Selected(Node cell, bool isToday)
    {
        if (DayText(cell) is { } text)
        {
            text.Color = SelectedWhite;
        }

        Show(cell, Item.CARENDER_TODAY, true);
        if (cell.GetChild(Item.CARENDER_TODAY)?.GetComponent<Image>() is { } image)
        {
            image.Color = isToday ? TodayRed : DayBlack;
        }
    }

    /// <summary>No mark for no record, the one-record mark for one, the several-records mark with " + (s − 1)" for more.</summary>
    public static void Marks(Node cell, int records)
    {
        Show(cell, Item.CARENDER_PLAY, records == 1);
        Show(cell, Item.CARENDER_PLAYS, records >= 2);
        if (records >= 2 && cell.GetChild(Item.CARENDER_PLAYS)?.GetChild(0)?.GetComponent<Text>() is { } more)
        {
            more.Value = CalendarTexts.More(records - 1);
        }
    }

    public static void SetPressable(Node cell, bool pressable)
    {
        if (cell.GetComponent<Button>() is { } button)
        {
            button.Interactable = pressable;
        }
    }

    /// <summary>Whether the child's graphic (and the text inside the several-records mark) is drawn.</summary>
    public static bool IsShown(Node cell, int child) => cell.GetChild(child)?.GetComponent<Graphic>() is { Enabled: true };

    private static void Show(Node cell, int child, bool shown)
    {
        if (cell.GetChild(child) is not { } node)
        {
            return;
        }

        if (node.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Enabled = shown;
        }

        if (node.GetChild(0)?.GetComponent<Graphic>() is { } inner)
        {
            inner.Enabled = shown;
        }
    }
}
