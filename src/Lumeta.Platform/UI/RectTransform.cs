using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>
/// The rectangle of a node in the anchor model: anchors are fractions of the parent's
/// rectangle, the pivot a fraction of this one; positions are layout units with y growing upwards.
/// The rectangle of a root canvas always covers the window (its own values are ignored).
/// "World" positions are canvas coordinates: layout units from the bottom left of the root canvas.
/// </summary>
public sealed class RectTransform(Node node)
{
    public Node Node { get; } = node;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span (equal to the size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Rotation about the axis into the screen, in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The canvas whose rectangle is the window, when this node is one.</summary>
    private Canvas? RootCanvas => Node.FirstCanvas is { IsRoot: true } c ? c : null;

    private Vector2 ParentSize => Node.Parent?.Rect.Size ?? Vector2.Zero;

    /// <summary>The rectangle's size in layout units.</summary>
    public Vector2 Size => SizeIn(ParentSize);

    public float Width
    {
        get => Size.X;
        set => SizeDelta = new Vector2(value - ((AnchorMax.X - AnchorMin.X) * ParentSize.X), SizeDelta.Y);
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = new Vector2(SizeDelta.X, value - ((AnchorMax.Y - AnchorMin.Y) * ParentSize.Y));
    }

    /// <summary>The rectangle relative to the pivot, in the node's own units.</summary>
    public UiRect LocalRect => LocalRectFor(Size);

    /// <summary>Position of the pivot relative to the parent's pivot, in the parent's units.</summary>
    public Vector2 LocalPosition
    {
        get => LocalPositionIn(ParentLocalRect);
        set => AnchoredPosition = value - AnchorReference(ParentLocalRect);
    }

    /// <summary>Position of the pivot in canvas coordinates.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            var parent = Node.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parent, out var inverse);
            LocalPosition = Vector2.Transform(value, inverse);
        }
    }

    /// <summary>Maps the node's own coordinates (relative to its pivot) to canvas coordinates.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = LocalMatrixIn(ParentLocalRect);
            return Node.Parent is { } p && RootCanvas is null ? local * p.Rect.WorldMatrix : local;
        }
    }

    /// <summary>The bounds of the rectangle in canvas coordinates.</summary>
    public UiRect WorldRect => Bounds(LocalRect, WorldMatrix);

    /// <summary>Sets both width and height.</summary>
    public void SetSize(float width, float height)
    {
        var span = (AnchorMax - AnchorMin) * ParentSize;
        SizeDelta = new Vector2(width, height) - span;
    }

    private UiRect ParentLocalRect => Node.Parent?.Rect.LocalRect ?? default;

    internal Vector2 SizeIn(Vector2 parentSize)
    {
        if (RootCanvas is { } canvas)
        {
            return canvas.Size;
        }

        return ((AnchorMax - AnchorMin) * parentSize) + SizeDelta;
    }

    internal UiRect LocalRectFor(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    private Vector2 AnchorReference(UiRect parent)
    {
        var min = parent.Min + (AnchorMin * parent.Size);
        var max = parent.Min + (AnchorMax * parent.Size);
        return min + ((max - min) * Pivot);
    }

    internal Vector2 LocalPositionIn(UiRect parent)
    {
        if (RootCanvas is { } canvas)
        {
            return canvas.Size * Pivot;
        }

        return AnchorReference(parent) + AnchoredPosition;
    }

    /// <summary>Scale, then rotation, then translation to the local position.</summary>
    internal Matrix3x2 LocalMatrixIn(UiRect parent)
    {
        var m = Matrix3x2.CreateTranslation(LocalPositionIn(parent));
        if (Rotation != 0)
        {
            m = Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * m;
        }

        if (Scale != Vector2.One)
        {
            m = Matrix3x2.CreateScale(Scale) * m;
        }

        return m;
    }

    internal static UiRect Bounds(UiRect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return UiRect.FromMinMax(min, max);
    }
}
