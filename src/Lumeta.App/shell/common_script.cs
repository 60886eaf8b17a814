using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Input;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Time;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Events;

namespace Lumeta.App.shell;

/// <summary>
/// What every screen shares: localised texts and voices, day texts for the record screens,
/// the weekly reminder notification, and a one-finger flick gesture a screen can opt into.
/// </summary>
public static class common_script
{
    public enum eFlickDir
    {
        NONE = 0,
        UP = 1,
        DOWN = 2,
        LEFT = 3,
        RIGHT = 4,
        TOUCH = 5,
        MAX = 6,
    }

    public const string STRING_TABLE = "Localize_211008";
    public const string ASSET_TABLE = "LocalizeAsset_211012";

    /// <summary>Minimum travel in pixels for a flick; exactly this far is still a touch.</summary>
    public const float DIST = 50.0f;

    private const string REMIND_CHANNEL = "channelId";
    private const int REMIND_SECONDS = 604800;
    private const int IMPORTANCE_HIGH = 4;

    /// <summary>Pointer position at the start of the last flick (screen pixels, y up; z unused).</summary>
    public static Vector3 touchStartPos;

    /// <summary>Pointer position at the end of the last flick.</summary>
    public static Vector3 touchEndPos;

    public static bool IsFlickCheck { get; set; }

    private const int MaxFormatted = 2048;

    private static readonly ConcurrentDictionary<(string Format, int ValueBits), string> Formatted = new();

    private static Services Services => Engine.Current.Services;

    /// <summary>The text of a key for the selected locale; a missing key shows as "[key]".</summary>
    public static string GetLocalizedString(string entryName) => Services.Localization.GetString(STRING_TABLE, entryName);

    /// <summary>The localised text of a key used as a format with one number, written without the culture's separators.</summary>
    /// <remarks>Counts and count-downs change every second; each text is made once per format and
    /// number (by its bits, so -0 stays apart from 0) and kept (a bounded set), so a running workout allocates nothing for them.</remarks>
    public static string FormatLocalized(string entryName, float value)
    {
        var format = GetLocalizedString(entryName);
        var key = (format, BitConverter.SingleToInt32Bits(value));
        if (Formatted.TryGetValue(key, out var text))
        {
            return text;
        }

        if (Formatted.Count >= MaxFormatted)
        {
            Formatted.Clear();
        }

        text = string.Format(CultureInfo.InvariantCulture, format, value);
        Formatted.TryAdd(key, text);
        return text;
    }

    /// <summary>Makes the texts of <see cref="FormatLocalized"/> for every whole number from
    /// <paramref name="highest"/> down to 0 at once, when a count or count-down begins, so none is
    /// made while it runs.</summary>
    public static void PrepareFormatted(string entryName, int highest)
    {
        MakeRoomFor(highest + 1);
        for (var value = highest; value >= 0; value--)
        {
            FormatLocalized(entryName, value);
        }
    }

    /// <summary>As <see cref="PrepareFormatted(string, int)"/>, and lays each text out on the text
    /// element that will show it, where it breaks into lines.</summary>
    public static void PrepareFormatted(string entryName, int highest, Text? shownOn)
    {
        MakeRoomFor(highest + 1);
        for (var value = highest; value >= 0; value--)
        {
            var text = FormatLocalized(entryName, value);
            shownOn?.PrepareLines(text);
        }
    }

    /// <summary>How many formatted texts are kept now.</summary>
    internal static int FormattedCount() => Formatted.Count;

    /// <summary>
    /// Empties the kept texts now, before a count or count-down is prepared, when its texts would
    /// not all fit: emptied later, while it runs, the set would lose the texts just prepared.
    /// </summary>
    private static void MakeRoomFor(int count)
    {
        if (Formatted.Count + count > MaxFormatted)
        {
            Formatted.Clear();
        }
    }

    /// <summary>A localized text with two numbers put in ("Set {0} of {1}").</summary>
    public static string FormatLocalized(string entryName, int first, int second) =>
        string.Format(CultureInfo.InvariantCulture, GetLocalizedString(entryName), first, second);

    /// <summary>The voice clip of a key for the selected locale; null when it is missing.</summary>
    public static AudioClip? GetAudioResourse(string entryName) => Services.Localization.GetClip(ASSET_TABLE, entryName);

    /// <summary>The date in the locale's day pattern (the string table's "Record_11").</summary>
    public static string GetDayFormat(DateTime date) => DatePattern.Format(date, GetLocalizedString(LocalizationProc.Record_11));

    /// <summary>"(" + the localised weekday name + ")".</summary>
    public static string GetDayOfTheWeek(DateTime date) => DayOfTheWeek((int)date.DayOfWeek);

    /// <summary>The bracketed weekday name for a weekday number (Sunday = 0); empty outside 0 to 6.</summary>
    internal static string DayOfTheWeek(int weekday) =>
        WeekdayKey(weekday) is { } key ? "(" + GetLocalizedString(key) + ")" : "";

    private static string? WeekdayKey(int weekday) => weekday switch
    {
        0 => LocalizationProc.Record_03,
        1 => LocalizationProc.Record_04,
        2 => LocalizationProc.Record_05,
        3 => LocalizationProc.Record_06,
        4 => LocalizationProc.Record_07,
        5 => LocalizationProc.Record_08,
        6 => LocalizationProc.Record_09,
        _ => null,
    };

    public static void RegisterChannel(string cannelId, string title, string description) =>
        Services.Notifications.RegisterChannel(new NotificationChannel(cannelId, title, description, IMPORTANCE_HIGH));

    /// <summary>Re-arms the weekly reminder: the one pending reminder lies seven days after this call.</summary>
    public static void SetPushNotification()
    {
        RegisterChannel(REMIND_CHANNEL, "orvane lumeta sports", "remind");
        AllClear();
        var title = GetLocalizedString(LocalizationProc.Info_00);
        var text = GetLocalizedString(LocalizationProc.Info_01);
        SetAndroidNotification(title, text, 1, REMIND_SECONDS, REMIND_CHANNEL);
    }

    /// <summary>Cancels every scheduled notification, then removes the shown ones.</summary>
    public static void AllClear()
    {
        Services.Notifications.CancelAllScheduled();
        Services.Notifications.RemoveAllShown();
    }

    public static void AddSchedule(string title, string message, int badgeCount, int elapsedTime, string cannelId) =>
        SetAndroidNotification(title, message, badgeCount, elapsedTime, cannelId);

    private static void SetAndroidNotification(string title, string message, int badgeCount, int elapsedTime, string cannelId)
    {
        var fireTime = Services.Clock.Now.AddSeconds(elapsedTime);
        Services.Notifications.Schedule(new ScheduledNotification(cannelId, title, message, "icon_small", "icon_large", badgeCount, fireTime));
    }

    /// <summary>Appends a pointer-click entry calling <paramref name="call"/> to the image's click trigger; earlier entries stay.</summary>
    public static void AddImageClickEvent(Image img, Action<PointerEventData> call)
    {
        ArgumentNullException.ThrowIfNull(img);
        EventTrigger.AppendClick(img.Node, call);
    }

    public static void OnFlickCheck() => IsFlickCheck = true;

    public static void OffFlickCheck() => IsFlickCheck = false;

    /// <summary>Called once per frame by a screen that wants flicks: the direction in the frame the pointer came up, else NONE.</summary>
    public static eFlickDir Flick()
    {
        if (!IsFlickCheck)
        {
            return eFlickDir.NONE;
        }

        var input = Services.Input;
        if (input.PointerPressedThisFrame)
        {
            touchStartPos = PrimaryPosition(input);
        }

        if (input.PointerReleasedThisFrame)
        {
            touchEndPos = PrimaryPosition(input);
            return GetDirection();
        }

        return eFlickDir.NONE;
    }

    /// <summary>Classifies the travel from <see cref="touchStartPos"/> to <see cref="touchEndPos"/>.</summary>
    public static eFlickDir GetDirection()
    {
        var dx = touchEndPos.X - touchStartPos.X;
        var dy = touchEndPos.Y - touchStartPos.Y;
        if (Math.Abs(dy) < Math.Abs(dx))
        {
            return dx > DIST ? eFlickDir.RIGHT : dx < -DIST ? eFlickDir.LEFT : eFlickDir.TOUCH;
        }

        if (Math.Abs(dy) > Math.Abs(dx))
        {
            return dy > DIST ? eFlickDir.UP : dy < -DIST ? eFlickDir.DOWN : eFlickDir.TOUCH;
        }

        return eFlickDir.TOUCH;
    }

    /// <summary>Clears the flick state for a fresh run of the app.</summary>
    internal static void ResetFlick()
    {
        touchStartPos = Vector3.Zero;
        touchEndPos = Vector3.Zero;
        IsFlickCheck = false;
    }

    private static Vector3 PrimaryPosition(InputState input) =>
        new(input.TouchCount > 0 ? input.GetTouch(0).Position : input.PointerPosition, 0);
}
