namespace Lumeta.Platform.Headless.Script;

/// <summary>A script that cannot run as written: the line (0 for the whole script) and what is wrong.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException()
    {
    }

    public ScriptException(string message)
        : base(message)
    {
    }

    public ScriptException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ScriptException(int line, string message)
        : base(message)
    {
        Line = line;
    }

    public int Line { get; }
}
