using Lumeta.Platform.Objects;
using Raylib_cs;

namespace Lumeta.WindowFrames;

/// <summary>
/// The engine's draw slot, wrapped: it notes the thread's CPU time when drawing starts, after the
/// draw list and the renderer's calls, and after raylib's pending batch is handed to the driver,
/// so a frame's cost ends before the buffer swap.
/// </summary>
internal sealed class TimedDrawer(IFrameStage inner) : IFrameStage
{
    public double Started { get; private set; }

    public double Rendered { get; private set; }

    public double Flushed { get; private set; }

    public void Run(Engine engine)
    {
        Started = ThreadClock.Microseconds();
        inner.Run(engine);
        Rendered = ThreadClock.Microseconds();
        Rlgl.DrawRenderBatchActive();
        Flushed = ThreadClock.Microseconds();
    }
}
