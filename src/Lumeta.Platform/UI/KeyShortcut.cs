using Lumeta.Platform.Input;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>A key that presses the object it sits on while that object is shown (M for a mute toggle).</summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; } = Key.M;
}
