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
    public static Services Create(HostOptions options, FileStore files, AppLog log, IDisplay display, Action<ScheduledNotification> showNotification) =>
        Assemble(Prepare(options, files, log, showNotification), display);

    /// <summary>
    /// As <see cref="Create(HostOptions, FileStore, AppLog, IDisplay, Action{ScheduledNotification})"/>,
    /// with the services read and made on another thread while <paramref name="openDisplay"/> runs on
    /// this one: a window spends most of its opening waiting on the display server, and the services
    /// (their files read, their code loaded) need no display.
    /// </summary>
    public static Services CreateAlongside(HostOptions options, FileStore files, AppLog log, Func<IDisplay> openDisplay, Action<ScheduledNotification> showNotification)
    {
        ArgumentNullException.ThrowIfNull(openDisplay);
        var prepared = Task.Run(() => Prepare(options, files, log, showNotification));
        IDisplay display;
        try
        {
            display = openDisplay();
        }
        catch
        {
            // Without a display the start has failed; the services' task is waited for all the
            // same, so nothing it does outlives the failure (its own failure is the lesser one).
            ((IAsyncResult)prepared).AsyncWaitHandle.WaitOne();
            throw;
        }

        return Assemble(prepared.GetAwaiter().GetResult(), display);
    }

    private static Services Assemble(Prepared prepared, IDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        return new Services
        {
            Clock = prepared.Clock,
            Random = prepared.Random,
            Log = prepared.Log,
            Files = prepared.Files,
            Prefs = prepared.Prefs,
            Input = new InputState(),
            Display = display,
            System = prepared.System,
            Http = prepared.Http,
            Notifications = prepared.Notifications,
            Localization = new MissingLocalization("English (en)"),
        };
    }

    /// <summary>Every service but the display, the input and the localisation, which cost nothing to make.</summary>
    private static Prepared Prepare(HostOptions options, FileStore files, AppLog log, Action<ScheduledNotification> showNotification)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        IClock clock = options.Simulated ? new VirtualClock(options.Now) : new SystemClock();
        var policy = new UrlPolicy(options.Server);
        return new Prepared(
            clock,
            new SeededRandom(options.Seed),
            log,
            files,
            new PreferenceStore(files, log.Write),
            options.Simulated
                ? new HeadlessSystemServices(policy, options.SystemLanguage) { AppVersion = options.AppVersion, InternetReachable = options.Network }
                : new DesktopSystemServices(policy, options.AppVersion, log.Write),
            options.Simulated && !options.RealNetwork
                ? new FakeHttp(a => Engine.Current.Post(a))
                : new FrameLoopHttp(() => new HttpClient(), a => Engine.Current.Post(a)),
            new LocalNotificationService(files, clock, showNotification, log.Write));
    }

    private sealed record Prepared(
        IClock Clock, IRandomSource Random, AppLog Log, FileStore Files, PreferenceStore Prefs, ISystemServices System, IHttp Http, INotificationService Notifications);
}
