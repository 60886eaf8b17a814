using System.Numerics;

namespace Lumeta.Platform.Input;

/// <summary>
/// Turns a single pointer (the mouse, or a scripted finger) into the frame snapshot:
/// a press is touch 0 beginning, a move is it moving, a release is it ending.
/// </summary>
public sealed class PointerDriver
{
    private readonly List<Touch> touches = [];
    private bool wasDown;
    private Vector2 last;

    public void Apply(InputState input, Vector2 position, bool down, float wheel = 0)
    {
        ArgumentNullException.ThrowIfNull(input);
        var pressed = down && !wasDown;
        var released = !down && wasDown;
        touches.Clear();
        if (pressed)
        {
            touches.Add(new Touch(0, TouchPhase.Began, position));
        }
        else if (down)
        {
            touches.Add(new Touch(0, position == last ? TouchPhase.Stationary : TouchPhase.Moved, position));
        }
        else if (released)
        {
            touches.Add(new Touch(0, TouchPhase.Ended, position));
        }

        input.SetFrame(position, down, pressed, released, wheel, touches);
        wasDown = down;
        last = position;
    }
}
