using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.widgets;

/// <summary>Colours and sizes shared by the workout screens' controls and overlays.</summary>
public static class WorkoutStyle
{
    /// <summary>The dimmed backdrop of the rest overlay and the finish panel.</summary>
    public static readonly ColorF Shade = new(0f, 0f, 0f, 0.72f);

    /// <summary>Tint of a pressed button.</summary>
    public static readonly Color32 Pressed = new(200, 200, 200, 255);

    public const float ButtonRadius = 40f;
    public const float CardRadius = 40f;

    /// <summary>The ink for text and symbols on <paramref name="back"/>: white or dark grey, whichever stands out more.</summary>
    public static ColorF InkOn(ColorF back)
    {
        var dark = (ColorF)Palette.DarkGrey;
        return Contrast(back, ColorF.White) >= Contrast(back, dark) ? ColorF.White : dark;
    }

    /// <summary>The contrast ratio of two opaque colours, from 1 (none) to 21 (black on white).</summary>
    public static float Contrast(ColorF a, ColorF b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(ColorF c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
