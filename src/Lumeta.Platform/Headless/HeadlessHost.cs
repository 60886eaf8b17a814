using Lumeta.Platform.Display;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Headless;

/// <summary>
/// The app's host with the window, renderer and sound card swapped out: a display that turns when
/// told, a virtual clock that advances with frame time, a temporary data folder, a seed, a locale
/// and a fake network, always simulated whatever the options say. It keeps what was played,
/// written, loaded, logged, opened and shown, for tests to assert on.
/// </summary>
public sealed class HeadlessHost : AppHost
{
    private readonly HostRecord? record;

    /// <param name="install">Registers the app's scenes and templates and resets its static state.</param>
    public HeadlessHost(HostOptions options, Action<Engine, HostOptions>? install = null)
        : this(Simulate(options), new HostRecord(), install)
    {
    }

    /// <param name="keepRecord">False keeps nothing of what was played, written or shown, so a
    /// long run holds no more memory than the app does (the lists below stay empty).</param>
    public HeadlessHost(HostOptions options, Action<Engine, HostOptions>? install, bool keepRecord)
        : this(Simulate(options), keepRecord ? new HostRecord() : null, install)
    {
    }

    private HeadlessHost(HostOptions options, HostRecord? record, Action<Engine, HostOptions>? install)
        : base(options, _ => new HeadlessDisplay(options.Orientation), record)
    {
        this.record = record;
        Install(install);
    }

    public VirtualClock Clock => (VirtualClock)Services.Clock;

    public HeadlessDisplay Display => (HeadlessDisplay)Services.Display;

    public FakeHttp Http => (FakeHttp)Services.Http;

    public HeadlessSystemServices System => (HeadlessSystemServices)Services.System;

    public IReadOnlyList<PlayedClip> Played => record?.Played ?? [];

    public IReadOnlyList<WrittenFile> Written => record?.Written ?? [];

    public IReadOnlyList<string> ScenesLoaded => record?.Scenes ?? [];

    public IReadOnlyList<(string Template, string Instance)> TemplatesInstantiated => record?.Templates ?? [];

    public IReadOnlyList<string> LogLines => record?.LogLines ?? [];

    public IReadOnlyList<ScheduledNotification> NotificationsShown => record?.NotificationsShown ?? [];

    public IReadOnlyList<string> UrlsOpened => System.OpenedUrls;

    public override void Turn(int orientation) => Display.Turn(orientation);

    /// <summary>There is nothing to photograph without a window.</summary>
    public override void Screenshot(string path)
    {
    }

    protected override void ShowNotification(ScheduledNotification notification) => record?.NotificationsShown.Add(notification);

    private static HostOptions Simulate(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Simulated ? options : options with { Simulated = true };
    }
}
