using Lumeta.Platform.Display;

namespace Lumeta.Platform.Headless;

/// <summary>How a headless host is set up.</summary>
public sealed record HostOptions
{
    /// <summary>The virtual clock's start (local time).</summary>
    public DateTime Now { get; init; } = new(2024, 5, 1, 9, 30, 0);

    public int Seed { get; init; } = 1;

    /// <summary>Locale code: "ja", "zh-CN", "zh-hant" or "en"; null chooses from <see cref="SystemLanguage"/>.</summary>
    public string? Locale { get; init; } = "en";

    public string SystemLanguage { get; init; } = "en-US";

    /// <summary>Whether a first start with <see cref="Locale"/> given keeps it as the locale of later starts.</summary>
    public bool KeepLocaleChoice { get; init; }

    public int Orientation { get; init; } = Display.Orientation.LandscapeLeft;

    /// <summary>Data folder; null makes a new temporary one.</summary>
    public string? DataDir { get; init; }

    public string Server { get; init; } = "https://lumeta.example";

    public bool Network { get; init; } = true;

    /// <summary>Requests go to <see cref="Server"/> through the real web client instead of the quiet fake network.</summary>
    public bool RealNetwork { get; init; }

    /// <summary>The folder with localization tables, voices, sounds and fonts; null looks for "assets" upwards from the app.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Frame time used by <see cref="HeadlessHost.Step"/> when none is given.</summary>
    public float FrameTime { get; init; } = 1f / 60f;
}
