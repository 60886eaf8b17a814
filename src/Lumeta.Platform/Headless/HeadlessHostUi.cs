using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Headless;

/// <summary>
/// Drives the UI of a headless host like a finger: tap, press, release, drag and wheel on a
/// node or on an object found by name. Screen positions are window pixels with the origin at the
/// bottom left and y up, as the input snapshot has them; drag distances are layout units of the
/// node's canvas. Taps and drags fail with <see cref="UiTargetException"/> when the target is
/// missing, inactive, invisible or covered by another element.
/// </summary>
public static class HeadlessHostUi
{
    /// <summary>
    /// Finds an active object: a name ("goScene"), a child path ("window/stop") under a named
    /// object, or a name below a named ancestor ("LevelObj//nextElement").
    /// </summary>
    public static Node FindNode(this HeadlessHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(name);
        var parts = name.Split("//");
        var node = FindPath(host.Engine, parts[0]);
        for (var i = 1; node is not null && i < parts.Length; i++)
        {
            node = FindBelow(node, parts[i]);
        }

        return node ?? throw new UiTargetException($"no active object \"{name}\"");
    }

    /// <summary>Writes what the window would show now as an SVG file (see <see cref="SvgSnapshot"/>).</summary>
    public static void SaveSnapshot(this HeadlessHost host, string path)
    {
        ArgumentNullException.ThrowIfNull(host);
        var ui = host.Engine.Ui;
        File.WriteAllText(path, SvgSnapshot.Write(ui.BuildDrawList(), ui.WindowSize));
    }

    public static Vector2 ScreenCenter(this HeadlessHost host, Node node)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Engine.Ui.ScreenCenter(node);
    }

    /// <summary>True when the node exists, is active and visible, and is (or contains) the topmost hit at its centre.</summary>
    public static bool IsReachable(this HeadlessHost host, Node? node) => node is not null && Unreachable(host, node) is null;

    public static void Tap(this HeadlessHost host, string name) => host.Tap(host.FindNode(name));

    /// <summary>Presses and releases over the node's centre, in two frames.</summary>
    public static void Tap(this HeadlessHost host, Node node)
    {
        host.Press(node);
        host.Release();
    }

    public static void Press(this HeadlessHost host, string name) => host.Press(host.FindNode(name));

    /// <summary>Puts the pointer down over the node's centre and runs a frame.</summary>
    public static void Press(this HeadlessHost host, Node node)
    {
        ArgumentNullException.ThrowIfNull(host);
        EnsureReachable(host, node);
        host.PointerDown(host.ScreenCenter(node));
        host.Step();
    }

    /// <summary>Lifts the pointer where it is and runs a frame.</summary>
    public static void Release(this HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.PointerUp();
        host.Step();
    }

    /// <summary>Moves the pointer (held or not) by pixels and runs a frame.</summary>
    public static void MoveBy(this HeadlessHost host, Vector2 pixels)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.PointerMove(host.PointerPosition + pixels);
        host.Step();
    }

    public static void Drag(this HeadlessHost host, string name, float dx, float dy, float seconds = 0.25f) =>
        host.Drag(host.FindNode(name), dx, dy, seconds);

    /// <summary>
    /// Presses on the node's centre, moves by (dx, dy) layout units (y up) evenly over
    /// <paramref name="seconds"/> of frames, and releases there.
    /// </summary>
    public static void Drag(this HeadlessHost host, Node node, float dx, float dy, float seconds = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Press(node);
        var start = host.PointerPosition;
        var distance = new Vector2(dx, dy) * host.Engine.Ui.ScaleOf(node);
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / host.FrameTime));
        for (var i = 1; i <= frames; i++)
        {
            host.PointerMove(start + (distance * i / frames));
            host.Step();
        }

        host.Release();
    }

    public static void Wheel(this HeadlessHost host, string name, float dy) => host.Wheel(host.FindNode(name), dy);

    /// <summary>Turns the mouse wheel over the node's centre by <paramref name="dy"/> notches (positive: away from the user) and runs a frame.</summary>
    public static void Wheel(this HeadlessHost host, Node node, float dy)
    {
        ArgumentNullException.ThrowIfNull(host);
        EnsureReachable(host, node);
        host.Wheel(host.ScreenCenter(node), dy);
        host.Step();
    }

    private static void EnsureReachable(HeadlessHost host, Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (Unreachable(host, node) is { } reason)
        {
            throw new UiTargetException($"cannot reach \"{node.Path}\": {reason}");
        }
    }

    private static string? Unreachable(HeadlessHost host, Node node)
    {
        if (node.IsDestroyed || !node.IsLive)
        {
            return "it is not in a loaded scene";
        }

        if (!node.ActiveInHierarchy)
        {
            return "it is inactive";
        }

        var hit = host.Engine.Ui.RaycastTop(host.ScreenCenter(node));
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

    private static Node? FindPath(Engine engine, string path)
    {
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        if (cut < 0)
        {
            return engine.Find(path);
        }

        var first = engine.Find(path[..cut]);
        var node = first?.FindChild(path[(cut + 1)..]);
        return node is { ActiveInHierarchy: true } ? node : null;
    }

    private static Node? FindBelow(Node root, string path)
    {
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var name = cut < 0 ? path : path[..cut];
        var found = FindActiveDescendant(root, name);
        if (found is not null && cut >= 0)
        {
            found = found.FindChild(path[(cut + 1)..]);
        }

        return found is { ActiveInHierarchy: true } ? found : null;
    }

    private static Node? FindActiveDescendant(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindActiveDescendant(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
