using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>
/// A vector picture: primitives in the picture's own box from (0, 0) at the bottom left to
/// (<see cref="Width"/>, <see cref="Height"/>), y up. An image scales the box into its rectangle
/// and multiplies every primitive's colour by its own.
/// </summary>
public sealed class Picture(float width, float height)
{
    private readonly List<PicturePrimitive> primitives = [];

    public float Width { get; } = width;

    public float Height { get; } = height;

    public IReadOnlyList<PicturePrimitive> Primitives => primitives;

    public Picture Add(PicturePrimitive primitive)
    {
        ArgumentNullException.ThrowIfNull(primitive);
        primitives.Add(primitive);
        return this;
    }

    /// <summary>Adds every primitive of another picture, moved by an offset.</summary>
    public Picture Add(Picture other, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var p in other.primitives)
        {
            primitives.Add(PictureMath.Translate(p, offset));
        }

        return this;
    }

    public Picture Line(Vector2 from, Vector2 to, float thickness, ColorF color) => Add(new PictureLine(from, to, thickness, color));

    public Picture Polyline(IReadOnlyList<Vector2> points, float thickness, ColorF color, bool closed = false) =>
        Add(new PicturePolyline(points, thickness, closed, color));

    public Picture Circle(Vector2 center, float radius, ColorF color) => Add(new PictureCircle(center, radius, color));

    public Picture Ring(Vector2 center, float innerRadius, float outerRadius, ColorF color) =>
        Add(new PictureRing(center, innerRadius, outerRadius, color));

    public Picture Arc(Vector2 center, float radius, float thickness, float startAngle, float endAngle, ColorF color) =>
        Add(new PictureArc(center, radius, thickness, startAngle, endAngle, color));

    public Picture RoundedRect(UiRect rect, float radius, ColorF color) => Add(new PictureRoundedRect(rect, radius, color));

    public Picture Polygon(IReadOnlyList<Vector2> points, ColorF color) => Add(new PicturePolygon(points, color));
}
