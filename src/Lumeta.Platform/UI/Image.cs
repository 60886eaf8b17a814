namespace Lumeta.Platform.UI;

/// <summary>A coloured rectangle, optionally with rounded corners.</summary>
public sealed class Image : Graphic
{
    /// <summary>Corner radius in layout units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }
}
