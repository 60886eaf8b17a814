using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.records;

/// <summary>The pictures of the record screens: one icon per trainer (a figure on a round badge) and the detail panel's arrows.</summary>
public static class RecordIcons
{
    private const float SIZE = 100;

    public static Picture Plank() => Badge(Poses.Plank, 0.86f, 0.75f);

    public static Picture PushUp() => Badge(Poses.PushUpHigh, 0.86f, 0.75f);

    /// <summary>A standing figure: its box is as high as it is wide, so it is not drawn smaller than the lying ones.</summary>
    public static Picture Dumbbell() => Badge(Poses.CurlUp, 0.8f, 1);

    /// <summary>A solid triangle pointing left or right.</summary>
    public static Picture Arrow(bool right, ColorF color)
    {
        var picture = new Picture(60, 60);
        Vector2[] points = right ? [new(16, 6), new(50, 30), new(16, 54)] : [new(44, 6), new(10, 30), new(44, 54)];
        return picture.Polygon(points, color);
    }

    /// <summary>A cross of two thick lines.</summary>
    public static Picture Cross(ColorF color)
    {
        var picture = new Picture(40, 40);
        picture.Line(new Vector2(8, 8), new Vector2(32, 32), 6, color);
        return picture.Line(new Vector2(8, 32), new Vector2(32, 8), 6, color);
    }

    /// <summary>The figure in a box <paramref name="share"/> of the badge wide and <paramref name="aspect"/> of that high, centred on a sage disc.</summary>
    private static Picture Badge(Pose pose, float share, float aspect)
    {
        var picture = new Picture(SIZE, SIZE).Circle(new Vector2(SIZE / 2, SIZE / 2), SIZE / 2, Palette.Sage);
        var (width, height) = (SIZE * share, SIZE * share * aspect);
        var figure = pose.ToPicture(width, height, Palette.DarkGrey, Palette.WarmOrange, Palette.Sage);
        return picture.Add(figure, new Vector2((SIZE - width) / 2, (SIZE - height) / 2));
    }
}
