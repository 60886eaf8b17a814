using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI;

/// <summary>
/// One walk of what is drawn, for the keyboard and for layout checks: the screens' key
/// declarations, the pressable objects (a shown raycast target that itself takes a press or a
/// click, operable, not clipped away) with their rectangles in window pixels (origin top left,
/// clipped to their masks), the pickers the arrow keys step and the key shortcuts, in draw order.
/// The lists are reused from walk to walk.
/// </summary>
public sealed class KeyboardScan : IUiVisitor
{
    private readonly ClipStack clips = new();
    private float scale = 1;
    private float windowHeight;

    public List<ScreenKeys> Screens { get; } = [];

    public List<(Node Node, UiRect Pixels)> Pressables { get; } = [];

    public List<(Node Node, IKeyStepHandler Handler, UiRect Pixels)> Steppers { get; } = [];

    public List<KeyShortcut> Shortcuts { get; } = [];

    /// <summary>The declaration of the screen drawn topmost, or null when no screen declares one.</summary>
    public ScreenKeys? Top => Screens.Count > 0 ? Screens[^1] : null;

    public void Clear()
    {
        Screens.Clear();
        Pressables.Clear();
        Steppers.Clear();
        Shortcuts.Clear();
    }

    void IUiVisitor.BeginLayer(Canvas canvas, float layerScale, float height)
    {
        clips.Clear();
        scale = layerScale;
        windowHeight = height;
    }

    void IUiVisitor.Enter(Node node, in NodeGeometry geometry)
    {
        var bounds = geometry.WorldBounds;
        var visible = clips.Count == 0 ? bounds : clips.Peek().Intersect(bounds);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ScreenKeys keys:
                    Screens.Add(keys);
                    break;
                case KeyShortcut shortcut:
                    Shortcuts.Add(shortcut);
                    break;
                case IKeyStepHandler stepper when components[i] is not Behaviour { IsActiveAndEnabled: false }:
                    Steppers.Add((node, stepper, ToPixels(visible)));
                    break;
            }
        }

        if (visible.Width > 0 && visible.Height > 0 && IsPressable(node))
        {
            Pressables.Add((node, ToPixels(visible)));
        }

        if (node.FirstMask is { Enabled: true })
        {
            clips.Push(visible);
        }
    }

    void IUiVisitor.Exit(Node node, in NodeGeometry geometry)
    {
        if (node.FirstMask is { Enabled: true })
        {
            clips.Pop();
        }
    }

    /// <summary>True when the object lies under the root (or is it).</summary>
    public static bool IsUnder(Node node, Node root)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shown and operable, and it takes the press or the click itself (not through a parent).</summary>
    public static bool IsPressable(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var target = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true, RaycastTarget: true }:
                    target = true;
                    break;
                case Selectable { IsOperable: false }:
                    return false;
            }
        }

        return target
            && (EventRouting.Handler<IPointerClickHandler>(node, EventTriggerType.PointerClick) == node
                || EventRouting.Handler<IPointerDownHandler>(node, EventTriggerType.PointerDown) == node);
    }

    private UiRect ToPixels(UiRect world) =>
        new(world.X * scale, windowHeight - ((world.Y + world.Height) * scale), world.Width * scale, world.Height * scale);
}
