using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>
/// A count drawn into a picture as "×N" in the pictograms' own strokes (even width, round ends),
/// so a picture can say how many repetitions it asks for without a text, in every language alike.
/// </summary>
public static class CountMark
{
    /// <summary>A digit's width as a share of its height.</summary>
    private const float DigitWidth = 0.56f;
    private const float Spacing = 0.16f;

    /// <summary>The width of the mark for a count at a height, so a picture can place it.</summary>
    public static float Width(int count, float height) =>
        (Times(height) + (Spacing * height)) + (Digits(count).Length * ((DigitWidth + Spacing) * height)) - (Spacing * height);

    /// <summary>Draws "×N" with its bottom left at <paramref name="at"/>, <paramref name="height"/> tall.</summary>
    public static Picture Count(this Picture picture, Vector2 at, int count, float height, float thickness, ColorF color)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var cross = Times(height);
        var middle = at + new Vector2(cross / 2, height * 0.42f);
        var arm = (cross - thickness) / 2;
        picture.Line(middle - new Vector2(arm), middle + new Vector2(arm), thickness * 0.85f, color);
        picture.Line(middle + new Vector2(-arm, arm), middle + new Vector2(arm, -arm), thickness * 0.85f, color);

        var x = at.X + cross + (Spacing * height);
        foreach (var digit in Digits(count))
        {
            var origin = new Vector2(x + (thickness / 2), at.Y + (thickness / 2));
            var box = new Vector2((DigitWidth * height) - thickness, height - thickness);
            foreach (var stroke in Strokes(digit, box))
            {
                picture.Polyline([.. stroke.Points.Select(p => origin + p)], thickness, color, stroke.Closed);
            }

            x += (DigitWidth + Spacing) * height;
        }

        return picture;
    }

    private static float Times(float height) => height * 0.5f;

    private static int[] Digits(int count) => [.. Math.Max(count, 0).ToString(System.Globalization.CultureInfo.InvariantCulture).Select(c => c - '0')];

    /// <summary>The strokes of a digit along their centre lines, in a box of the given size (y up).</summary>
    private static IEnumerable<(Vector2[] Points, bool Closed)> Strokes(int digit, Vector2 box)
    {
        var (w, h) = (box.X, box.Y);
        switch (digit)
        {
            case 0:
                yield return ([.. Arc(new(w / 2, h - (w / 2)), w / 2, w / 2, 0, 180), .. Arc(new(w / 2, w / 2), w / 2, w / 2, 180, 360)], true);
                break;
            case 1:
                yield return ([new(w * 0.12f, h * 0.78f), new(w * 0.62f, h), new(w * 0.62f, 0)], false);
                break;
            case 2:
                yield return ([.. Arc(new(w / 2, h * 0.73f), w / 2, h * 0.27f, 160, -30), new(0, 0), new(w, 0)], false);
                break;
            case 3:
                yield return ([.. Arc(new(w / 2, h * 0.77f), w * 0.44f, h * 0.23f, 155, -90), .. Arc(new(w / 2, h * 0.27f), w / 2, h * 0.27f, 90, -155)], false);
                break;
            case 4:
                yield return ([new(w * 0.72f, 0), new(w * 0.72f, h), new(0, h * 0.3f), new(w, h * 0.3f)], false);
                break;
            case 5:
                yield return ([new(w * 0.92f, h), new(w * 0.1f, h), new(w * 0.04f, h * 0.56f), .. Arc(new(w / 2, h * 0.31f), w / 2, h * 0.31f, 128, -150)], false);
                break;
            case 6:
                yield return (Arc(new(w / 2, h * 0.3f), w / 2, h * 0.3f, 0, 360), true);
                yield return (Arc(new(w, h * 0.3f), w, h * 0.7f, 180, 100), false);
                break;
            case 7:
                yield return ([new(0, h), new(w, h), new(w * 0.32f, 0)], false);
                break;
            case 8:
                yield return (Arc(new(w / 2, h * 0.77f), w * 0.42f, h * 0.23f, 0, 360), true);
                yield return (Arc(new(w / 2, h * 0.27f), w / 2, h * 0.27f, 0, 360), true);
                break;
            default:
                foreach (var (points, closed) in Strokes(6, box))
                {
                    yield return ([.. points.Select(p => box - p)], closed);
                }

                break;
        }
    }

    /// <summary>Points along an elliptic arc from one angle to another (degrees, either way round).</summary>
    private static Vector2[] Arc(Vector2 center, float rx, float ry, float from, float to)
    {
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(to - from) / 15));
        var closed = MathF.Abs(to - from) >= 360;
        var points = new Vector2[closed ? steps : steps + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var a = (from + ((to - from) * i / steps)) * MathF.PI / 180;
            points[i] = center + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a));
        }

        return points;
    }
}
