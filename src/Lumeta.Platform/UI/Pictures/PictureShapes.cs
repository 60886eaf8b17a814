using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Composite shapes the screens share, drawn into a picture.</summary>
public static class PictureShapes
{
    /// <summary>
    /// A hand seen from above, fingers up, filling a box of <paramref name="height"/> (width about
    /// 0.75 of the height) whose bottom centre is <paramref name="bottom"/>: a wrist widening into the palm, four
    /// fingers of even width with gaps between them, fanning slightly, and the thumb angled out
    /// from the lower palm. A left hand has its thumb on the right.
    /// </summary>
    public static Picture Hand(this Picture picture, Vector2 bottom, float height, ColorF color, bool left)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var u = height / 10f;
        var side = left ? 1f : -1f;
        var x = bottom.X - (side * 0.75f * u);
        Vector2 At(float dx, float dy) => new(x + (dx * u), bottom.Y + (dy * u));
        picture.RoundedRect(new UiRect(x - (1.45f * u), bottom.Y, 2.9f * u, 1.6f * u), 0.7f * u, color);
        picture.Polygon([At(-1.45f, 0.6f), At(1.45f, 0.6f), At(2.45f, 2.6f), At(-2.45f, 2.6f)], color);
        picture.RoundedRect(new UiRect(x - (2.45f * u), bottom.Y + (1.6f * u), 4.9f * u, 3.8f * u), 1.2f * u, color);
        var finger = 1.05f * u;
        float[] lengths = [4.5f, 5.1f, 4.7f, 3.7f];
        float[] lean = [-3f, 0f, 3f, 7f];
        for (var i = 0; i < 4; i++)
        {
            var root = new Vector2(x + (side * (1.95f - (1.3f * i)) * u), bottom.Y + (4.3f * u));
            picture.Line(root, PictureMath.Polar(root, 90 + (side * lean[i]), (lengths[i] * u) - (finger / 2)), finger, color);
        }

        var thumbRoot = At(side * 1.6f, 1.7f);
        var thumbJoint = PictureMath.Polar(thumbRoot, 90 - (side * 52), 1.6f * u);
        return picture.Polyline([thumbRoot, thumbJoint, PictureMath.Polar(thumbJoint, 90 - (side * 28), 1.3f * u)], 1.2f * u, color);
    }
}
