using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>Fits its element to the display's safe area by anchoring it to that area's fractions of the screen; the offsets stay as laid out.</summary>
public sealed class SafeAreaPadding : Behaviour
{
    public override void Start()
    {
        var display = Engine.Services.Display;
        var (x, y, width, height) = display.SafeArea;
        float w = display.Width, h = display.Height;
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Node.Rect.AnchorMin = new Vector2(x / w, y / h);
        Node.Rect.AnchorMax = new Vector2((x + width) / w, (y + height) / h);
    }
}
