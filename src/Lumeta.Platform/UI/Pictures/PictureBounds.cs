using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>
/// The box a picture's primitives cover, in the picture's own units: strokes count with half
/// their thickness, arcs with their whole circle. Used to check that a drawing stays in its box.
/// </summary>
public static class PictureBounds
{
    public static (Vector2 Min, Vector2 Max) Of(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var primitive in picture.Primitives)
        {
            foreach (var (point, reach) in Extremes(primitive))
            {
                min = Vector2.Min(min, point - new Vector2(reach));
                max = Vector2.Max(max, point + new Vector2(reach));
            }
        }

        return (min, max);
    }

    private static IEnumerable<(Vector2 Point, float Reach)> Extremes(PicturePrimitive primitive) => primitive switch
    {
        PictureLine l => [(l.From, l.Thickness / 2), (l.To, l.Thickness / 2)],
        PicturePolyline pl => pl.Points.Select(p => (p, pl.Thickness / 2)),
        PictureCircle c => [(c.Center, c.Radius)],
        PictureRing r => [(r.Center, r.OuterRadius)],
        PictureArc a => [(a.Center, a.Radius + (a.Thickness / 2))],
        PictureRoundedRect r => [(r.Rect.Min, 0), (r.Rect.Max, 0)],
        PicturePolygon pg => pg.Points.Select(p => (p, 0f)),
        _ => [],
    };
}
