using Lumeta.Platform.Objects;

namespace Lumeta.Platform.UI;

/// <summary>Receives the active nodes of a canvas in draw order (parents before children).</summary>
internal interface IUiVisitor
{
    void BeginLayer(Canvas canvas, float scale, float windowHeight);

    void Enter(Node node, in NodeGeometry geometry);

    void Exit(Node node, in NodeGeometry geometry);
}
