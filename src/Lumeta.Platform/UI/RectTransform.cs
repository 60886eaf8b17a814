using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>
/// The rectangle of a node in the anchor model: anchors are fractions of the parent's
/// rectangle, the pivot a fraction of this one; positions are layout units with y growing upwards.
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
}
