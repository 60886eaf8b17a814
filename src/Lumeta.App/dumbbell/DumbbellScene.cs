using Lumeta.App.shell;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.dumbbell;

/// <summary>Builds the scene "DumbbellTraining" (portrait): the scene manager with its audio source and the fade overlay above everything.</summary>
public static class DumbbellScene
{
    public const string NAME = "DumbbellTraining";

    public static IEnumerable<Node> Build() =>
        TrainerScene.Build<DumbbellSceneManager>(Canvas.Portrait, (manager, audio, fade) =>
        {
            manager.audioSource = audio;
            manager.fade = fade;
        });
}
