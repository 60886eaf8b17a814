/*
 * Checks that scheduled reminders survive a restart and that a damaged file does no harm. Each
 * call to Service opens a new service over the same folder with its clock set to the given time,
 * which is how the tests play a later start; shown and log are shared by all of them.
 */
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Tests.Notifications;

public sealed class LocalNotificationServiceTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 5, 1, 9, 30, 0);
    private readonly string dir = Directory.CreateTempSubdirectory("lumeta-notify-").FullName;
    private readonly List<ScheduledNotification> shown = [];
    private readonly List<string> log = [];

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private LocalNotificationService Service(DateTime now) => new(new FileStore(dir), new VirtualClock(now), shown.Add, log.Add);

    [Fact]
    public void A_reminder_due_while_the_app_was_closed_is_shown_at_the_next_start_once()
    {
        // This service is dropped at once, so the later ones can know the reminder only from the
        // folder. It is due on day 7, shown by the start on day 8, and must be gone from disk by
        // day 9.
        Service(Now).Schedule(new ScheduledNotification("channelId", "Time to train", "It has been a week", "icon_small", "icon_large", 1, Now.AddDays(7)));

        var later = Service(Now.AddDays(8));
        later.ShowDue();
        Service(Now.AddDays(9)).ShowDue();

        Assert.Equal("Time to train", Assert.Single(shown).Title);
        Assert.Empty(later.Scheduled);
    }

    /// <summary>
    /// The first case is valid JSON with a null list, a null entry and an entry without a title;
    /// the last one parses to no object at all.
    /// </summary>
    [Theory]
    [InlineData("{\"Channels\":null,\"Scheduled\":[null,{\"ChannelId\":\"channelId\",\"Title\":null}]}")]
    [InlineData("not json")]
    [InlineData("null")]
    public void A_damaged_file_starts_without_reminders_instead_of_failing(string content)
    {
        File.WriteAllText(Path.Combine(dir, "notifications.json"), content);

        var service = Service(Now);
        service.ShowDue();
        // Cancelling must work too after a failed load, not only showing.
        service.CancelAllScheduled();

        Assert.Empty(service.Scheduled);
        Assert.Empty(shown);
    }
}
