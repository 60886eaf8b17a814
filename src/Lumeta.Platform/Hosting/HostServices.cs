using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Log;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Hosting;

/// <summary>
/// Builds the services of a host. Every host has the same files, log, preferences, input and
/// notification store; what differs is the display it is given, how a due notification is shown,
/// and whether the outside world is simulated (virtual clock, a network that answers nothing, a
/// browser that only records) or real (system clock, HTTP, the desktop's browser).
/// </summary>
public static class HostServices
{
    public static Services Create(HostOptions options, FileStore files, AppLog log, IDisplay display, Action<ScheduledNotification> showNotification)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        IClock clock = options.Simulated ? new VirtualClock(options.Now) : new SystemClock();
        var policy = new UrlPolicy(options.Server);
        return new Services
        {
            Clock = clock,
            Random = new SeededRandom(options.Seed),
            Log = log,
            Files = files,
            Prefs = new PreferenceStore(files, log.Write),
            Input = new InputState(),
            Display = display,
            System = options.Simulated
                ? new HeadlessSystemServices(policy, options.SystemLanguage) { AppVersion = options.AppVersion, InternetReachable = options.Network }
                : new DesktopSystemServices(policy, options.AppVersion, log.Write),
            Http = options.Simulated && !options.RealNetwork
                ? new FakeHttp(a => Engine.Current.Post(a))
                : new FrameLoopHttp(new HttpClient(), a => Engine.Current.Post(a)),
            Notifications = new LocalNotificationService(files, clock, showNotification, log.Write),
            Localization = new MissingLocalization("English (en)"),
        };
    }
}
