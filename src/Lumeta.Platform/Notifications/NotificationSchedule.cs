namespace Lumeta.Platform.Notifications;

/// <summary>What notifications.json holds: the channels and the notifications scheduled on them.</summary>
internal sealed class NotificationSchedule
{
    public List<NotificationChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Scheduled { get; set; } = [];
}
