using System.Numerics;
using Lumeta.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The mouse as the single touch: the left button pressed, held and released becomes touch 0
/// beginning, moving and ending. Positions are flipped to the app's pixels (origin bottom left, y up).
/// </summary>
internal sealed class MouseInput
{
    private readonly PointerDriver driver = new();

    public void Read(InputState input)
    {
        var mouse = GetMousePosition();
        var position = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        // A tap that went down and up between two frames still counts as one frame held down.
        var down = IsMouseButtonDown(MouseButton.Left) || IsMouseButtonPressed(MouseButton.Left);
        driver.Apply(input, position, down, GetMouseWheelMove());
    }
}
