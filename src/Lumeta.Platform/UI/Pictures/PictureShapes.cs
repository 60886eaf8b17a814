using System.Numerics;

namespace Lumeta.Platform.UI.Pictures;

/// <summary>Composite shapes the screens share, drawn into a picture.</summary>
public static class PictureShapes
{
    /// <summary>
    /// A hand seen from above, fingers up, filling a box of <paramref name="height"/> (width about
    /// 0.8 of the height) whose bottom centre is <paramref name="bottom"/>. A left hand has its thumb on the right.
    /// </summary>
    public static Picture Hand(this Picture picture, Vector2 bottom, float height, ColorF color, bool left)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var u = height / 10f;
        var side = left ? 1f : -1f;
        var palm = new UiRect(bottom.X - (2.6f * u), bottom.Y, 5.2f * u, 5.0f * u);
        picture.RoundedRect(palm, 2.2f * u, color);
        var finger = 1.25f * u;
        float[] lengths = [3.3f, 4.2f, 4.5f, 3.8f];
        for (var i = 0; i < 4; i++)
        {
            var x = bottom.X + ((-1.95f + (i * 1.3f)) * u * -side);
            var root = new Vector2(x, bottom.Y + (4.0f * u));
            var spread = (i - 1.5f) * 3f * -side;
            var tip = PictureMath.Polar(root, 90 - spread, lengths[i] * u);
            picture.Line(root, tip, finger, color);
            picture.Circle(tip, finger / 2, color);
        }

        var thumbRoot = new Vector2(bottom.X + (2.0f * u * side), bottom.Y + (1.6f * u));
        var thumbTip = PictureMath.Polar(thumbRoot, left ? 45 : 135, 3.2f * u);
        picture.Line(thumbRoot, thumbTip, finger * 1.1f, color);
        return picture.Circle(thumbTip, finger * 0.55f, color);
    }

    /// <summary>An exercise mat seen from the side: a long rounded slab with a lighter top edge.</summary>
    public static Picture Mat(this Picture picture, UiRect rect, ColorF color)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var radius = rect.Height / 2;
        picture.RoundedRect(rect, radius, color);
        var top = new ColorF(color.R + ((1 - color.R) * 0.35f), color.G + ((1 - color.G) * 0.35f), color.B + ((1 - color.B) * 0.35f), color.A);
        return picture.RoundedRect(rect with { Y = rect.Y + (rect.Height * 0.55f), Height = rect.Height * 0.45f }, rect.Height * 0.22f, top);
    }
}
