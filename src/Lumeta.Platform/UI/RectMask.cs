using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>Clips the children of its object to the object's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    public bool Enabled { get; set; } = true;
}
