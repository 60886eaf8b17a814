using System.Numerics;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.Platform.UI.Rendering;

/// <summary>
/// One thing to draw, already laid out and scaled. Coordinates are window pixels with the
/// origin at the top left and y growing downwards. <see cref="Rect"/> is the unrotated
/// rectangle; the shape is then turned by <see cref="Rotation"/> degrees clockwise on screen
/// about <see cref="Origin"/> (the element's pivot). Font sizes are window pixels too, so text is
/// rasterised at the size it is shown. Commands are drawn in list order, later above earlier.
/// A picture's primitives overlap: its colour multiplies every primitive's colour, and its alpha
/// belongs to the picture as a whole (draw the primitives opaque into a layer and blend the layer),
/// so a half-transparent picture does not show its own overlaps. <see cref="Scale"/> is the window
/// pixels per layout unit of the canvas (a text's size at the reference resolution is its font
/// size divided by it). A centred or right-aligned line is placed by its ink, which the layout's
/// advance widths do not know (a CJK full stop or quote fills only part of its em).
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    UiRect Rect,
    ColorF Color,
    float CornerRadius = 0,
    float Rotation = 0,
    Vector2 Origin = default,
    Picture? Picture = null,
    string? Text = null,
    float FontSize = 0,
    bool Bold = false,
    float Scale = 1,
    TextHAlign Align = TextHAlign.Left)
{
    /// <summary>Maps a point of the picture's own box (origin bottom left, y up) to window pixels.</summary>
    public Vector2 MapPoint(Vector2 p)
    {
        var pic = Picture ?? throw new InvalidOperationException("not a picture command");
        var x = Rect.X + (p.X * Rect.Width / pic.Width);
        var y = Rect.Y + ((pic.Height - p.Y) * Rect.Height / pic.Height);
        return Rotate(new Vector2(x, y));
    }

    /// <summary>Maps a length of the picture's box (a thickness or radius) to window pixels.</summary>
    public float MapLength(float length)
    {
        var pic = Picture ?? throw new InvalidOperationException("not a picture command");
        return length * ((Rect.Width / pic.Width) + (Rect.Height / pic.Height)) / 2;
    }

    /// <summary>
    /// Maps an angle of the picture (degrees, counter-clockwise from +x, y up) to a screen angle
    /// (degrees, clockwise from +x, y down), as circle and ring drawing routines take them.
    /// </summary>
    public float MapAngle(float degrees) => Rotation - degrees;

    /// <summary>Turns a point of the unrotated rectangle about the origin by the rotation.</summary>
    public Vector2 Rotate(Vector2 p)
    {
        if (Rotation == 0)
        {
            return p;
        }

        var r = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        var d = p - Origin;
        return Origin + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
    }

    /// <summary>The four corners of the rectangle after rotation: top left, top right, bottom right, bottom left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners => (
        Rotate(Rect.Min),
        Rotate(new Vector2(Rect.X + Rect.Width, Rect.Y)),
        Rotate(Rect.Max),
        Rotate(new Vector2(Rect.X, Rect.Y + Rect.Height)));
}
