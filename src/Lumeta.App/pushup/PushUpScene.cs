using System.Numerics;
using Lumeta.App.shell;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.App.pushup;

/// <summary>Builds the scene "PushUpTraining": the scene manager with its audio source and the fade overlay above everything.</summary>
public static class PushUpScene
{
    public const string NAME = "PushUpTraining";

    public static IEnumerable<Node> Build()
    {
        EnterAsTheTitleWould();
        var fadeCanvas = BuildFadeCanvas(out var fade);
        var manager = new Node(PushUpSceneManager.OBJ_NAME);
        var sceneManager = manager.AddComponent<PushUpSceneManager>();
        sceneManager.audioSource = manager.AddComponent<AudioSource>();
        sceneManager.fade = fade;
        return [manager, fadeCanvas];
    }

    /// <summary>
    /// The title creates the save holder and asks for landscape on the way in; a run that starts
    /// in this scene does both itself.
    /// </summary>
    private static void EnterAsTheTitleWould()
    {
        SaveObject.Ensure();
        var display = Engine.Current.Services.Display;
        if (!Orientation.IsLandscape(display.RequestedOrientation))
        {
            display.RequestedOrientation = Orientation.LandscapeLeft;
        }
    }

    private static Node BuildFadeCanvas(out Fade fade)
    {
        var canvas = new Node("FadeCanvas");
        var overlay = new Node("FadeImage");
        overlay.Rect.AnchorMin = Vector2.Zero;
        overlay.Rect.AnchorMax = Vector2.One;
        overlay.Rect.SizeDelta = Vector2.Zero;
        var image = overlay.AddComponent<Image>();
        image.Color = ColorF.Clear;
        image.Enabled = false;
        canvas.Add(overlay);
        fade = canvas.AddComponent<Fade>();
        fade.imageFade = image;
        return canvas;
    }
}
