using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Turns a vector picture, scaled to a size in pixels, into smooth-edged triangles relative to the
/// top left of its rectangle, in the primitives' own colours, premultiplied (the image's colour
/// tints them when they are drawn).
/// </summary>
internal static class PictureTessellator
{
    public static void Build(Picture picture, Vector2 size, Tessellation into)
    {
        into.Clear();
        var map = new Mapping(picture, size);
        var primitives = picture.Primitives;
        for (var i = 0; i < primitives.Count; i++)
        {
            var p = primitives[i];
            var color = Colors.Premultiplied(p.Color);
            if (color.A > 0)
            {
                Add(p, map, color, into);
            }
        }
    }

    private static void Add(PicturePrimitive p, Mapping m, Color color, Tessellation t)
    {
        switch (p)
        {
            case PictureLine l:
                t.Capsule(m.Point(l.From), m.Point(l.To), m.Length(l.Thickness), color);
                break;
            case PicturePolyline pl:
                Polyline(pl, m, color, t);
                break;
            case PictureCircle c:
                t.Circle(m.Point(c.Center), m.Length(c.Radius), color);
                break;
            case PictureRing r:
                t.Band(m.Point(r.Center), m.Length(r.InnerRadius), m.Length(r.OuterRadius), 0, 360, color);
                break;
            case PictureArc a:
                Arc(a, m, color, t);
                break;
            case PictureRoundedRect rr:
                var (p0, p1) = (m.Point(rr.Rect.Min), m.Point(rr.Rect.Max));
                t.RoundedRect(Vector2.Min(p0, p1), Vector2.Max(p0, p1), m.Length(rr.Radius), color);
                break;
            case PicturePolygon pg:
                Polygon(pg, m, color, t);
                break;
        }
    }

    private static void Polyline(PicturePolyline pl, Mapping m, Color color, Tessellation t)
    {
        var n = pl.Points.Count;
        var width = m.Length(pl.Thickness);
        for (var i = 0; i + 1 < n; i++)
        {
            t.Capsule(m.Point(pl.Points[i]), m.Point(pl.Points[i + 1]), width, color);
        }

        if (pl.Closed && n > 2)
        {
            t.Capsule(m.Point(pl.Points[n - 1]), m.Point(pl.Points[0]), width, color);
        }
    }

    /// <summary>Picture angles turn counter-clockwise with y up; on screen they turn the other way.</summary>
    private static void Arc(PictureArc a, Mapping m, Color color, Tessellation t)
    {
        var (from, to) = (-a.StartAngle, -a.EndAngle);
        var half = m.Length(a.Thickness) / 2;
        var radius = m.Length(a.Radius);
        t.Band(m.Point(a.Center), radius - half, radius + half, MathF.Min(from, to), MathF.Max(from, to), color);
    }

    private static void Polygon(PicturePolygon pg, Mapping m, Color color, Tessellation t)
    {
        var points = pg.Points;
        var mapped = points.Count <= 256 ? stackalloc Vector2[points.Count] : new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            mapped[i] = m.Point(points[i]);
        }

        t.Polygon(mapped, pg.Triangles, color);
    }

    /// <summary>The picture's box (origin bottom left, y up) onto a rectangle of a size in pixels (origin top left, y down).</summary>
    private readonly struct Mapping(Picture picture, Vector2 size)
    {
        private readonly float sx = size.X / picture.Width;
        private readonly float sy = size.Y / picture.Height;
        private readonly float height = picture.Height;

        public Vector2 Point(Vector2 p) => new(p.X * sx, (height - p.Y) * sy);

        public float Length(float length) => length * (sx + sy) / 2;
    }
}
