namespace Lumeta.Platform.UI.Rendering;

/// <summary>What the window backend implements to show a frame's draw list.</summary>
public interface IDrawRenderer
{
    void Render(IReadOnlyList<DrawCommand> commands);
}
