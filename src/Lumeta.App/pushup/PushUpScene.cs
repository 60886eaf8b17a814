using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.pushup;

/// <summary>Builds the scene "PushUpTraining": the orientation watcher, the scene manager with its audio source and the fade overlay above everything.</summary>
public static class PushUpScene
{
    public const string NAME = "PushUpTraining";

    private const int FADE_SORTING_ORDER = 1000;

    public static IEnumerable<Node> Build()
    {
        SaveObject.Ensure();
        var fadeCanvas = BuildFadeCanvas(out var fade);
        var manager = new Node(PushUpSceneManager.OBJ_NAME);
        var sceneManager = manager.AddComponent<PushUpSceneManager>();
        sceneManager.audioSource = manager.AddComponent<AudioSource>();
        sceneManager.fade = fade;
        return [DeviceOrientationDetector.Create(DeviceOrientationDetector.eSceneType.Pushup), manager, fadeCanvas];
    }

    /// <summary>The overlay's canvas sorts above every screen; the overlay stays hidden between fades.</summary>
    private static Node BuildFadeCanvas(out Fade fade)
    {
        var overlay = Ui.Image("FadeImage", ColorF.Clear).Stretch();
        var image = overlay.GetComponent<Image>()!;
        image.Enabled = false;
        fade = new Fade { imageFade = image };
        return Ui.Canvas("FadeCanvas", Canvas.Landscape, FADE_SORTING_ORDER).With(fade).Nest(overlay);
    }
}
