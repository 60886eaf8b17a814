using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lumeta.Platform.Raylib.Rendering;

/// <summary>
/// Triangles with a colour per corner, in window pixels, built from shapes whose edges fade out
/// over one pixel: each outline is drawn solid half a pixel inside and transparent half a pixel
/// outside, so edges look smooth without multisampling.
/// </summary>
internal sealed class Tessellation
{
    /// <summary>Half the width of the fading band around every edge, in pixels.</summary>
    public const float Feather = 0.5f;

    /// <summary>Longest a miter may grow at a sharp corner, in half-band widths.</summary>
    private const float MiterLimit = 4f;

    /// <summary>Colours are premultiplied: the faded edge is no colour at all.</summary>
    private static readonly Color None = new(0, 0, 0, 0);

    private readonly List<Vector2> inner = [];
    private readonly List<Vector2> outer = [];

    public List<Vector2> Positions { get; } = [];

    public List<Color> Colors { get; } = [];

    public int VertexCount => Positions.Count;

    public void Clear()
    {
        Positions.Clear();
        Colors.Clear();
    }

    /// <summary>
    /// How many segments a full circle of this radius needs so that no chord strays more than a
    /// quarter pixel from the curve.
    /// </summary>
    public static int Segments(float radius)
    {
        if (radius <= 1)
        {
            return 8;
        }

        var step = 2 * MathF.Acos(1 - (0.25f / radius));
        return Math.Clamp((int)MathF.Ceiling(2 * MathF.PI / step), 8, 256);
    }

    /// <summary>A disc.</summary>
    public void Circle(Vector2 center, float radius, Color color)
    {
        var n = Segments(radius);
        var solid = MathF.Max(0, radius - Feather);
        BeginOutline();
        for (var i = 0; i < n; i++)
        {
            var d = Direction(i * 2 * MathF.PI / n);
            AddOutline(center + (d * solid), center + (d * (radius + Feather)));
        }

        FanAndFeather(center, color);
    }

    /// <summary>A line of the given width with round ends.</summary>
    public void Capsule(Vector2 a, Vector2 b, float width, Color color)
    {
        var radius = width / 2;
        if (Vector2.DistanceSquared(a, b) < 1e-6f)
        {
            Circle(a, radius, color);
            return;
        }

        var along = MathF.Atan2(b.Y - a.Y, b.X - a.X);
        var half = Math.Max(4, Segments(radius) / 2);
        var solid = MathF.Max(0, radius - Feather);
        BeginOutline();
        Cap(b, along - (MathF.PI / 2), half, solid, radius + Feather);
        Cap(a, along + (MathF.PI / 2), half, solid, radius + Feather);
        FanAndFeather((a + b) / 2, color);
    }

    /// <summary>A rectangle with corners of the given radius (0 gives square corners).</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, Color color)
    {
        if (RoundedOutline(min, max, radius) > 0)
        {
            FanAndFeather((min + max) / 2, color);
        }
    }

    /// <summary>The solid outline of the last rounded outline made.</summary>
    public ReadOnlySpan<Vector2> Solid => CollectionsMarshal.AsSpan(inner);

    /// <summary>The faded outline of the last rounded outline made, point by point beside the solid one.</summary>
    public ReadOnlySpan<Vector2> Fade => CollectionsMarshal.AsSpan(outer);

    /// <summary>
    /// Makes the solid and the faded outline of a rounded rectangle (<see cref="Solid"/>,
    /// <see cref="Fade"/>), going round clockwise on screen; returns their length, 0 for a
    /// rectangle without area. They hold until the next shape is made.
    /// </summary>
    public int RoundedOutline(Vector2 min, Vector2 max, float radius)
    {
        BeginOutline();
        var half = MathF.Min(max.X - min.X, max.Y - min.Y) / 2;
        if (half <= 0)
        {
            return 0;
        }

        // A square corner is a corner of half a band's radius: its solid part then ends exactly
        // on the inner rectangle.
        radius = Math.Clamp(radius, MathF.Min(Feather, half), half);
        var quarter = radius > Feather ? Math.Max(2, Segments(radius) / 4) : 1;
        var inset = new Vector2(radius);
        Corner(new Vector2(max.X, max.Y) + new Vector2(-inset.X, -inset.Y), 0, quarter, radius);
        Corner(new Vector2(min.X, max.Y) + new Vector2(inset.X, -inset.Y), MathF.PI / 2, quarter, radius);
        Corner(new Vector2(min.X, min.Y) + new Vector2(inset.X, inset.Y), MathF.PI, quarter, radius);
        Corner(new Vector2(max.X, min.Y) + new Vector2(-inset.X, inset.Y), 3 * MathF.PI / 2, quarter, radius);
        return inner.Count;
    }

    /// <summary>
    /// The band between two radii from one screen angle to another (degrees, clockwise from +x);
    /// a whole turn is a ring with no ends.
    /// </summary>
    public void Band(Vector2 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, Color color)
    {
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180;
        if (outerRadius <= innerRadius || sweep <= 0)
        {
            return;
        }

        if (sweep >= 2 * MathF.PI - 1e-4f)
        {
            Ring(center, innerRadius, outerRadius, color);
            return;
        }

        var n = Math.Max(2, (int)MathF.Ceiling(Segments(outerRadius) * sweep / (2 * MathF.PI)));
        var from = fromDegrees * MathF.PI / 180;
        Span<Vector2> loop = stackalloc Vector2[2 * (n + 1)];
        for (var i = 0; i <= n; i++)
        {
            var d = Direction(from + (sweep * i / n));
            loop[i] = center + (d * outerRadius);
            loop[(2 * n) + 1 - i] = center + (d * innerRadius);
        }

        OffsetPolygon(loop);
        var count = n + 1;
        for (var i = 0; i < n; i++)
        {
            var (a, b) = (inner[i], inner[i + 1]);
            var (c, d) = (inner[(2 * count) - 1 - i], inner[(2 * count) - 2 - i]);
            Quad(a, b, c, d, color);
        }

        FeatherOutline(color);
    }

    /// <summary>A filled polygon in its own triangulation (indices into the points, three per triangle).</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, IReadOnlyList<int> triangles, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        OffsetPolygon(points);
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            Triangle(inner[triangles[i]], color, inner[triangles[i + 1]], color, inner[triangles[i + 2]], color);
        }

        FeatherOutline(color);
    }

    private void Ring(Vector2 center, float innerRadius, float outerRadius, Color color)
    {
        var n = Segments(outerRadius);
        var middle = (innerRadius + outerRadius) / 2;
        var solidIn = MathF.Min(innerRadius + Feather, middle);
        var solidOut = MathF.Max(outerRadius - Feather, middle);
        var clear = None;
        for (var i = 0; i < n; i++)
        {
            var (d0, d1) = (Direction(i * 2 * MathF.PI / n), Direction((i + 1) * 2 * MathF.PI / n));
            Quad(center + (d0 * solidIn), center + (d1 * solidIn), center + (d0 * solidOut), center + (d1 * solidOut), color);
            FadeQuad(center + (d0 * solidOut), center + (d1 * solidOut), center + (d0 * (outerRadius + Feather)), center + (d1 * (outerRadius + Feather)), color, clear);
            var edge = MathF.Max(0, innerRadius - Feather);
            FadeQuad(center + (d0 * solidIn), center + (d1 * solidIn), center + (d0 * edge), center + (d1 * edge), color, clear);
        }
    }

    private void Cap(Vector2 center, float start, int segments, float solid, float fade)
    {
        for (var i = 0; i <= segments; i++)
        {
            var d = Direction(start + (MathF.PI * i / segments));
            AddOutline(center + (d * solid), center + (d * fade));
        }
    }

    /// <summary>A quarter turn of outline about a corner's centre, starting at a screen angle
    /// (the corners go round clockwise on screen, y down, beginning at the bottom right).</summary>
    private void Corner(Vector2 center, float start, int segments, float radius)
    {
        for (var i = 0; i <= segments; i++)
        {
            var d = Direction(start + (MathF.PI / 2 * i / segments));
            AddOutline(center + (d * (radius - Feather)), center + (d * (radius + Feather)));
        }
    }

    private void BeginOutline()
    {
        inner.Clear();
        outer.Clear();
    }

    private void AddOutline(Vector2 solid, Vector2 fade)
    {
        inner.Add(solid);
        outer.Add(fade);
    }

    private void FanAndFeather(Vector2 center, Color color)
    {
        for (var i = 0; i < inner.Count; i++)
        {
            Triangle(center, color, inner[i], color, inner[(i + 1) % inner.Count], color);
        }

        FeatherOutline(color);
    }

    /// <summary>Fades from the solid outline to the outer one, all the way round.</summary>
    private void FeatherOutline(Color color)
    {
        var clear = None;
        for (var i = 0; i < inner.Count; i++)
        {
            var j = (i + 1) % inner.Count;
            FadeQuad(inner[i], inner[j], outer[i], outer[j], color, clear);
        }
    }

    /// <summary>Moves each corner of a polygon half a band in and out along its miter.</summary>
    private void OffsetPolygon(ReadOnlySpan<Vector2> points)
    {
        BeginOutline();
        var n = points.Length;
        var side = SignedArea(points) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var before = Normal(points[(i + n - 1) % n], points[i], side);
            var after = Normal(points[i], points[(i + 1) % n], side);
            var miter = Miter(before, after);
            AddOutline(points[i] - (miter * Feather), points[i] + (miter * Feather));
        }
    }

    private static Vector2 Miter(Vector2 before, Vector2 after)
    {
        if (before == Vector2.Zero || after == Vector2.Zero)
        {
            return before + after;
        }

        var sum = before + after;
        if (sum.LengthSquared() < 1e-8f)
        {
            return before;
        }

        var m = Vector2.Normalize(sum);
        var cos = Vector2.Dot(m, after);
        return m * MathF.Min(1 / MathF.Max(cos, 1e-3f), MiterLimit);
    }

    /// <summary>The outward unit normal of an edge (zero for an edge without length).</summary>
    private static Vector2 Normal(Vector2 from, Vector2 to, float side)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (side / length);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float area = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            area += (a.X * b.Y) - (b.X * a.Y);
        }

        return area;
    }

    private static Vector2 Direction(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos, sin);
    }


    /// <summary>Two triangles over a0, a1 (one edge) and b0, b1 (the facing edge).</summary>
    private void Quad(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, Color color) => FadeQuad(a0, a1, b0, b1, color, color);

    private void FadeQuad(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, Color a, Color b)
    {
        Triangle(a0, a, a1, a, b1, b);
        Triangle(a0, a, b1, b, b0, b);
    }

    /// <summary>Adds a triangle in the winding the renderer draws (it culls the other one).</summary>
    private void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0)
        {
            (b, cb, c, cc) = (c, cc, b, cb);
        }

        Positions.Add(a);
        Positions.Add(b);
        Positions.Add(c);
        Colors.Add(ca);
        Colors.Add(cb);
        Colors.Add(cc);
    }
}
