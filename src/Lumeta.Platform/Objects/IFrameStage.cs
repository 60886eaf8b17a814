namespace Lumeta.Platform.Objects;

/// <summary>A slot of the frame that a facility fills in (UI events, drawing).</summary>
public interface IFrameStage
{
    void Run(Engine engine);
}
