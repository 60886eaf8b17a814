using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.shell;

/// <summary>
/// Rescales one coordinate of its element against the 720 × 1280 reference layout, by the size
/// of the canvas that holds the fade overlay: the horizontal position is multiplied by the
/// width ratio, the vertical one divided by the height ratio.
/// </summary>
public sealed class SafeAreaRemoteUI : Behaviour
{
    public const float REFERENCE_RESOLUTION_X = 720;
    public const float REFERENCE_RESOLUTION_Y = 1280;
    public const string FADE_CANVAS = "FadeCanvas";

    public enum ePosition
    {
        X = 0,
        Y = 1,
    }

    public ePosition position;

    public override void Start()
    {
        if (Engine.Find(FADE_CANVAS)?.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        var size = canvas.Size;
        var p = Node.Rect.AnchoredPosition;
        Node.Rect.AnchoredPosition = position == ePosition.X
            ? new Vector2(size.X / REFERENCE_RESOLUTION_X * p.X, p.Y)
            : new Vector2(p.X, size.Y > 0 ? p.Y / (size.Y / REFERENCE_RESOLUTION_Y) : p.Y);
    }
}
