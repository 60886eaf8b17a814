using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>Colours and sizes of the workout screen.</summary>
internal static class PushUpTrainingStyle
{
    /// <summary>Hand positions other than the one of the chosen level and part.</summary>
    public static readonly ColorF HandDimmed = new(1f, 1f, 1f, 0.25f);
}
