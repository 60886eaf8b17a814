/*
 * Raycasts the UI at the pointer, climbs from the hit node to a Selectable, and sets the mouse
 * cursor only when the answer differs from the last one.
 */
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>Shows a pointing hand while the mouse is over something that can be pressed.</summary>
internal sealed class PointerCursor
{
    private bool pointing;

    public void Update(Engine engine)
    {
        var over = Pressable(engine.Ui.RaycastTop(engine.Services.Input.PointerPosition));
        if (over != pointing)
        {
            pointing = over;
            SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private static bool Pressable(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            // The nearest Selectable decides, so an inoperable one gives the default cursor even
            // inside an operable ancestor.
            if (n.GetComponent<Selectable>() is { } s)
            {
                return s.IsOperable;
            }
        }

        return false;
    }
}
