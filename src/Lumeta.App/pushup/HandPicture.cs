using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.pushup;

/// <summary>A hand seen from above, palm on the mat and fingers pointing forward, in a 64 × 72 box.</summary>
internal static class HandPicture
{
    public const float Width = 64f;
    public const float Height = 72f;

    private const float FingerThickness = 10f;

    private static readonly (float X, float Top)[] Fingers = [(17, 62), (28, 68), (39, 66), (50, 58)];

    /// <summary>The right hand has its thumb on the left (towards the other hand); the left hand is its mirror image.</summary>
    public static Picture Make(bool right)
    {
        var picture = new Picture(Width, Height);
        picture.RoundedRect(new UiRect(Mirror(right, 11, 44), 0, 44, 42), 15, ColorF.White);
        foreach (var (x, top) in Fingers)
        {
            Finger(picture, new Vector2(Mirror(right, x, 0), 36), new Vector2(Mirror(right, x, 0), top));
        }

        Finger(picture, new Vector2(Mirror(right, 16, 0), 16), new Vector2(Mirror(right, 4, 0), 34));
        return picture;
    }

    private static void Finger(Picture picture, Vector2 from, Vector2 to)
    {
        picture.Line(from, to, FingerThickness, ColorF.White);
        picture.Circle(to, FingerThickness / 2, ColorF.White);
    }

    /// <summary>The x of a point of the right hand, or of its mirror image for the left; <paramref name="width"/> for spans that start at x.</summary>
    private static float Mirror(bool right, float x, float width) => right ? x : Width - x - width;
}
