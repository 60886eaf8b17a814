using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI.Events;

/// <summary>What the dispatcher remembers about one pointer between frames.</summary>
internal sealed class PointerState
{
    public PointerEventData Data { get; } = new();

    /// <summary>The hit object and its ancestors the pointer is over, deepest first.</summary>
    public List<Node> Hovered { get; set; } = [];

    public long SeenFrame { get; set; }
}
