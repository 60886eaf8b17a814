/*
 * Wires together the platform services for an engine that runs without a window, taking each
 * choice from the host options. Construction order matters: the file store comes first, the log is
 * placed inside its persistent folder, and preferences and notifications then use both. The HTTP
 * callbacks look up the current engine only when they fire, so none is needed while the set is
 * built.
 */
using Lumeta.Platform.Display;
using Lumeta.Platform.Input;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Log;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Headless;

/// <summary>Builds the headless set of services: virtual clock, temporary files, fake network, recorded notifications.</summary>
public static class HeadlessServices
{
    public static Services Create(HostOptions options, List<ScheduledNotification> shown)
    {
        ArgumentNullException.ThrowIfNull(options);
        var dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("lumeta-").FullName;
        var files = new FileStore(dataDir);
        var log = new AppLog(Path.Combine(files.PersistentDataPath, "lumeta.log"), verbose: false);
        // The log's path comes from the store, so the store's own log callback can be attached
        // only now.
        files.Log = log.Write;
        // Shared with the notification service, so changing the time affects both.
        var clock = new VirtualClock(options.Now);
        var policy = new UrlPolicy(options.Server);
        return new Services
        {
            Clock = clock,
            Random = new SeededRandom(options.Seed),
            Log = log,
            Files = files,
            Prefs = new PreferenceStore(files, log.Write),
            Input = new InputState(),
            Display = new HeadlessDisplay(options.Orientation),
            System = new HeadlessSystemServices(policy, options.SystemLanguage) { InternetReachable = options.Network },
            Http = options.RealNetwork ? new FrameLoopHttp(new HttpClient(), a => Engine.Current.Post(a)) : new FakeHttp(a => Engine.Current.Post(a)),
            Notifications = new LocalNotificationService(files, clock, shown.Add, log.Write),
            Localization = new MissingLocalization("English (en)"),
        };
    }
}
