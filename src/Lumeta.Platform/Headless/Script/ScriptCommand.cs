namespace Lumeta.Platform.Headless.Script;

/// <summary>One parsed command: its line in the script, its kind and its arguments, already checked.</summary>
public sealed record ScriptCommand(int Line, CommandKind Kind, IReadOnlyList<string> Args)
{
    public string Arg(int index) => Args[index];

    public bool HasArg(int index) => index < Args.Count;
}
