using Lumeta.App.shell;
using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>Colours of the push-up workout screen; the shared ones are in the workout style.</summary>
internal static class PushUpTrainingStyle
{
    public static readonly ColorF Background = Palette.DarkGrey;

    /// <summary>Hand positions other than the one of the chosen level and part: opaque, so the shapes of a hand do not show through each other.</summary>
    public static readonly ColorF HandDimmed = new(0.56f, 0.66f, 0.63f, 1f);

    public static readonly ColorF Mat = new(0.38f, 0.47f, 0.45f, 1f);

    public static readonly ColorF Faint = new(1f, 1f, 1f, 0.85f);
}
