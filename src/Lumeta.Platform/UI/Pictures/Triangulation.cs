/*
 * Cuts a simple polygon into triangles, returned as index triples into the caller's point list.
 * EarClip first puts the indices in counter-clockwise order, which the sign tests in IsEar and
 * Inside rely on. It then removes one convex corner at a time until three remain, and those form
 * the last triangle.
 */
using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Ear clipping of a simple polygon into triangles.</summary>
public static class Triangulation
{
    public static int[] EarClip(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Count;
        if (n < 3)
        {
            return [];
        }

        var order = Enumerable.Range(0, n).ToList();
        if (SignedArea(points) < 0)
        {
            order.Reverse();
        }

        var result = new List<int>((n - 2) * 3);
        // Bounds the loop when no corner qualifies, as with collinear points; the triangles found
        // so far are returned without the rest.
        var guard = n * n;
        var i = 0;
        while (order.Count > 3 && guard-- > 0)
        {
            var count = order.Count;
            var a = order[(i + count - 1) % count];
            var b = order[i % count];
            var c = order[(i + 1) % count];
            if (IsEar(points, order, a, b, c))
            {
                result.AddRange([a, b, c]);
                order.RemoveAt(i % count);
            }
            else
            {
                i++;
            }
        }

        result.AddRange(order.Count == 3 ? [order[0], order[1], order[2]] : []);
        return [.. result];
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> order, int a, int b, int c)
    {
        // Zero or less means a flat or reflex corner, which cannot be cut off.
        if (Cross(p[a], p[b], p[c]) <= 0)
        {
            return false;
        }

        foreach (var k in order)
        {
            if (k != a && k != b && k != c && Inside(p[k], p[a], p[b], p[c]))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    /// <summary>
    /// A point on an edge counts as inside and blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise with y up: (0,0), (1,0), (1,1), (0,1) gives 1.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var area = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var j = (i + 1) % p.Count;
            area += (p[i].X * p[j].Y) - (p[j].X * p[i].Y);
        }

        return area / 2;
    }
}
