using Lumeta.Platform.Desktop;
using Lumeta.Platform.Display;

namespace Lumeta.Platform.Headless;

/// <summary>
/// How a host is set up, headless or in a window: the one record the command line fills and every
/// host and the app's install step read. The defaults are those of a test: a virtual clock at a
/// fixed time, seed 1, English, landscape, a fresh temporary data folder and a simulated network.
/// </summary>
public sealed record HostOptions
{
    /// <summary>The virtual clock's start (local time); a window that is not <see cref="Simulated"/> uses the system clock.</summary>
    public DateTime Now { get; init; } = new(2024, 5, 1, 9, 30, 0);

    /// <summary>Seed of the random source; null seeds from the system.</summary>
    public int? Seed { get; init; } = 1;

    /// <summary>Locale code: "ja", "zh-CN", "zh-hant" or "en"; null chooses from the system language.</summary>
    public string? Locale { get; init; } = "en";

    /// <summary>The system language of a <see cref="Simulated"/> host; a real window asks the system.</summary>
    public string SystemLanguage { get; init; } = "en-US";

    /// <summary>Whether a first start with <see cref="Locale"/> given keeps it as the locale of later starts.</summary>
    public bool KeepLocaleChoice { get; init; }

    /// <summary>The device's orientation at the start: the headless display's, or the shape the window opens in.</summary>
    public int Orientation { get; init; } = Display.Orientation.LandscapeLeft;

    /// <summary>Window only: the size the window opens at, in pixels; null fits the orientation's reference shape to the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Data folder; null makes a new temporary one that the host removes when it is disposed.</summary>
    public string? DataDir { get; init; }

    public string Server { get; init; } = "https://lumeta.example";

    /// <summary>Internet reachability of a <see cref="Simulated"/> host.</summary>
    public bool Network { get; init; } = true;

    /// <summary>
    /// The outside world is simulated: a virtual clock from <see cref="Now"/>, a network that answers
    /// nothing and a browser that only records. The headless host is always simulated; a window is
    /// when a script drives it.
    /// </summary>
    public bool Simulated { get; init; } = true;

    /// <summary>A simulated host sends its requests to <see cref="Server"/> through the real web client instead of the quiet fake network.</summary>
    public bool RealNetwork { get; init; }

    /// <summary>The folder with localization tables, voices, sounds and fonts; null looks for "assets" upwards from the app.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Seconds of every frame; null takes each frame's elapsed time from the window (1/60 headless).</summary>
    public float? FrameTime { get; init; } = 1f / 60f;

    /// <summary>The log also goes to standard error.</summary>
    public bool Verbose { get; init; }

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>Window only: how the app presents itself to the desktop (its reminders' name and icon); null shows them plain.</summary>
    public DesktopApp? Desktop { get; init; }

    /// <summary>Window only: draws frames as fast as the machine can instead of 60 a second (tests).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Window only: leaves the window open when the host is disposed, for the next host of the
    /// same process (tests): raylib does not reliably open a second window after closing one.</summary>
    public bool KeepWindowOpen { get; init; }
}
