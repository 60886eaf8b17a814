/*
 * Builds a scene on demand: Register gives the engine a builder, and each run of it lays out a
 * canvas for the current orientation with two localized texts and a scrolling column of buttons.
 * Build makes the canvas, and Buttons fills the column from the scene names the engine holds. No
 * nodes are kept here between runs, so the texts, the orientation and the list are read afresh
 * each time.
 */
using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta;

/// <summary>
/// A development scene: the app's name and motto in the current locale, and one button per
/// registered scene, reached with --scene.
/// </summary>
public static class SceneList
{
    public const string Name = "SceneList";
    public const string SampleTable = "Localize_211008";
    public const string TitleKey = "Title_01";
    public const string SampleKey = "Title_03";

    private const float ButtonHeight = 88;
    private const float ButtonGap = 24;
    private static readonly ColorF Sage = new Color32(151, 199, 187);
    private static readonly ColorF DarkGrey = new Color32(48, 48, 48);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterScene(Name, () => [Build(engine)]);
    }

    private static Node Build(Engine engine)
    {
        var portrait = Orientation.IsPortrait(engine.Services.Display.Orientation);
        var canvas = Ui.Canvas(Name, portrait ? Canvas.Portrait : Canvas.Landscape).With<SceneListLayout>();
        var title = engine.Services.Localization.GetString(SampleTable, TitleKey);
        var sample = engine.Services.Localization.GetString(SampleTable, SampleKey);
        canvas.Nest(
            Ui.Image("Background", Sage).Stretch(),
            Ui.Text("Title", title, 64, DarkGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -60).Size(-80, 90)
                .Get<Text>(t => t.Bold = true),
            Ui.Text("Sample", sample, 30, DarkGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -160).Size(-120, 90),
            Buttons(engine));
        return canvas;
    }

    /// <summary>The buttons scroll (drag or wheel) when there are more than the window holds.</summary>
    private static Node Buttons(Engine engine)
    {
        // The list leaves itself out. Ordinal order does not depend on the culture, so the buttons
        // keep their order in every locale.
        var names = engine.SceneNames.Where(n => n is not Name).Order(StringComparer.Ordinal).ToList();
        var view = Ui.ScrollView("Scenes", horizontal: false, vertical: true).Anchors(0.5f, 0, 0.5f, 1).Pivot(0.5f, 1).At(0, -290).Size(520, -320);
        // Each button takes 88 + 24 = 112 units, so ten scenes make a content height of 1120, with
        // one gap left below the last button.
        var list = view.FindChild("Viewport/Content")!.Size(0, names.Count * (ButtonHeight + ButtonGap));
        for (var i = 0; i < names.Count; i++)
        {
            // The click handler runs after the loop, when i equals names.Count, so it must capture
            // this per-pass copy and not i.
            var scene = names[i];
            list.Add(Ui.Button(scene, () => Engine.Current.LoadScene(scene), ColorF.White, 28)
                .Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -i * (ButtonHeight + ButtonGap)).Size(0, ButtonHeight)
                .Nest(Ui.Text("Label", scene, 36, DarkGrey).Raycast(false)));
        }

        return view;
    }
}
