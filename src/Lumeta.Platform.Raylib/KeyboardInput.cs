using Lumeta.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The keyboard into the input snapshot: every key raylib queued since the last frame, in order,
/// and the repeats of a held arrow or Tab key. F11 is the window's own: it toggles full screen.
/// </summary>
internal sealed class KeyboardInput
{
    private static readonly KeyboardKey[] Repeating =
        [KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Tab];

    public void Read(InputState input)
    {
        var shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        input.ControlDown = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
        {
            Queue(input, (KeyboardKey)code, shift);
        }

        foreach (var key in Repeating)
        {
            if (IsKeyPressedRepeat(key))
            {
                Queue(input, key, shift);
            }
        }
    }

    private static void Queue(InputState input, KeyboardKey key, bool shift)
    {
        if (key == KeyboardKey.F11)
        {
            ToggleBorderlessWindowed();
            return;
        }

        if (Map(key) is { } mapped)
        {
            input.QueueKey(new KeyPress(mapped, shift));
        }
    }

    private static Key? Map(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.M => Key.M,
        KeyboardKey.P => Key.P,
        _ => null,
    };
}
