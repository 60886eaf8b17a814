namespace Lumeta.Platform.UI.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled rectangle with <see cref="DrawCommand.CornerRadius"/> (0: square corners).</summary>
    RoundedRect,

    /// <summary>A vector picture fitted into the rectangle, tinted by the colour (see <see cref="DrawCommand.MapPoint"/>).</summary>
    Picture,

    /// <summary>One line of text; the rectangle is the line box, its top-left corner the text's origin.</summary>
    Text,

    /// <summary>Restricts drawing to the rectangle (already intersected with the enclosing clip).</summary>
    PushClip,

    /// <summary>Returns to the enclosing clip (or to none).</summary>
    PopClip,
}
