/*
 * Tests the static helpers of common_script: kept texts, weekday and date formats, the training
 * reminder and flick detection. The helpers work on the app installed last, so a test calls Host
 * before using them, even where it ignores the result. Hosts made in one test share dataDir, which
 * lets a second one stand for a later start of the app over the same data.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Headless;
using static Lumeta.App.shell.common_script;

namespace Lumeta.App.Tests.shell;

public sealed class common_scriptTests : IDisposable
{
    private static readonly DateTime Start = new(2024, 5, 1, 9, 30, 0);
    private readonly FixtureAssets assets = new();
    private readonly string dataDir = Directory.CreateTempSubdirectory("lumeta-test-").FullName;

    public void Dispose()
    {
        assets.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Each call is a new run with a chosen clock and the fixture's assets, over the data folder
    /// the earlier runs used.
    /// </summary>
    private HeadlessHost Host(string locale = "en", DateTime? now = null) =>
        new(new HostOptions { Locale = locale, AssetsDir = assets.Root, DataDir = dataDir, Now = now ?? Start }, LumetaApp.Install);

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(60)]
    public void ACountDownPreparedWhenTheKeptTextsAreNearlyFull_MakesNoTextWhileItRuns(int keptBefore)
    {
        Host();
        // Other counts made earlier in the run leave the kept texts this close to their bound.
        for (var value = 10_000; FormattedCount() < 2048 - keptBefore; value++)
        {
            // Uses another key and values from 10,000 up, so filling the store does not prepare a
            // text of the countdown by accident.
            FormatLocalized("PushUp_02", value);
        }

        // The countdown needs 61 texts, 60 down to 0, but only 1, 30 or 60 places are left below
        // the bound, so the shortage has to be met here and not while it runs.
        PrepareFormatted("PushUp_11", 60);
        var kept = FormattedCount();
        CountDown("PushUp_11");

        // A text made while it runs would be kept too (or empty the kept set): the count would move.
        Assert.Equal(kept, FormattedCount());
    }

    private static void CountDown(string key)
    {
        for (var second = 60; second >= 0; second--)
        {
            FormatLocalized(key, second);
        }
    }

    [Theory]
    [InlineData(2024, 5, 5, "(Sun)")]
    [InlineData(2024, 5, 6, "(Mon)")]
    [InlineData(2024, 5, 8, "(Wed)")]
    [InlineData(2024, 5, 11, "(Sat)")]
    public void TheWeekdayIsTheLocalisedNameInBrackets(int year, int month, int day, string expected)
    {
        Host();

        // One minute before midnight, so a shift in the time of day would show as the wrong
        // weekday.
        Assert.Equal(expected, GetDayOfTheWeek(new DateTime(year, month, day, 23, 59, 0)));
    }

    /// <summary>
    /// The values just outside the valid range of 0 to 6.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void AWeekdayOutsideTheWeekIsEmpty(int weekday)
    {
        Host();

        Assert.Equal("", DayOfTheWeek(weekday));
    }

    [Theory]
    [InlineData("en", "5/9/2024")]
    [InlineData("ja", "2024年5月9日")]
    public void TheDayFollowsTheLocalesPattern(string locale, string expected)
    {
        Host(locale);

        Assert.Equal(expected, GetDayFormat(new DateTime(2024, 5, 9, 7, 5, 0)));
    }

    [Fact]
    public void TwoCallsLeaveOneReminderDueSevenDaysAfterTheSecond()
    {
        var host = Host();
        SetPushNotification();
        // Moves the clock on a minute, so the reminder's time tells which call it came from: 8 May
        // at 09:31 belongs to the second, 09:30 to the first.
        host.RunFor(60);
        SetPushNotification();

        var reminder = Assert.Single(host.Services.Notifications.Scheduled);
        Assert.Equal(Start.AddMinutes(1).AddDays(7), reminder.FireTime, TimeSpan.FromSeconds(0.1));
        Assert.Equal(("channelId", "Time to train", "A week has passed", 1), (reminder.ChannelId, reminder.Title, reminder.Text, reminder.Number));
        var channel = Assert.Single(((Platform.Notifications.LocalNotificationService)host.Services.Notifications).Channels);
        Assert.Equal(("orvane lumeta sports", "remind", 4), (channel.Name, channel.Description, channel.Importance));
    }

    [Fact]
    public void AReminderThatFellDueWhileClosedIsShownAtTheNextStartThenCleared()
    {
        Host();
        SetPushNotification();

        // Eight days on, a day after the reminder fell due. The start on day nine below shows
        // nothing, so the clearing was stored too.
        var later = Host(now: Start.AddDays(8));

        var shown = Assert.Single(later.NotificationsShown);
        Assert.Equal("Time to train", shown.Title);
        Assert.Empty(later.Services.Notifications.Scheduled);
        Assert.Empty(Host(now: Start.AddDays(9)).NotificationsShown);
    }

    [Fact]
    public void AReminderNotYetDueStaysScheduledAcrossStarts()
    {
        Host();
        SetPushNotification();

        var later = Host(now: Start.AddDays(6));

        Assert.Empty(later.NotificationsShown);
        Assert.Single(later.Services.Notifications.Scheduled);
    }

    /// <summary>
    /// A flick needs more than 50 on exactly one axis: 51 across and 10 up is RIGHT, while 50
    /// across, or 51 on both axes, is only a TOUCH. Positive y is UP.
    /// </summary>
    [Theory]
    [InlineData(0, 0, eFlickDir.TOUCH)]
    [InlineData(51, 51, eFlickDir.TOUCH)]
    [InlineData(51, 10, eFlickDir.RIGHT)]
    [InlineData(-51, 10, eFlickDir.LEFT)]
    [InlineData(50, 0, eFlickDir.TOUCH)]
    [InlineData(-50, 0, eFlickDir.TOUCH)]
    [InlineData(10, 51, eFlickDir.UP)]
    [InlineData(0, 50, eFlickDir.TOUCH)]
    [InlineData(0, -60, eFlickDir.DOWN)]
    public void AFlickIsClassifiedWhenThePointerComesUp(float dx, float dy, eFlickDir expected)
    {
        var host = Host();
        OnFlickCheck();

        var start = new Vector2(300, 200);
        host.PointerDown(start);
        host.Step();
        // Flick is asked once after each step, as a screen would poll it each frame; until the
        // release it has to answer NONE.
        var atPress = Flick();
        host.PointerMove(start + new Vector2(dx / 2, dy / 2));
        host.Step();
        var whileHeld = Flick();
        host.PointerMove(start + new Vector2(dx, dy));
        // The last move and the release fall in the same step, so the whole distance has to count.
        host.PointerUp();
        host.Step();

        Assert.Equal((eFlickDir.NONE, eFlickDir.NONE, expected), (atPress, whileHeld, Flick()));
    }

    [Fact]
    public void WithoutOptingInNoFlickIsSeenAndANewRunStartsOptedOut()
    {
        var host = Host();
        OnFlickCheck();
        // A second run begins here, and the opt-in made in the first must not carry over.
        Host();
        Assert.False(IsFlickCheck);

        host = Host();
        host.PointerDown(new Vector2(0, 0));
        host.Step();
        Flick();
        // Far enough to be a RIGHT flick if this run had opted in.
        host.PointerMove(new Vector2(200, 0));
        host.PointerUp();
        host.Step();

        Assert.Equal(eFlickDir.NONE, Flick());
    }

    [Theory]
    [InlineData("ja", "Japanese (ja)", "2024年5月9日")]
    [InlineData("zh-CN", "Chinese (Simplified) (zh-CN)", "2024年5月9日")]
    [InlineData("zh-hant", "Chinese (Traditional) (zh-hant)", "2024年5月9日")]
    [InlineData("en", "English (en)", "5/9/2024")]
    public void TheAppsOwnTablesAnswerInTheChosenLocale(string locale, string name, string day)
    {
        // Sets no AssetsDir, unlike Host, so the app's own tables are read and not the fixture's.
        var host = new HeadlessHost(new HostOptions { Locale = locale, DataDir = dataDir }, LumetaApp.Install);

        Assert.Equal(name, host.Services.Localization.SelectedLocaleName);
        Assert.Equal(day, GetDayFormat(new DateTime(2024, 5, 9, 7, 5, 0)).TrimEnd());
        // Empty brackets would mean that the weekday's name was not found.
        Assert.NotEqual("()", GetDayOfTheWeek(new DateTime(2024, 5, 9)));
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("localization", StringComparison.Ordinal));
    }
}
