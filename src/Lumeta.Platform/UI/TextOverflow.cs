namespace Lumeta.Platform.UI;

public enum TextOverflow
{
    /// <summary>Lines may run past the rectangle.</summary>
    Overflow,

    /// <summary>Whatever lies outside the rectangle is cut off.</summary>
    Clip,
}
