/*
 * Checks that one frame's mouse flags and touches combine into a single pointer press or release,
 * which only the mouse button or the first touch may cause.
 */
using System.Numerics;
using Lumeta.Platform.Input;

namespace Lumeta.Platform.Tests.UI;

public sealed class InputStateTests
{
    [Theory]
    [InlineData(null, false, false, false, false)]
    [InlineData(null, true, false, true, false)]
    [InlineData(null, false, true, false, true)]
    [InlineData(TouchPhase.Began, false, false, true, false)]
    [InlineData(TouchPhase.Ended, false, false, false, true)]
    [InlineData(TouchPhase.Moved, false, false, false, false)]
    public void A_tap_begins_and_ends_with_the_first_touch_or_the_mouse_button(
        TouchPhase? firstTouch, bool mousePressed, bool mouseReleased, bool pressed, bool released)
    {
        var input = new InputState { MultiTouchEnabled = false };
        // The second touch ends in every row that has touches, yet Began and Moved expect no
        // release, so it must be ignored. A null phase gives no touches and leaves the mouse flags
        // to decide.
        Touch[] touches = firstTouch is { } phase ? [new(0, phase, Vector2.Zero), new(1, TouchPhase.Ended, Vector2.One)] : [];

        input.SetFrame(Vector2.Zero, mousePressed, mousePressed, mouseReleased, 0, touches);

        Assert.Equal(pressed, input.PointerPressedThisFrame);
        Assert.Equal(released, input.PointerReleasedThisFrame);
    }
}
