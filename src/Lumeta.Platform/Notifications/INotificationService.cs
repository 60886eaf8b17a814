namespace Lumeta.Platform.Notifications;

/// <summary>Local notifications: channels, scheduling, cancelling and removing.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);

    void CancelAllScheduled();

    void RemoveAllShown();

    IReadOnlyList<ScheduledNotification> Scheduled { get; }

    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>Shows every scheduled notification whose time has come and removes it from the schedule.</summary>
    void ShowDue();
}
