namespace Lumeta.Platform.Notifications;

/// <summary>One local notification and the local time it is due.</summary>
public sealed record ScheduledNotification(
    string ChannelId,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    int Number,
    DateTime FireTime);
