namespace Lumeta.Platform.Headless.Script;

/// <summary>One parsed command: its line in the script, its kind and its arguments, already checked.</summary>
public sealed record ScriptCommand(int Line, CommandKind Kind, IReadOnlyList<string> Args)
{
    /// <summary>The target (the first argument) was written in quotes: it is one plain name, never a path.</summary>
    public bool QuotedTarget { get; init; }

    /// <summary>The object the target names (see <see cref="TargetPath.Resolve"/>).</summary>
    public Objects.Node? ResolveTarget(Objects.Engine engine, bool includeInactive) =>
        TargetPath.Resolve(engine, Arg(0), includeInactive, plainName: QuotedTarget);

    public string Arg(int index) => Args[index];

    public bool HasArg(int index) => index < Args.Count;
}
