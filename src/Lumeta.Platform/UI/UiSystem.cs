using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Events;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.UI;

/// <summary>
/// The toolkit of one engine: the text measurer, the pointer-event dispatcher (the frame's
/// UI-event slot), hit-testing and the per-frame draw list. Canvases draw in order of their
/// sorting order, then in tree order; inside a canvas, parents draw before their children.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> layers = [];
    private readonly List<Canvas> canvasesInTreeOrder = [];
    private long canvasesVersion = -1;
    private readonly DrawListBuilder drawList;
    private readonly Raycaster raycaster = new();

    public UiSystem(Engine engine)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        drawList = new DrawListBuilder(this);
        Events = new UiEventDispatcher(this);
        Keyboard = new KeyboardFocus(this);
    }

    /// <summary>Text metrics for layout; the window backend replaces the headless default with real fonts.</summary>
    public ITextMeasurer Measurer { get; set; } = new HeadlessTextMeasurer();

    public UiEventDispatcher Events { get; }

    /// <summary>The keyboard's focus and keys (run by the dispatcher after the pointer).</summary>
    public KeyboardFocus Keyboard { get; }

    /// <summary>Set by a window whose drawable size differs from the display's size.</summary>
    public Vector2? WindowSizeOverride { get; set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize => WindowSizeOverride ?? new Vector2(engine.Services.Display.Width, engine.Services.Display.Height);

    /// <summary>Lays every active canvas out and lists what to draw this frame (the list is reused).</summary>
    public IReadOnlyList<DrawCommand> BuildDrawList()
    {
        drawList.Clear();
        Walk(drawList);
        drawList.AddFocusRing();
        return drawList.Commands;
    }

    /// <summary>Walks what is drawn now into the scan (cleared first): key declarations, pressable objects, pickers.</summary>
    public void Scan(KeyboardScan scan)
    {
        ArgumentNullException.ThrowIfNull(scan);
        scan.Clear();
        Walk(scan);
    }

    /// <summary>The object of the topmost visible raycast target at a screen position (pixels, origin bottom left).</summary>
    public Node? RaycastTop(Vector2 screen)
    {
        raycaster.Reset(screen);
        Walk(raycaster);
        return raycaster.Hit;
    }

    /// <summary>The window pixels per layout unit of the canvas the node is drawn on (1 outside any canvas).</summary>
    public float ScaleOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return RootCanvasOf(node)?.ScaleFor(WindowSize) ?? 1f;
    }

    /// <summary>A screen position (pixels, origin bottom left) in the node's own coordinates (relative to its pivot).</summary>
    public Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Matrix3x2.Invert(rect.WorldMatrix, out var inverse);
        return Vector2.Transform(screen / ScaleOf(rect.Node), inverse);
    }

    /// <summary>A point of the node's own coordinates as a screen position (pixels, origin bottom left).</summary>
    public Vector2 LocalToScreen(RectTransform rect, Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Vector2.Transform(local, rect.WorldMatrix) * ScaleOf(rect.Node);
    }

    /// <summary>The centre of the node's rectangle on screen (pixels, origin bottom left, y up).</summary>
    public Vector2 ScreenCenter(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return LocalToScreen(node.Rect, node.Rect.LocalRect.Center);
    }

    internal static Canvas? RootCanvasOf(Node node)
    {
        Canvas? found = null;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.FirstCanvas is { } c)
            {
                found = c;
            }
        }

        return found;
    }

    private void Walk(IUiVisitor visitor)
    {
        CollectLayers();
        var window = WindowSize;
        foreach (var canvas in layers)
        {
            var rect = canvas.Node.Rect;
            var root = canvas.IsRoot;
            var geometry = root
                ? new NodeGeometry(rect.LocalMatrixIn(default), rect.LocalRectFor(canvas.Size))
                : new NodeGeometry(rect.WorldMatrix, rect.LocalRect);
            visitor.BeginLayer(canvas, canvas.Root.ScaleFor(window), window.Y);
            Visit(visitor, canvas.Node, geometry);
        }
    }

    private static void Visit(IUiVisitor visitor, Node node, in NodeGeometry geometry)
    {
        visitor.Enter(node, geometry);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.FirstCanvas is not null)
            {
                continue;
            }

            var r = child.Rect;
            var world = r.LocalMatrixIn(geometry.Local) * geometry.World;
            Visit(visitor, child, new NodeGeometry(world, r.LocalRectFor(r.SizeIn(geometry.Local.Size))));
        }

        visitor.Exit(node, geometry);
    }

    /// <summary>Active canvases in tree order (found again only when a tree changed), then stably sorted by sorting order.</summary>
    private void CollectLayers()
    {
        var version = Engine.TreeVersion;
        if (version != canvasesVersion)
        {
            canvasesVersion = version;
            canvasesInTreeOrder.Clear();
            var roots = engine.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                CollectCanvases(roots[i]);
            }
        }

        layers.Clear();
        layers.AddRange(canvasesInTreeOrder);
        for (var i = 1; i < layers.Count; i++)
        {
            var c = layers[i];
            var j = i - 1;
            while (j >= 0 && layers[j].SortingOrder > c.SortingOrder)
            {
                layers[j + 1] = layers[j];
                j--;
            }

            layers[j + 1] = c;
        }
    }

    private void CollectCanvases(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.FirstCanvas is { } canvas)
        {
            canvasesInTreeOrder.Add(canvas);
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectCanvases(children[i]);
        }
    }
}
