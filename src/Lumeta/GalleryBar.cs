using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta;

/// <summary>
/// The gallery's bar in the bottom left corner, kept across scene loads while a scene or a
/// template is shown: its name, a button that turns the window to the other orientation, and
/// one that leads back to the gallery.
/// </summary>
public static class GalleryBar
{
    public const string Name = "GalleryBar";

    /// <summary>Drawn over every screen.</summary>
    private const int SortingOrder = 1000;

    private static readonly ColorF Shade = new(0.19f, 0.19f, 0.19f, 0.85f);

    public static void Ensure(string shown)
    {
        var engine = Engine.Current;
        if (engine.Find(Name) is { } bar)
        {
            bar.FindChild("Shown")!.GetComponent<Text>()!.Value = shown;
            return;
        }

        var canvas = Ui.Canvas(Name, Canvas.Landscape, SortingOrder).With<GalleryLayout>().Nest(
            Ui.Image("Bar", Shade, 16).Anchor(0, 0).Pivot(0, 0).At(12, 12).Size(460, 64).Nest(
                Ui.Button("BackGallery", () => Engine.Current.LoadScene(Gallery.Name), ColorF.White, 12).Anchor(0, 0.5f).Pivot(0, 0.5f).At(8, 0).Size(120, 48)
                    .Nest(Ui.Text("Label", "Gallery", 24, Shade).Raycast(false)),
                Ui.Button("Turn", Turn, ColorF.White, 12).Anchor(0, 0.5f).Pivot(0, 0.5f).At(136, 0).Size(96, 48)
                    .Nest(Ui.Text("Label", "Turn", 24, Shade).Raycast(false)),
                Ui.Text("Shown", shown, 22, ColorF.White, TextHAlign.Left).Stretch(244, 4, 8, 4).Raycast(false)));
        engine.AddRoot(canvas);
        engine.KeepAcrossScenes(canvas);
    }

    public static void Remove()
    {
        if (Engine.Current.Find(Name) is { } bar)
        {
            Engine.Current.Destroy(bar);
        }
    }

    /// <summary>Asks for the other orientation; a screen that keeps one shape draws itself in it all the same.</summary>
    private static void Turn()
    {
        var display = Engine.Current.Services.Display;
        display.RequestedOrientation = Orientation.IsPortrait(display.Orientation) ? Orientation.LandscapeLeft : Orientation.Portrait;
    }
}
