namespace Lumeta.Platform.Headless.Script;

/// <summary>How a script run is set up: the script file, the host, the first scene and whether text changes are traced.</summary>
public sealed record ScriptOptions
{
    public required string ScriptPath { get; init; }

    /// <summary>The host's set-up; its frame time is the script's starting frame time.</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>The first scene; null means "Title", or the first registered scene when there is no "Title".</summary>
    public string? Scene { get; init; }

    /// <summary>Adds a "text" event whenever a text element shows a new text.</summary>
    public bool TraceText { get; init; }

    public const string DefaultScene = "Title";
}
