using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Rendering;
using Raylib_cs;

namespace Lumeta.WindowFrames;

/// <summary>
/// The engine's draw slot, wrapped: it notes the thread's CPU time when drawing starts, after the
/// draw list, after the renderer's calls and after raylib's pending batch is handed to the driver,
/// so a frame's cost ends before the buffer swap.
/// </summary>
internal sealed class TimedDrawer(IFrameStage inner) : IFrameStage
{
    public double Started { get; private set; }

    public double Listed { get; private set; }

    public double Rendered { get; private set; }

    public double Flushed { get; private set; }

    public void Run(Engine engine)
    {
        Started = ThreadClock.Microseconds();
        if (inner is RaylibRenderer renderer)
        {
            var list = engine.Ui.BuildDrawList();
            Listed = ThreadClock.Microseconds();
            renderer.Render(list);
        }
        else
        {
            inner.Run(engine);
            Listed = Started;
        }

        Rendered = ThreadClock.Microseconds();
        Rlgl.DrawRenderBatchActive();
        Flushed = ThreadClock.Microseconds();
    }
}
