using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Hosting;

/// <summary>Whether a user could press an object: it is in a loaded scene, shown, its centre lies inside the window, and the topmost thing there takes the pointer for it.</summary>
public static class Reachability
{
    /// <summary>Why the node cannot be pressed at its centre, or null when it can.</summary>
    public static string? Problem(Engine engine, Node node)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(node);
        if (node.IsDestroyed || !node.IsLive)
        {
            return "it is not in a loaded scene";
        }

        if (!node.ActiveInHierarchy)
        {
            return "it is inactive";
        }

        var centre = engine.Ui.ScreenCenter(node);
        var window = engine.Ui.WindowSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > window.X || centre.Y > window.Y)
        {
            return $"its centre ({centre.X:0}, {centre.Y:0}) lies outside the {window.X:0} × {window.Y:0} window";
        }

        var hit = engine.Ui.RaycastTop(centre);
        if (hit is null)
        {
            return "nothing that takes the pointer is visible at its centre";
        }

        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n == node)
            {
                return null;
            }
        }

        return $"it is covered by \"{hit.Path}\"";
    }

    /// <summary>Throws <see cref="UiTargetException"/> with the reason when the node cannot be pressed.</summary>
    public static void Ensure(Engine engine, Node node)
    {
        if (Problem(engine, node) is { } reason)
        {
            throw new UiTargetException($"cannot reach \"{node.Path}\": {reason}");
        }
    }
}
