using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.title;

/// <summary>Scrolls the terms text to its top when it is first shown.</summary>
public sealed class InitializeLicenseText : Behaviour
{
    public override void Start()
    {
        if (Node.GetComponent<ScrollView>() is { } view)
        {
            view.VerticalNormalizedPosition = 1;
        }
    }
}
