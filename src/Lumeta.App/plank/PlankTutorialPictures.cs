using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.plank;

/// <summary>
/// The pictures of the plank tutorial pages: the plank seen from the side, and from above the
/// device between the hands with its two columns of touch points, lit ones in yellow.
/// </summary>
internal static class PlankTutorialPictures
{
    private const float WIDTH = 512;
    private const float HEIGHT = 296;
    private static readonly ColorF Lit = Palette.PaleYellow;
    private static readonly ColorF Unlit = Palette.Grey;

    /// <summary>The straight-arm plank on the floor, with a dashed line along the straight body.</summary>
    public static Picture Position()
    {
        var picture = Poses.PushUpHigh.ToPicture(WIDTH, HEIGHT - 20, Pictogram.Figure, Palette.Orange, Pictogram.Panel);
        return picture.FloorLine(8, 16);
    }

    /// <summary>From above: both hands on the floor and the device lying between them.</summary>
    public static Picture Placement() => Device(lit: -1, hands: false, arrow: false).Hand(new Vector2(70, 90), 110, Pictogram.Context, left: true)
        .Hand(new Vector2(WIDTH - 70, 90), 110, Pictogram.Context, left: false);

    /// <summary>One point lit per side, with an arrow from the left hand's point to the next one called.</summary>
    public static Picture Points() => Device(lit: 0, hands: false, arrow: true);

    /// <summary>Both hands on the start points (number 4), lit.</summary>
    public static Picture StartPoints() => Device(lit: 3, hands: true, arrow: false);

    /// <summary>The plank held, with a clock beside it.</summary>
    public static Picture Hold()
    {
        var picture = Position();
        var clock = new Vector2(WIDTH - 60, HEIGHT - 56);
        picture.Ring(clock, 30, 38, Palette.DarkGrey);
        picture.Arc(clock, 34, 8, 0, 90, Palette.Orange);
        picture.Line(clock, clock + new Vector2(0, 22), 5, Palette.DarkGrey);
        picture.Line(clock, clock + new Vector2(16, 0), 5, Palette.DarkGrey);
        return picture;
    }

    private static Picture Device(int lit, bool hands, bool arrow)
    {
        var picture = new Picture(WIDTH, HEIGHT);
        var screen = new UiRect(136, 20, 240, 256);
        picture.RoundedRect(new UiRect(screen.X - 10, screen.Y - 10, screen.Width + 20, screen.Height + 20), 24, Palette.DarkGrey);
        for (var i = 0; i < 8; i++)
        {
            var y = screen.Y + screen.Height - 18 - (i * 31);
            var on = i == lit || (lit < 0 && i == 3);
            picture.Circle(new Vector2(screen.X + 40, y), 12, on ? Lit : Unlit);
            picture.Circle(new Vector2(screen.X + screen.Width - 40, y), 12, on ? Lit : Unlit);
        }

        if (arrow)
        {
            var from = new Vector2(screen.X + 62, screen.Y + screen.Height - 18);
            var to = new Vector2(screen.X + 62, screen.Y + screen.Height - 18 - (2 * 31));
            picture.Line(from, to, 5, Palette.Orange);
            picture.Polygon([to + new Vector2(-10, 4), to + new Vector2(10, 4), to + new Vector2(0, -10)], Palette.Orange);
        }

        if (hands)
        {
            foreach (var x in new[] { screen.X + 40, screen.X + screen.Width - 40 })
            {
                picture.Ring(new Vector2(x, 165), 27, 34, Lit);
            }

            picture.Hand(new Vector2(screen.X + 40, 142), 80, Pictogram.Context, left: true);
            picture.Hand(new Vector2(screen.X + screen.Width - 40, 142), 80, Pictogram.Context, left: false);
        }

        return picture;
    }
}
