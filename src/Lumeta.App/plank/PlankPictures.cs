using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.plank;

/// <summary>The small pictures of the plank settings screen: level marks, a clock face per duration, and the two patterns.</summary>
internal static class PlankPictures
{
    /// <summary>Five rising bars, those up to the level dark, the others grey.</summary>
    public static Picture LevelMarks(int level)
    {
        var picture = new Picture(200, 80);
        for (var i = 0; i < 5; i++)
        {
            var height = 24 + (i * 12);
            picture.RoundedRect(new UiRect(8 + (i * 38), 4, 28, height), 6, i <= level ? Palette.DarkGrey : Palette.Grey);
        }

        return picture;
    }

    /// <summary>A clock face whose dark arc runs from twelve o'clock for the share of five minutes the duration takes.</summary>
    public static Picture Clock(int seconds)
    {
        var picture = new Picture(80, 80);
        var center = new Vector2(40, 40);
        picture.Ring(center, 28, 36, Palette.Grey);
        var sweep = 360f * Math.Clamp(seconds / 300f, 0f, 1f);
        picture.Arc(center, 32, 8, 90f - sweep, 90f, Palette.DarkGrey);
        picture.Circle(center, 5, Palette.DarkGrey);
        return picture;
    }

    /// <summary>Four points joined in their order (programme) or criss-cross (random).</summary>
    public static Picture Pattern(bool programme)
    {
        var picture = new Picture(120, 80);
        Vector2[] points = programme
            ? [new(14, 40), new(45, 40), new(76, 40), new(106, 40)]
            : [new(14, 14), new(106, 66), new(45, 66), new(90, 14)];
        picture.Polyline(points, 5, Palette.DarkGrey);
        foreach (var point in points)
        {
            picture.Circle(point, 10, Palette.WarmOrange);
        }

        return picture;
    }
}
