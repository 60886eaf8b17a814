using Lumeta.App.shell;
using Lumeta.Platform.Objects;

namespace Lumeta.App.title;

/// <summary>
/// The no-network dialog. It lasts until its close button or the next turn of the window; on a
/// turn the orientation watcher puts up a fresh one in the matching variant.
/// </summary>
public sealed class ErrorDialog : Behaviour
{
    public override void Step()
    {
        if (DeviceOrientationDetector.GetChangeOrientation())
        {
            Destroy(Node);
        }
    }

    public void Close()
    {
        Destroy(Node);
        DeviceOrientationDetector.isNotNetworkReachable = false;
    }
}
