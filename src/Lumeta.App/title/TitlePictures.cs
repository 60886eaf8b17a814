/*
 * Draws the hub's figures and icons as vector pictures, without image files. The trainer figures
 * come from the shared Poses in two common colours and also serve the notices, while the icons are
 * put together here from simple shapes. In the icons y grows upwards and later shapes cover
 * earlier ones, so the order of the drawing calls matters.
 */
using System.Numerics;
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.title;

/// <summary>The title hub's pictures: a figure for each trainer, a calendar, a globe for web pages and a bell.</summary>
public static class TitlePictures
{
    private static readonly ColorF Figure = Palette.DarkGrey;
    private static readonly ColorF Accent = Palette.WarmOrange;

    public static Picture Plank() => Poses.Plank.ToPicture(300, 150, Figure, Accent, ColorF.White);

    public static Picture PushUp() => Poses.PushUpHigh.ToPicture(300, 150, Figure, Accent, ColorF.White);

    /// <summary>
    /// The with expression copies the pose, so the shared Poses.CurlUp stays without dumbbells.
    /// </summary>
    public static Picture Dumbbell() => (Poses.CurlUp with { NearDumbbell = true, FarDumbbell = true }).ToPicture(150, 150, Figure, Accent, ColorF.White);

    /// <summary>A calendar page with a few days marked, for a dark button.</summary>
    public static Picture Calendar()
    {
        var p = new Picture(120, 120);
        p.RoundedRect(new UiRect(6, 6, 108, 98), 14, ColorF.White);
        p.RoundedRect(new UiRect(14, 14, 92, 66), 6, Figure);
        // The two tabs reach from 96 to 116 and so overlap the page's top edge at 104; they must
        // be drawn after the page.
        p.RoundedRect(new UiRect(30, 96, 12, 20), 5, Palette.Grey);
        p.RoundedRect(new UiRect(78, 96, 12, 20), 5, Palette.Grey);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Cells count from the top left, four to a row: 5 is row 1, column 1. The pattern
                // tests the whole sum, not col alone.
                var marked = (row * 4) + col is 2 or 5 or 9;
                p.RoundedRect(new UiRect(20 + (col * 22), 58 - (row * 20), 14, 14), 3, marked ? Palette.Orange : Palette.Grey);
            }
        }

        return p;
    }

    /// <summary>A globe: the page opens in the browser.</summary>
    public static Picture Globe(ColorF color)
    {
        var p = new Picture(100, 100);
        var c = new Vector2(50, 50);
        p.Ring(c, 40, 47, color);
        p.Line(new Vector2(6, 50), new Vector2(94, 50), 6, color);
        p.Line(new Vector2(50, 6), new Vector2(50, 94), 6, color);
        // The meridians are arcs of circles centred on the picture's left and right edges. With
        // radius 62 this one bulges to x = 38 and its mirror image to x = 62; 41 degrees to either
        // side brings their ends onto the ring.
        p.Arc(new Vector2(100, 50), 62, 6, 139, 221, color);
        p.Arc(new Vector2(0, 50), 62, 6, -41, 41, color);
        return p;
    }

    /// <summary>A bell: the reminder.</summary>
    public static Picture Bell(ColorF color)
    {
        var p = new Picture(100, 100);
        p.Polygon([new Vector2(20, 26), new Vector2(80, 26), new Vector2(72, 40), new Vector2(70, 66), new Vector2(50, 82), new Vector2(30, 66), new Vector2(28, 40)], color);
        p.Circle(new Vector2(50, 18), 9, color);
        p.Circle(new Vector2(50, 86), 6, color);
        return p;
    }
}
