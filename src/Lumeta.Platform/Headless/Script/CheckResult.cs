namespace Lumeta.Platform.Headless.Script;

/// <summary>The outcome of a check or a pointer command: held, or failed with what was seen instead.</summary>
public readonly record struct CheckResult(bool Ok, string? Seen)
{
    public static readonly CheckResult Held = new(true, null);

    public static CheckResult Failed(string seen) => new(false, seen);
}
