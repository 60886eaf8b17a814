using System.Numerics;
using Lumeta.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The mouse as the single touch: the left button pressed, held and released becomes touch 0
/// beginning, moving and ending. Positions are flipped to the app's pixels (origin bottom left, y up).
/// Where the X server's own button events can be read, every press and release reaches the app
/// in order, one per frame, so a click shorter than a frame is a full press and release; elsewhere
/// the button is sampled once a frame.
/// </summary>
internal sealed class MouseInput(Action<string> log) : IDisposable
{
    /// <summary>Frames after which the pointer is asked for even if nothing said it moved.</summary>
    private const int CheckEvery = 30;

    private readonly PointerDriver driver = new();
    private readonly ButtonQueue queue = new();
    private readonly X11ButtonEvents? events = X11ButtonEvents.TryOpen(log);
    private bool down;
    private Vector2 seen;
    private Vector2 pointer;
    private int untilCheck;

    public void Read(InputState input)
    {
        var mouse = Position();
        var position = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        down = events is null ? Sampled() : Queued(mouse);
        driver.Apply(input, position, down, GetMouseWheelMove());
    }

    /// <summary>A tap that went down and up between two frames still counts as one frame held down, if raylib saw the press.</summary>
    private static bool Sampled() => IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);

    private bool Queued(Vector2 mouse)
    {
        // Over the window's area. (A window of another program lying over this one is not told apart.)
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < GetScreenWidth() && mouse.Y < GetScreenHeight();
        events!.Drain(queue, inside);
        return queue.Take(down);
    }

    /// <summary>The pointer in window pixels (origin top left), read from the server where it can be,
    /// since raylib learns of a move only when it next polls. Asking the server costs two round trips
    /// (the pointer, the window's place), so it is asked only when something may have moved it: raylib
    /// saw a move, a button or the wheel event is waiting, or a few frames have passed (a window moved
    /// under a still pointer sends nothing).</summary>
    private Vector2 Position()
    {
        var raylibs = GetMousePosition();
        if (events is null)
        {
            return raylibs;
        }

        if (raylibs != seen || events.Waiting() || --untilCheck <= 0)
        {
            seen = raylibs;
            untilCheck = CheckEvery;
            var (x, y) = events.Pointer();
            pointer = new Vector2(x, y) - GetWindowPosition();
        }

        return pointer;
    }

    public void Dispose() => events?.Dispose();
}
