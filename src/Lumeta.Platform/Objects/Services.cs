using Lumeta.Platform.Display;
using Lumeta.Platform.Input;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Log;
using Lumeta.Platform.Net;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Objects;

/// <summary>
/// The facilities the app reaches: each has a real implementation for the window and a
/// headless one for tests and scripts. Behaviours and static helpers reach them through
/// <c>Engine.Current.Services</c>.
/// </summary>
public sealed class Services
{
    public required IClock Clock { get; init; }

    public required IRandomSource Random { get; init; }

    public required AppLog Log { get; init; }

    public required FileStore Files { get; init; }

    public required PreferenceStore Prefs { get; init; }

    public required InputState Input { get; init; }

    public required IDisplay Display { get; init; }

    public required ISystemServices System { get; init; }

    public required IHttp Http { get; init; }

    public required INotificationService Notifications { get; init; }

    public required ILocalization Localization { get; set; }
}
