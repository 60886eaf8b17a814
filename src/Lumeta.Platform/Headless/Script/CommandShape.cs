namespace Lumeta.Platform.Headless.Script;

/// <summary>A command's kind, its usage line and the arguments it takes (the last <see cref="Optional"/> may be left out).</summary>
public sealed record CommandShape(CommandKind Kind, string Usage, IReadOnlyList<ArgType> Args, int Optional = 0)
{
    public bool RunsFrames => RunsFramesFor(Kind);

    /// <summary>Commands that run frames; the locale can only be chosen before the first of them.</summary>
    public static bool RunsFramesFor(CommandKind kind) => kind is CommandKind.Frames or CommandKind.Wait or CommandKind.Tap
        or CommandKind.Press or CommandKind.Release or CommandKind.Drag or CommandKind.Wheel or CommandKind.Key or CommandKind.Until;
}
