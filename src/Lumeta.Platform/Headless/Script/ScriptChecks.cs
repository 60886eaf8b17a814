/*
 * Evaluates a script's expect commands against the object tree and the data folder as they are at
 * that moment, without running a frame. Check picks a helper by command kind, and each helper
 * returns Held or Failed with what was found, so an unmet expectation is a result and not an
 * exception.
 */
using Lumeta.Platform.Storage;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Headless.Script;

/// <summary>The "expect" checks: a text shown, an object active, inactive or missing, a file's content.</summary>
public sealed class ScriptChecks(IScriptHost host)
{
    /// <summary>
    /// Accepts only the expect kinds and throws for others. Reading argument 1 relies on the parser
    /// having enforced the argument count.
    /// </summary>
    public CheckResult Check(ScriptCommand c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return c.Kind switch
        {
            CommandKind.ExpectText => ExpectText(c, c.Arg(1)),
            CommandKind.ExpectActive => ExpectActive(c, active: true),
            CommandKind.ExpectInactive => ExpectActive(c, active: false),
            CommandKind.ExpectMissing => ExpectMissing(c),
            CommandKind.ExpectFile => ExpectFile(c.Arg(0), c.Arg(1)),
            _ => throw new ArgumentException($"not a check: {c.Kind}", nameof(c)),
        };
    }

    /// <summary>The target's own text element, else the first one below it (a button's label).</summary>
    private CheckResult ExpectText(ScriptCommand target, string expected)
    {
        // Inactive objects are included, so hidden text can be checked and "missing" means the
        // target was not found at all.
        var node = target.ResolveTarget(host.Engine, includeInactive: true);
        if (node is null)
        {
            return CheckResult.Failed("missing");
        }

        var text = node.GetComponent<Text>() ?? node.GetComponentsInChildren<Text>().FirstOrDefault();
        if (text is null)
        {
            return CheckResult.Failed("no text element");
        }

        // The comparison is exact: case and spaces count.
        return text.Value == expected ? CheckResult.Held : CheckResult.Failed(text.Value);
    }

    /// <summary>
    /// An absent object fails both forms, so "expect inactive" also demands that the object exists.
    /// </summary>
    private CheckResult ExpectActive(ScriptCommand target, bool active)
    {
        var node = target.ResolveTarget(host.Engine, includeInactive: true);
        if (node is null)
        {
            return CheckResult.Failed("missing");
        }

        return node.ActiveInHierarchy == active ? CheckResult.Held : CheckResult.Failed(node.ActiveInHierarchy ? "active" : "inactive");
    }

    /// <summary>
    /// An object that exists but is inactive still fails here, reported as "inactive".
    /// </summary>
    private CheckResult ExpectMissing(ScriptCommand target)
    {
        var node = target.ResolveTarget(host.Engine, includeInactive: true);
        return node is null ? CheckResult.Held : CheckResult.Failed(node.ActiveInHierarchy ? "active" : "inactive");
    }

    private CheckResult ExpectFile(string relative, string expected)
    {
        // Resolve only combines the paths; rooted paths and ".." were already refused by the
        // parser through DataPath.Problem.
        var path = DataPath.Resolve(host.DataDir, relative);
        var status = FileStore.TryReadBytes(path, ScriptRunner.ScriptLimit, out var bytes, out var error);
        if (status != FileReadStatus.Read)
        {
            return CheckResult.Failed(status == FileReadStatus.Missing ? "no such file" : $"cannot read it: {error}");
        }

        // The whole file must match, so a trailing newline in it makes the check fail.
        var content = FileStore.Utf8.GetString(bytes);
        return content == expected ? CheckResult.Held : CheckResult.Failed(content);
    }
}
