using Lumeta.Platform.Input;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Log;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Raylib;

/// <summary>The real services of the desktop: system clock, files in the data folder, the network, notify-send.</summary>
internal static class DesktopServices
{
    public static Services Create(DesktopOptions options, RaylibDisplay display, AppLog log, FileStore files)
    {
        var clock = new SystemClock();
        return new Services
        {
            Clock = clock,
            Random = new SeededRandom(options.Seed),
            Log = log,
            Files = files,
            Prefs = new PreferenceStore(files, log.Write),
            Input = new InputState(),
            Display = display,
            System = new DesktopSystemServices(new UrlPolicy(options.Server), options.AppVersion, log.Write),
            Http = new FrameLoopHttp(new HttpClient { Timeout = TimeSpan.FromSeconds(30) }, a => Engine.Current.Post(a)),
            Notifications = new LocalNotificationService(files, clock, n => DesktopNotifier.Show(n, log.Write), log.Write),
            Localization = new MissingLocalization("English (en)"),
        };
    }
}
