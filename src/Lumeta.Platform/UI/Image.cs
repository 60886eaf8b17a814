namespace Lumeta.Platform.UI;

/// <summary>
/// A coloured rectangle, optionally with rounded corners, or a vector picture scaled into the
/// rectangle and tinted by the colour.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Corner radius in layout units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A picture drawn instead of the plain rectangle; null for a filled rectangle.</summary>
    public Pictures.Picture? Picture { get; set; }

    /// <summary>Keeps the picture's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;
}
