using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta;

/// <summary>Lays the gallery out against the portrait or the landscape reference, as the window is turned.</summary>
public sealed class GalleryLayout : Behaviour
{
    public override void Step()
    {
        var canvas = Node.GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.ReferenceResolution = Orientation.IsPortrait(Engine.Current.Services.Display.Orientation) ? Canvas.Portrait : Canvas.Landscape;
        }
    }
}
