namespace Lumeta.Platform.Headless.Script;

/// <summary>One word of a script line, and whether it was written in double quotes.</summary>
public readonly record struct ScriptWord(string Text, bool Quoted);
