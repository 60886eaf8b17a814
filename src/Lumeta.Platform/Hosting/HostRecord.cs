using Lumeta.Platform.Headless;
using Lumeta.Platform.Notifications;

namespace Lumeta.Platform.Hosting;

/// <summary>What a host has seen so far, kept for tests to assert on: clips, writes, scenes, templates, log lines, notifications.</summary>
public sealed class HostRecord
{
    public List<PlayedClip> Played { get; } = [];

    public List<WrittenFile> Written { get; } = [];

    public List<string> Scenes { get; } = [];

    public List<(string Template, string Instance)> Templates { get; } = [];

    public List<string> LogLines { get; } = [];

    public List<ScheduledNotification> NotificationsShown { get; } = [];
}
