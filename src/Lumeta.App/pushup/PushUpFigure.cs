using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.pushup;

/// <summary>
/// A side view of a person doing a push-up on a floor line, drawn into a 240 × 140 picture:
/// how deep the body is lowered (0 arms straight, 0.5 elbows at a right angle, 1 chest near the
/// floor), whether the knees rest on the floor, and an optional guide along the straight body.
/// </summary>
public static class PushUpFigure
{
    public const float WIDTH = 240;
    public const float HEIGHT = 140;
    private const float Floor = 18;
    private const float Segment = 34;
    private const float Thick = 11;

    public static Picture Side(float depth, bool knees, bool guide = false, ColorF? body = null)
    {
        var color = body ?? Palette.DarkGrey;
        var picture = new Picture(WIDTH, HEIGHT);
        picture.Line(new Vector2(8, Floor - 7), new Vector2(WIDTH - 8, Floor - 7), 4, Palette.Grey);
        var hand = new Vector2(72, Floor);
        var shoulder = new Vector2(72, Floor + (2 * Segment * (1 - (0.62f * depth))));
        var end = knees ? new Vector2(172, Floor) : new Vector2(222, Floor);
        var hip = Vector2.Lerp(shoulder, end, 0.5f);
        var along = Vector2.Normalize(shoulder - end);
        picture.Polyline(knees ? [shoulder, hip, end, new Vector2(212, Floor + 20)] : [shoulder, hip, end], Thick, color);
        picture.Polyline([shoulder, Elbow(shoulder, hand), hand], Thick * 0.85f, color);
        picture.Circle(shoulder + (along * 26) + new Vector2(0, 6), 14, color);
        if (guide)
        {
            Dashes(picture, shoulder + (along * 40), end, Palette.Orange);
        }

        return picture;
    }

    /// <summary>The elbow of a two-segment arm from shoulder to hand, bent back towards the feet.</summary>
    private static Vector2 Elbow(Vector2 shoulder, Vector2 hand)
    {
        var mid = (shoulder + hand) / 2;
        var half = Vector2.Distance(shoulder, hand) / 2;
        if (half >= Segment)
        {
            return mid;
        }

        var towardHand = Vector2.Normalize(hand - shoulder);
        var back = new Vector2(-towardHand.Y, towardHand.X);
        if (back.X < 0)
        {
            back = -back;
        }

        return mid + (back * MathF.Sqrt((Segment * Segment) - (half * half)));
    }

    /// <summary>A dashed line parallel to the body, just above the head, showing that the body stays straight.</summary>
    private static void Dashes(Picture picture, Vector2 from, Vector2 to, ColorF color)
    {
        var direction = Vector2.Normalize(to - from);
        var normal = new Vector2(-direction.Y, direction.X);
        var lift = (normal.Y < 0 ? -normal : normal) * 32;

        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            var a = Vector2.Lerp(from, to, i / (float)count) + lift;
            var b = Vector2.Lerp(from, to, (i + 0.55f) / count) + lift;
            picture.Line(a, b, 4, color);
        }
    }
}
