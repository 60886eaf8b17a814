/*
 * Shifts picture primitives by an offset, which merging one picture into another relies on, and
 * finds points by angle and distance, which a pose chains from joint to joint.
 */
using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Geometry helpers for pictures.</summary>
public static class PictureMath
{
    /// <summary>
    /// Positions move while sizes and colour stay; a primitive type without a case here comes back
    /// unmoved. A with-copy of the polygon would also carry over its cached triangles.
    /// </summary>
    public static PicturePrimitive Translate(PicturePrimitive p, Vector2 d) => p switch
    {
        PictureLine l => l with { From = l.From + d, To = l.To + d },
        PicturePolyline pl => pl with { Points = [.. pl.Points.Select(x => x + d)] },
        PictureCircle c => c with { Center = c.Center + d },
        PictureRing r => r with { Center = r.Center + d },
        PictureArc a => a with { Center = a.Center + d },
        PictureRoundedRect rr => rr with { Rect = rr.Rect with { X = rr.Rect.X + d.X, Y = rr.Rect.Y + d.Y } },
        PicturePolygon pg => new PicturePolygon([.. pg.Points.Select(x => x + d)], pg.Color),
        _ => p,
    };

    /// <summary>A point at an angle (degrees, counter-clockwise from +x) and distance from an origin.</summary>
    public static Vector2 Polar(Vector2 origin, float degrees, float length)
    {
        var r = degrees * MathF.PI / 180f;
        return origin + new Vector2(MathF.Cos(r) * length, MathF.Sin(r) * length);
    }
}
