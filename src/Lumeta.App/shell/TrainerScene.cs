using System.Numerics;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta.App.shell;

/// <summary>
/// What every trainer scene holds: its scene manager (on the object "SceneManager", with the
/// audio source it hands to its screens) and the fade overlay above everything.
/// </summary>
public static class TrainerScene
{
    public const int FADE_SORTING_ORDER = 1000;

    /// <summary>
    /// Builds the scene's roots for a trainer laid out against <paramref name="reference"/>
    /// (<see cref="Canvas.Landscape"/> or <see cref="Canvas.Portrait"/>): the orientation watcher
    /// of <paramref name="watcher"/> first where the trainer has one, then the manager, then the
    /// fade overlay. <paramref name="wire"/> gives the new manager its audio source and overlay.
    /// The title creates the save holder on the way in; a run that starts in a trainer scene
    /// creates it here.
    /// </summary>
    public static IEnumerable<Node> Build<TManager>(Vector2 reference, Action<TManager, AudioSource, Fade> wire,
        DeviceOrientationDetector.eSceneType? watcher = null)
        where TManager : Behaviour, new()
    {
        ArgumentNullException.ThrowIfNull(wire);
        SaveObject.Ensure();
        var fadeCanvas = BuildFadeCanvas(reference, out var fade);
        var node = new Node("SceneManager");
        var manager = node.AddComponent<TManager>();
        wire(manager, node.AddComponent<AudioSource>(), fade);
        return watcher is { } type ? [DeviceOrientationDetector.Create(type), node, fadeCanvas] : [node, fadeCanvas];
    }

    /// <summary>The overlay's canvas sorts above every screen; the overlay stays hidden between fades.</summary>
    public static Node BuildFadeCanvas(Vector2 reference, out Fade fade)
    {
        var overlay = Ui.Image("FadeImage", ColorF.Clear).Stretch();
        var image = overlay.GetComponent<Image>()!;
        image.Enabled = false;
        fade = new Fade { imageFade = image };
        return Ui.Canvas("FadeCanvas", reference, FADE_SORTING_ORDER).With(fade).Nest(overlay);
    }
}
