using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Rendering;
using Lumeta.Platform.UI.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The engine's draw slot in the window. It builds the frame's draw list and draws it only when
/// it differs from the picture on screen, when the window changed size, or when a frame is
/// wanted whatever it shows (an uncovered window, a saved picture). A frame that is not drawn
/// is not swapped either: the last picture stays on screen, and only the window's events are
/// read, as the swap would have read them.
/// </summary>
internal sealed class WindowPresenter(RaylibRenderer renderer) : IFrameStage
{
    private static readonly Color Backdrop = new(255, 255, 255, 255);

    private readonly PresentedDrawList shown = new();
    private int width;
    private int height;

    /// <summary>Set to draw the next frame whatever it shows.</summary>
    public bool Redraw { get; set; }

    /// <summary>Draws every frame whatever it shows.</summary>
    public bool Always { get; set; }

    /// <summary>Draws each frame whole, not only where it differs from the last one drawn.</summary>
    public bool Whole { get; set; }

    /// <summary>The frame under way has been drawn and is to be swapped at its end.</summary>
    public bool Drawing { get; private set; }

    /// <summary>The last frame that ended was drawn and swapped.</summary>
    public bool Drew { get; private set; }

    /// <summary>Frames put on screen since the window opened for this host.</summary>
    public long Presented { get; private set; }

    public void Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var list = engine.Ui.BuildDrawList();
        if (Redraw || Always || GetScreenWidth() != width || GetScreenHeight() != height || !shown.Matches(list))
        {
            Draw(list);
        }
    }

    /// <summary>
    /// Draws the list into the frame under way (begun here if it is not yet). The renderer's kept
    /// frame is opaque and covers the window, so the window is not cleared first.
    /// </summary>
    public void Draw(IReadOnlyList<DrawCommand> list)
    {
        if (!Drawing)
        {
            BeginDrawing();
            Drawing = true;
        }

        renderer.Present(list, Whole, Backdrop);
        shown.Keep(list);
        width = GetScreenWidth();
        height = GetScreenHeight();
        Redraw = false;
    }

    /// <summary>Ends the frame: a drawn one is swapped onto the screen; either way the window's events are read.</summary>
    public void EndFrame()
    {
        Drew = Drawing;
        if (!Drawing)
        {
            PollInputEvents();
            return;
        }

        Drawing = false;
        EndDrawing();
        Presented++;
    }
}
