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
}
