using Lumeta.Platform.Headless;

namespace Lumeta;

/// <summary>What the command line asked to run, with the one set-up of the host it runs in.</summary>
public sealed record LaunchOptions
{
    public HostOptions Host { get; init; } = new();

    public string? Scene { get; init; }

    public string? Script { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Frames to run before saving the screenshot and exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    public bool TraceText { get; init; }
}
