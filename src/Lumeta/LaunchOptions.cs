namespace Lumeta;

/// <summary>Everything the command line asked for, parsed and checked.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public string? Locale { get; init; }

    public string Server { get; init; } = "https://lumeta.example";

    public int? Seed { get; init; }

    public string? Scene { get; init; }

    public string? Script { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Frames to run before saving the screenshot and exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public bool Verbose { get; init; }

    public bool Headless { get; init; }

    /// <summary>Headless frame time in seconds.</summary>
    public float? Dt { get; init; }

    /// <summary>Headless start time of the virtual clock (local time).</summary>
    public DateTime? Now { get; init; }

    /// <summary>Headless orientation of the device (0 to 4).</summary>
    public int? Orientation { get; init; }

    /// <summary>Headless network: reachable unless "off".</summary>
    public bool Network { get; init; } = true;

    public bool TraceText { get; init; }
}
