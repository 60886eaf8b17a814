using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.plank;

/// <summary>Builds the scene "PlankTraining": the orientation watcher, the plank manager with its audio source and the fade overlay above everything.</summary>
public static class PlankScene
{
    public const string NAME = "PlankTraining";

    public static IEnumerable<Node> Build() =>
        TrainerScene.Build<PlankSceneManager>(
            Canvas.Landscape,
            (manager, source, fade) => (manager.audioSource, manager.fade) = (source, fade),
            DeviceOrientationDetector.eSceneType.Plank);
}
