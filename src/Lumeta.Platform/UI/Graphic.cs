using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>A visible element of the toolkit (image or text): a colour and whether it is drawn.</summary>
public abstract class Graphic : Component
{
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>A disabled graphic is neither drawn nor hit by the pointer.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the pointer can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;
}
