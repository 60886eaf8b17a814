using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>
/// Lays its tree out against a reference resolution and scales it uniformly to the window by the
/// smaller of the two ratios (window width / reference width, window height / reference height),
/// so the whole reference rectangle stays visible at any window shape; along the other direction
/// the canvas grows in layout units, and objects anchored to its edges follow the window's edges. Canvases draw in order of <see cref="SortingOrder"/>, then in tree order.
/// A canvas inside another canvas keeps its place in the parent's layout and only sorts on its own.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 Portrait = new(720, 1280);

    public static readonly Vector2 Landscape = new(1280, 720);

    public Vector2 ReferenceResolution { get; set; } = Portrait;

    /// <summary>Higher orders draw above lower ones (and are hit first).</summary>
    public int SortingOrder { get; set; }

    /// <summary>True when no ancestor of this node carries a canvas: its rectangle is the window.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Node.Parent; p is not null; p = p.Parent)
            {
                if (p.FirstCanvas is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The root canvas this one belongs to (itself when it is a root).</summary>
    public Canvas Root
    {
        get
        {
            var root = this;
            for (var p = Node.Parent; p is not null; p = p.Parent)
            {
                if (p.FirstCanvas is { } c)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    /// <summary>Window pixels per layout unit.</summary>
    public float ScaleFactor => IsRoot ? ScaleFor(WindowSize) : Root.ScaleFactor;

    /// <summary>The canvas's size in layout units.</summary>
    public Vector2 Size => IsRoot ? WindowSize / ScaleFactor : Node.Rect.Size;

    public float ScaleFor(Vector2 window)
    {
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || window.X <= 0 || window.Y <= 0)
        {
            return 1f;
        }

        return MathF.Min(window.X / reference.X, window.Y / reference.Y);
    }

    private Vector2 WindowSize => Engine.HasCurrent ? Engine.Current.Ui.WindowSize : ReferenceResolution;
}
