namespace Lumeta.Platform.Headless.Script;

/// <summary>What an argument of a command must look like.</summary>
public enum ArgType
{
    Target,
    Text,
    File,
    Count,
    Seconds,
    PositiveSeconds,
    FrameTime,
    Number,
    Orientation,
    OnOff,
    Now,
    EventKind,
    DataPath,
    Locale,
    Key,
}
