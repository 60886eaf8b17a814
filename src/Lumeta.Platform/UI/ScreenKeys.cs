using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>
/// What a screen does for the keyboard, declared on its root next to its layout: Esc presses its
/// way back, Enter or Space its primary button (unless the focus ring is on another object).
/// Each is a list of object names (the operation a button calls, or a child path such as
/// "BreakOutObject/window/stop"), tried in order; the first that is shown and operable under
/// the root is pressed, as a click would press it (a workout's rest has its stop, its finish
/// panel the way back).
/// Where a screen has no such object (a page that a tap anywhere ends) it gives an operation.
/// The screen drawn topmost answers; the focus ring moves only among its pressable objects.
/// </summary>
public sealed class ScreenKeys : Component
{
    public IReadOnlyList<string> Back { get; set; } = [];

    public IReadOnlyList<string> Primary { get; set; } = [];

    /// <summary>Runs for Esc when no object of <see cref="Back"/> can be pressed.</summary>
    public Action? BackOperation { get; set; }

    /// <summary>Runs for Enter or Space when no object of <see cref="Primary"/> can be pressed.</summary>
    public Action? PrimaryOperation { get; set; }

    /// <summary>Declares a screen's keys on its root: <c>ScreenKeys.Declare(root, back: ["goTitle"], primary: ["goScene"])</c>.</summary>
    public static ScreenKeys Declare(Node root, IReadOnlyList<string>? back = null, IReadOnlyList<string>? primary = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var keys = root.GetComponent<ScreenKeys>() ?? root.AddComponent<ScreenKeys>();
        keys.Back = back ?? [];
        keys.Primary = primary ?? [];
        return keys;
    }
}
