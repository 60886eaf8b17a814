using System.Numerics;

namespace Lumeta.Platform.Input;

/// <summary>
/// The input snapshot of the current frame, filled by the host before the frame runs.
/// Positions are screen pixels with the origin at the bottom left and y growing upwards.
/// On a desktop the mouse is the single touch: a press is a touch that began, a release one that ended.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly List<KeyPress> keys = [];

    /// <summary>When off, only the first touch is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => MultiTouchEnabled ? touches.Count : Math.Min(1, touches.Count);

    public Touch GetTouch(int index) => touches[index];

    public IReadOnlyList<Touch> Touches => MultiTouchEnabled ? touches : touches.Take(1).ToList();

    public bool PrimaryButtonDown { get; private set; }

    public bool PrimaryButtonPressedThisFrame { get; private set; }

    public bool PrimaryButtonReleasedThisFrame { get; private set; }

    /// <summary>The first touch began, or the mouse button went down, in this frame.</summary>
    public bool PointerPressedThisFrame => PrimaryTouchIs(TouchPhase.Began) || PrimaryButtonPressedThisFrame;

    /// <summary>The first touch ended, or the mouse button came up, in this frame: the end of a tap.</summary>
    public bool PointerReleasedThisFrame => PrimaryTouchIs(TouchPhase.Ended) || PrimaryButtonReleasedThisFrame;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame (positive: away from the user).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>True while a Control key is held (the window sets it each frame; Ctrl+wheel zooms a text).</summary>
    public bool ControlDown { get; set; }

    /// <summary>Keys pressed since the UI last handled them, oldest first.</summary>
    public IReadOnlyList<KeyPress> KeysPressed => keys;

    /// <summary>A key press for the next UI-event slot (the window's keyboard, a script's <c>key</c>).</summary>
    public void QueueKey(KeyPress press) => keys.Add(press);

    /// <summary>Called by the UI once it has handled the queued keys.</summary>
    public void ClearKeys() => keys.Clear();

    /// <summary>Replaces the snapshot for a new frame.</summary>
    public void SetFrame(Vector2 pointer, bool down, bool pressed, bool released, float wheel, IEnumerable<Touch> frameTouches)
    {
        PointerPosition = pointer;
        PrimaryButtonDown = down;
        PrimaryButtonPressedThisFrame = pressed;
        PrimaryButtonReleasedThisFrame = released;
        WheelDelta = wheel;
        touches.Clear();
        touches.AddRange(frameTouches);
    }

    private bool PrimaryTouchIs(TouchPhase phase) => touches.Count > 0 && touches[0].Phase == phase;
}
