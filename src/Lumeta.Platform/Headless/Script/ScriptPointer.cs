using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// The pointer commands. A press goes to the centre of the target's rectangle and only when a
/// user could press there: the target exists, is shown, and nothing else covers its centre.
/// Each half of a tap takes one frame; a drag moves once per frame over its duration.
/// </summary>
public sealed class ScriptPointer(IScriptHost host, Action step)
{
    private const double DefaultDragSeconds = 0.2;

    private Vector2 position;

    public CheckResult Execute(ScriptCommand c, float dt)
    {
        ArgumentNullException.ThrowIfNull(c);
        switch (c.Kind)
        {
            case CommandKind.Release:
                Release();
                return CheckResult.Held;
            case CommandKind.Tap:
                return WithTarget(c.Arg(0), _ => Release());
            case CommandKind.Press:
                return WithTarget(c.Arg(0), _ => { });
            case CommandKind.Drag:
                return WithTarget(c.Arg(0), node => Drag(node, Delta(c), Seconds(c), dt));
            case CommandKind.Wheel:
                return Wheel(c.Arg(0), (float)ScriptValues.Number(c.Arg(1)));
            default:
                throw new ArgumentException($"not a pointer command: {c.Kind}", nameof(c));
        }
    }

    private static Vector2 Delta(ScriptCommand c) => new((float)ScriptValues.Number(c.Arg(1)), (float)ScriptValues.Number(c.Arg(2)));

    private static double Seconds(ScriptCommand c) => c.HasArg(3) ? ScriptValues.Number(c.Arg(3)) : DefaultDragSeconds;

    /// <summary>Presses on the target (one frame), then does the rest.</summary>
    private CheckResult WithTarget(string target, Action<Node> then)
    {
        var (node, problem) = Reach(target);
        if (node is null)
        {
            return CheckResult.Failed(problem!);
        }

        position = host.Engine.Ui.ScreenCenter(node);
        host.PointerDown(position);
        step();
        then(node);
        return CheckResult.Held;
    }

    private void Release()
    {
        host.PointerUp();
        step();
    }

    private void Drag(Node node, Vector2 delta, double seconds, float dt)
    {
        var start = position;
        var end = start + (delta * host.Engine.Ui.ScaleOf(node));
        var steps = Math.Max(1, (int)Math.Ceiling((seconds / dt) - 1e-6));
        for (var i = 1; i <= steps; i++)
        {
            position = Vector2.Lerp(start, end, (float)i / steps);
            host.PointerMove(position);
            step();
        }

        Release();
    }

    private CheckResult Wheel(string target, float delta)
    {
        var (node, problem) = Reach(target);
        if (node is null)
        {
            return CheckResult.Failed(problem!);
        }

        host.Wheel(host.Engine.Ui.ScreenCenter(node), delta);
        step();
        return CheckResult.Held;
    }

    /// <summary>The target when a user could press its centre, else why not.</summary>
    private (Node? Node, string? Problem) Reach(string target)
    {
        var node = TargetPath.Resolve(host.Engine, target, includeInactive: true);
        if (node is null)
        {
            return (null, "missing");
        }

        if (!node.ActiveInHierarchy)
        {
            return (null, "hidden");
        }

        var hit = host.Engine.Ui.RaycastTop(host.Engine.Ui.ScreenCenter(node));
        if (hit is null)
        {
            return (null, "nothing to press at its centre");
        }

        return IsSelfOrBelow(hit, node) ? (node, null) : (null, $"covered by {hit.Path}");
    }

    private static bool IsSelfOrBelow(Node hit, Node target)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n == target)
            {
                return true;
            }
        }

        return false;
    }
}
