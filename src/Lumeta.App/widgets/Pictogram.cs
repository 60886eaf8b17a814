using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>
/// The one style of the trainers' exercise pictures: a dark figure, the floor as a light line,
/// and the things the body rests on (mats, boxes, benches) as flat rounded shapes in a deep sage
/// that stands out from white and from the figure alike.
/// </summary>
public static class Pictogram
{
    public static readonly ColorF Figure = Palette.DarkGrey;

    /// <summary>A body that is only the setting for what the picture shows (hands, a dumbbell): lighter than a figure, still 3.5 : 1 on white.</summary>
    public static readonly ColorF Context = new Color32(135, 135, 135);
    public static readonly ColorF Floor = Palette.Grey;
    public static readonly ColorF Equipment = new Color32(86, 138, 126);

    /// <summary>The pale panel that tutorial pages and workouts show their pictures on: the gap colour of figures drawn for it.</summary>
    public static readonly ColorF Panel = new(0.93f, 0.96f, 0.95f);

    /// <summary>The floor line across a picture, its top at <paramref name="y"/>.</summary>
    public static Picture FloorLine(this Picture picture, float y, float inset = 8, float thickness = 4)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return picture.Line(new Vector2(inset, y - (thickness / 2)), new Vector2(picture.Width - inset, y - (thickness / 2)), thickness, Floor);
    }

    /// <summary>A mat, a box or a bench: a flat rounded shape standing on the floor.</summary>
    public static Picture Block(this Picture picture, UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return picture.RoundedRect(rect, MathF.Min(rect.Height / 2, 5), Equipment);
    }
}
