using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>Builds the scene "PushUpTraining": the orientation watcher, the scene manager with its audio source and the fade overlay above everything.</summary>
public static class PushUpScene
{
    public const string NAME = "PushUpTraining";

    public static IEnumerable<Node> Build() =>
        TrainerScene.Build<PushUpSceneManager>(
            Canvas.Landscape,
            (manager, source, fade) => (manager.audioSource, manager.fade) = (source, fade),
            DeviceOrientationDetector.eSceneType.Pushup);
}
