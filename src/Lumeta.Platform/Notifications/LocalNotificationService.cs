using System.Text.Json;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Notifications;

/// <summary>
/// Keeps channels and scheduled notifications in notifications.json in the data folder, so a
/// reminder outlives the app; <see cref="ShowDue"/> hands due ones to <paramref name="show"/>
/// (the desktop's notifier, or a recorder in tests). One that fell due while the app was
/// closed is shown the next time <see cref="ShowDue"/> runs.
/// </summary>
public sealed class LocalNotificationService : INotificationService
{
    private readonly IClock clock;
    private readonly Action<ScheduledNotification> show;
    private readonly Action<string> log;
    private readonly SettingsFile file;
    private NotificationSchedule state = new();

    public LocalNotificationService(FileStore files, IClock clock, Action<ScheduledNotification> show, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(files);
        this.clock = clock;
        this.show = show;
        this.log = log;
        file = new SettingsFile(files, Path.Combine(files.PersistentDataPath, "notifications.json"));
        Load();
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => state.Scheduled;

    public IReadOnlyList<NotificationChannel> Channels => state.Channels;

    public event Action<ScheduledNotification>? NotificationScheduled;

    public event Action? ScheduleCleared;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        state.Channels.RemoveAll(c => c.Id == channel.Id);
        state.Channels.Add(channel);
        Persist();
    }

    public void Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        state.Scheduled.Add(notification);
        Persist();
        NotificationScheduled?.Invoke(notification);
    }

    public void CancelAllScheduled()
    {
        state.Scheduled.Clear();
        Persist();
        ScheduleCleared?.Invoke();
    }

    /// <summary>Shown desktop notifications fade by themselves; nothing is kept of them.</summary>
    public void RemoveAllShown()
    {
    }

    public void ShowDue()
    {
        var now = clock.Now;
        if (HasDue(now))
        {
            ShowDue(now);
        }
    }

    /// <summary>Apart from the check, because a lambda's captured local is allocated on entry to the method that declares it.</summary>
    private void ShowDue(DateTime now)
    {
        var due = state.Scheduled.Where(n => n.FireTime <= now).ToList();
        state.Scheduled.RemoveAll(due.Contains);
        Persist();
        foreach (var n in due)
        {
            show(n);
        }
    }

    /// <summary>Checked every frame, so it looks without allocating.</summary>
    private bool HasDue(DateTime now)
    {
        for (var i = 0; i < state.Scheduled.Count; i++)
        {
            if (state.Scheduled[i].FireTime <= now)
            {
                return true;
            }
        }

        return false;
    }

    private void Load()
    {
        var status = file.Load(text => JsonSerializer.Deserialize(text, Json.Info<NotificationSchedule>()) ?? new NotificationSchedule(), out var loaded);
        if (status == SettingsLoad.Loaded)
        {
            state = Sound(loaded);
        }
        else if (status != SettingsLoad.Missing)
        {
            log("notifications.json not read, starting without reminders");
        }
    }

    /// <summary>Drops what a damaged or hand-edited file holds that could not be shown or scheduled.</summary>
    private static NotificationSchedule Sound(NotificationSchedule? loaded)
    {
        var sound = new NotificationSchedule();
        if (loaded is null)
        {
            return sound;
        }

        sound.Channels.AddRange((loaded.Channels ?? []).Where(c => c is { Id: not null, Name: not null, Description: not null }));
        sound.Scheduled.AddRange((loaded.Scheduled ?? []).Where(n => n is { ChannelId: not null, Title: not null, Text: not null, SmallIcon: not null, LargeIcon: not null }));
        return sound;
    }

    /// <summary>Keeps the schedule; a folder that cannot be written keeps it in memory only (the store reports it).</summary>
    private void Persist() => file.Save(Json.Serialize(state) + "\n");
}
