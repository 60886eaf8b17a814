namespace Lumeta.Platform.Notifications;

/// <summary>A notification channel: id, display name, description and importance (4 = high).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
