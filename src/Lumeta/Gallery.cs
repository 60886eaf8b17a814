using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;

namespace Lumeta;

/// <summary>
/// A development browser, reached with --scene Gallery: the app's name and motto in the current
/// locale, then one button per registered scene and one per registered screen template. A scene
/// is loaded as the app loads it; a template is shown alone in the "GalleryView" scene. Either
/// way a small bar stays in the corner to turn the window (where the screen allows the other
/// orientation) and to come back here.
/// </summary>
public static class Gallery
{
    public const string Name = "Gallery";
    public const string View = "GalleryView";
    public const string SampleTable = "Localize_211008";
    public const string TitleKey = "Title_01";
    public const string SampleKey = "Title_03";

    private const int Columns = 2;
    private const float ColumnWidth = 320;
    private const float ButtonHeight = 64;
    private const float ButtonGap = 16;
    private const float HeadingHeight = 60;
    private static readonly ColorF Sage = new Color32(151, 199, 187);
    private static readonly ColorF DarkGrey = new Color32(48, 48, 48);

    /// <summary>The template the view shows; null shows nothing but the bar.</summary>
    public static string? Shown { get; private set; }

    /// <summary>Registers the gallery and its view; a new engine starts with nothing chosen.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Shown = null;
        engine.RegisterScene(Name, () =>
        {
            GalleryBar.Remove();
            return [Build(engine)];
        });
        engine.RegisterScene(View, () => Shown is null ? [NothingChosen()] : [TemplateSpawner.For(Shown)]);
    }

    /// <summary>Shows a scene or a template, with the bar that leads back.</summary>
    public static void Open(string name, bool isTemplate)
    {
        Shown = isTemplate ? name : null;
        GalleryBar.Ensure(name);
        Engine.Current.LoadScene(isTemplate ? View : name);
    }

    /// <summary>The view entered without a choice: a way to the gallery.</summary>
    private static Node NothingChosen() =>
        Ui.Canvas(View, Canvas.Landscape).With<GalleryLayout>().Nest(
            Ui.Image("Background", Sage).Stretch(),
            Ui.Text("Hint", "No screen chosen yet", 40, DarkGrey).Anchors(0, 0.5f, 1, 0.5f).At(0, 80).Size(-80, 80),
            Ui.Button("BackGallery", () => Engine.Current.LoadScene(Name), ColorF.White, 24).Anchor(0.5f, 0.5f).At(0, -40).Size(320, 88)
                .Nest(Ui.Text("Label", "Gallery", 36, DarkGrey).Raycast(false)));

    private static Node Build(Engine engine)
    {
        var portrait = Orientation.IsPortrait(engine.Services.Display.Orientation);
        var canvas = Ui.Canvas(Name, portrait ? Canvas.Portrait : Canvas.Landscape).With<GalleryLayout>();
        var title = engine.Services.Localization.GetString(SampleTable, TitleKey);
        var sample = engine.Services.Localization.GetString(SampleTable, SampleKey);
        canvas.Nest(
            Ui.Image("Background", Sage).Stretch(),
            Ui.Text("Title", title, 56, DarkGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -30).Size(-80, 80)
                .Get<Text>(t => t.Bold = true),
            Ui.Text("Sample", sample, 28, DarkGrey).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -110).Size(-120, 50),
            Entries(engine));
        return canvas;
    }

    /// <summary>The scenes, then the templates, in two columns; the list scrolls (drag or wheel) when it is longer than the window.</summary>
    private static Node Entries(Engine engine)
    {
        var scenes = engine.SceneNames.Where(n => n is not Name and not View).Order(StringComparer.Ordinal).ToList();
        var templates = engine.TemplateNames.Order(StringComparer.Ordinal).ToList();
        var view = Ui.ScrollView("Entries", horizontal: false, vertical: true).Anchors(0.5f, 0, 0.5f, 1).Pivot(0.5f, 1).At(0, -180).Size(Columns * (ColumnWidth + ButtonGap), -200);
        var list = view.FindChild("Viewport/Content")!;
        var y = 0f;
        y = Section(list, "Scenes", scenes, isTemplate: false, y);
        y = Section(list, "Screens", templates, isTemplate: true, y);
        list.Size(0, y);
        return view;
    }

    private static float Section(Node list, string heading, List<string> names, bool isTemplate, float y)
    {
        list.Add(Ui.Text(heading, heading, 34, DarkGrey, TextHAlign.Left).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).At(0, -y).Size(0, HeadingHeight)
            .Get<Text>(t => t.Bold = true));
        y += HeadingHeight;
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var x = (i % Columns) * (ColumnWidth + ButtonGap);
            list.Add(Ui.Button(name, () => Open(name, isTemplate), ColorF.White, 20)
                .Anchor(0, 1).Pivot(0, 1).At(x + (ButtonGap / 2), -y).Size(ColumnWidth, ButtonHeight)
                .Nest(Ui.Text("Label", name, 28, DarkGrey).Raycast(false)));
            if (i % Columns == Columns - 1 || i == names.Count - 1)
            {
                y += ButtonHeight + ButtonGap;
            }
        }

        return y + ButtonGap;
    }
}
