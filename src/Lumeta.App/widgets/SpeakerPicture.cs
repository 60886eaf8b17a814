/*
 * Builds a new white picture on each call, the speaker first and then waves or a cross, centred on
 * y = 24.
 */
using System.Numerics;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Pictures;

namespace Lumeta.App.widgets;

/// <summary>A loudspeaker in a 48 × 48 box: with sound waves while sound is on, crossed out while it is off.</summary>
public static class SpeakerPicture
{
    public const float Size = 48f;

    public static Picture Make(bool soundOn)
    {
        var picture = new Picture(Size, Size);
        picture.RoundedRect(new UiRect(4, 17, 10, 14), 2, ColorF.White);
        // Starts at x = 12, 2 inside the body that ends at 14, so the body's rounded corners leave
        // no notch.
        picture.Polygon([new Vector2(12, 17), new Vector2(24, 7), new Vector2(24, 41), new Vector2(12, 31)], ColorF.White);
        if (soundOn)
        {
            picture.Arc(new Vector2(24, 24), 9, 4, -45, 45, ColorF.White);
            // Radius 17 against 9, with strokes 4 thick, leaves a gap of 4.
            picture.Arc(new Vector2(24, 24), 17, 4, -45, 45, ColorF.White);
        }
        else
        {
            picture.Line(new Vector2(30, 16), new Vector2(44, 32), 4, ColorF.White);
            picture.Line(new Vector2(30, 32), new Vector2(44, 16), 4, ColorF.White);
        }

        return picture;
    }
}
