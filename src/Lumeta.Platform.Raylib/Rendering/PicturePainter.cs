using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>Draws a vector picture's primitives into the command's rectangle, tinted by its colour.</summary>
internal static class PicturePainter
{
    public static void Draw(in DrawCommand c)
    {
        var primitives = c.Picture!.Primitives;
        for (var i = 0; i < primitives.Count; i++)
        {
            var p = primitives[i];
            var color = Colors.Tinted(p.Color, c.Color);
            if (color.A == 0)
            {
                continue;
            }

            Draw(c, p, color);
        }
    }

    private static void Draw(in DrawCommand c, PicturePrimitive p, Color color)
    {
        switch (p)
        {
            case PictureLine l:
                Thick(c.MapPoint(l.From), c.MapPoint(l.To), c.MapLength(l.Thickness), color);
                break;
            case PicturePolyline pl:
                Polyline(c, pl, color);
                break;
            case PictureCircle ci:
                DrawCircleV(c.MapPoint(ci.Center), c.MapLength(ci.Radius), color);
                break;
            case PictureRing r:
                DrawRing(c.MapPoint(r.Center), c.MapLength(r.InnerRadius), c.MapLength(r.OuterRadius), 0, 360, 0, color);
                break;
            case PictureArc a:
                Arc(c, a, color);
                break;
            case PictureRoundedRect rr:
                RoundedRect(UiRect.FromMinMax(Vector2.Min(c.MapPoint(rr.Rect.Min), c.MapPoint(rr.Rect.Max)), Vector2.Max(c.MapPoint(rr.Rect.Min), c.MapPoint(rr.Rect.Max))), c.MapLength(rr.Radius), color);
                break;
            case PicturePolygon pg:
                Polygon(c, pg, color);
                break;
        }
    }

    /// <summary>A filled rectangle in window pixels with corners of the given radius.</summary>
    public static void RoundedRect(UiRect r, float radius, Color color)
    {
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var shorter = MathF.Min(r.Width, r.Height);
        if (radius <= 0 || shorter <= 0)
        {
            DrawRectangleRec(rect, color);
            return;
        }

        DrawRectangleRounded(rect, MathF.Min(1f, 2 * radius / shorter), 0, color);
    }

    private static void Thick(Vector2 a, Vector2 b, float thickness, Color color)
    {
        DrawLineEx(a, b, thickness, color);
        DrawCircleV(a, thickness / 2, color);
        DrawCircleV(b, thickness / 2, color);
    }

    private static void Polyline(in DrawCommand c, PicturePolyline pl, Color color)
    {
        var n = pl.Points.Count;
        var thickness = c.MapLength(pl.Thickness);
        for (var i = 0; i + 1 < n; i++)
        {
            Thick(c.MapPoint(pl.Points[i]), c.MapPoint(pl.Points[i + 1]), thickness, color);
        }

        if (pl.Closed && n > 2)
        {
            Thick(c.MapPoint(pl.Points[n - 1]), c.MapPoint(pl.Points[0]), thickness, color);
        }
    }

    private static void Arc(in DrawCommand c, PictureArc a, Color color)
    {
        var from = c.MapAngle(a.StartAngle);
        var to = c.MapAngle(a.EndAngle);
        var half = c.MapLength(a.Thickness) / 2;
        var radius = c.MapLength(a.Radius);
        DrawRing(c.MapPoint(a.Center), radius - half, radius + half, MathF.Min(from, to), MathF.Max(from, to), 0, color);
    }

    private static void Polygon(in DrawCommand c, PicturePolygon pg, Color color)
    {
        var t = pg.Triangles;
        for (var i = 0; i + 2 < t.Count; i += 3)
        {
            Triangle(c.MapPoint(pg.Points[t[i]]), c.MapPoint(pg.Points[t[i + 1]]), c.MapPoint(pg.Points[t[i + 2]]), color);
        }
    }

    /// <summary>raylib culls triangles of the other winding, so each is put in the order it draws
    /// (a mirrored picture turns its triangles around).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0)
        {
            (b, c) = (c, b);
        }

        DrawTriangle(a, b, c, color);
    }
}
