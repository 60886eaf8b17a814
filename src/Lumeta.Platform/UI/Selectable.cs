using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>Base of the controls a user operates: they react only while enabled and interactable.</summary>
public abstract class Selectable : Component
{
    /// <summary>A disabled control ignores the pointer but still blocks what lies beneath it.</summary>
    public bool Enabled { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Enabled, interactable and on an active object.</summary>
    public bool IsOperable => Enabled && Interactable && Node.ActiveInHierarchy && !Node.IsDestroyed;

    protected static void Invoke(List<Action> hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        foreach (var hook in hooks.ToArray())
        {
            hook();
        }
    }
}
