namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// The pointer commands. The target must exist; whether a user could reach it (shown, not
/// covered) is the host's check, and a target out of reach is a failed check, not an error.
/// </summary>
public sealed class ScriptPointer(IScriptHost host)
{
    private const float DefaultDragSeconds = 0.2f;

    public CheckResult Execute(ScriptCommand c)
    {
        ArgumentNullException.ThrowIfNull(c);
        if (c.Kind == CommandKind.Release)
        {
            host.Release();
            return CheckResult.Held;
        }

        var node = c.ResolveTarget(host.Engine, includeInactive: true);
        if (node is null)
        {
            return CheckResult.Failed("missing");
        }

        try
        {
            Act(c, node);
            return CheckResult.Held;
        }
        catch (UiTargetException e)
        {
            return CheckResult.Failed(e.Message);
        }
    }

    private void Act(ScriptCommand c, Objects.Node node)
    {
        switch (c.Kind)
        {
            case CommandKind.Tap:
                host.Tap(node);
                break;
            case CommandKind.Press:
                host.Press(node);
                break;
            case CommandKind.Drag:
                var seconds = c.HasArg(3) ? (float)ScriptValues.Number(c.Arg(3)) : DefaultDragSeconds;
                host.Drag(node, Number(c, 1), Number(c, 2), seconds);
                break;
            case CommandKind.Wheel:
                host.Wheel(node, Number(c, 1));
                break;
            default:
                throw new ArgumentException($"not a pointer command: {c.Kind}", nameof(c));
        }
    }

    private static float Number(ScriptCommand c, int index) => (float)ScriptValues.Number(c.Arg(index));
}
