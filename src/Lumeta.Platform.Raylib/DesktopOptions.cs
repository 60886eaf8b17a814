using Lumeta.Platform.Display;

namespace Lumeta.Platform.Raylib;

/// <summary>How the desktop window is set up (filled from the command line).</summary>
public sealed record DesktopOptions
{
    /// <summary>The data folder; null uses <see cref="Storage.FileStore.DefaultFolder"/>.</summary>
    public string? DataDir { get; init; }

    /// <summary>Locale code ("ja", "zh-CN", "zh-hant", "en"); null follows the system language.</summary>
    public string? Locale { get; init; }

    public string Server { get; init; } = "https://lumeta.example";

    /// <summary>Seed of the random source; null seeds from the system.</summary>
    public int? Seed { get; init; }

    public bool Verbose { get; init; }

    public string AppVersion { get; init; } = "1.0.0";

    /// <summary>A fixed frame time in seconds; null takes each frame's elapsed time from raylib.</summary>
    public float? FrameTime { get; init; }

    /// <summary>Draws frames as fast as the machine can instead of 60 a second (smoke tests).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>A scripted run: a virtual clock that starts at <see cref="Now"/> and advances with frame
    /// time, a network that answers nothing (reachable as <see cref="Network"/> says) and no browser.</summary>
    public bool Scripted { get; init; }

    public DateTime? Now { get; init; }

    /// <summary>Leaves the window open when the host is disposed, for the next host of the same
    /// process (tests): raylib does not reliably open a second window after closing one.</summary>
    public bool KeepWindowOpen { get; init; }

    public bool Network { get; init; } = true;

    /// <summary>The shape the window opens in: portrait or landscape left.</summary>
    public int Orientation { get; init; } = Display.Orientation.LandscapeLeft;
}
