using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>Colours and sizes of the workout screen.</summary>
internal static class PushUpTrainingStyle
{
    public static readonly ColorF Background = Palette.DarkGrey;

    /// <summary>Hand positions other than the one of the chosen level and part.</summary>
    public static readonly ColorF HandDimmed = new(1f, 1f, 1f, 0.22f);

    public static readonly ColorF Shade = new(0f, 0f, 0f, 0.72f);

    public static readonly ColorF Mat = new(151 / 255f, 199 / 255f, 187 / 255f, 0.55f);

    public static readonly ColorF Faint = new(1f, 1f, 1f, 0.6f);

    /// <summary>Tint of a pressed button.</summary>
    public static readonly Color32 Pressed = new(200, 200, 200, 255);

    public const float ButtonRadius = 40f;
    public const float CardRadius = 40f;
}
