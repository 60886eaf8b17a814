using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI.Events;

/// <summary>
/// The state of one pointer as events see it. Positions are window pixels with the origin at
/// the bottom left and y growing upwards, like the input snapshot.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object whose graphic is under the pointer (topmost hit).</summary>
    public Node? Hit { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The object being dragged (or that would be, once the pointer moves far enough).</summary>
    public Node? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag began: the release then makes no click.</summary>
    public bool EligibleForClick { get; internal set; }
}
