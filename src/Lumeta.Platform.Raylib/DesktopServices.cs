using System.Globalization;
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

/// <summary>The real services of the desktop: system clock, files in the data folder, the network, notify-send;
/// a scripted run keeps the real files and notifications but takes the clock, network and browser of the headless host.</summary>
internal static class DesktopServices
{
    public static Services Create(DesktopOptions options, RaylibDisplay display, AppLog log, FileStore files)
    {
        IClock clock = options.Scripted ? new VirtualClock(options.Now ?? new SystemClock().Now) : new SystemClock();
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
            System = options.Scripted
                ? new HeadlessSystemServices(policy, CultureInfo.CurrentUICulture.Name) { AppVersion = options.AppVersion, InternetReachable = options.Network }
                : new DesktopSystemServices(policy, options.AppVersion, log.Write),
            Http = options.Scripted
                ? new FakeHttp(a => Engine.Current.Post(a))
                : new FrameLoopHttp(new HttpClient { Timeout = TimeSpan.FromSeconds(30) }, a => Engine.Current.Post(a)),
            Notifications = new LocalNotificationService(files, clock, n => DesktopNotifier.Show(n, log.Write), log.Write),
            Localization = new MissingLocalization("English (en)"),
        };
    }
}
