/*
 * Registers a factory for each tutorial page with the engine and builds the page's node tree when
 * that factory runs. Build sets the page number and next scene on the screen object, because
 * PushUpTutorial.Start reads both. The page's picture is also drawn at that point, not at
 * registration.
 */
using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using static Lumeta.App.widgets.ScreenLayout;

namespace Lumeta.App.pushup;

/// <summary>The layout of a push-up tutorial page (landscape): the tutorial card on the trainer's sage.</summary>
public static class PushUpTutorialTemplate
{
    /// <summary>
    /// Must equal the highest Page in PushUpTutorialPages.All.
    /// </summary>
    private const int Steps = 5;

    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var page in PushUpTutorialPages.All)
        {
            engine.RegisterTemplate(page.Template, () => Build(page));
        }
    }

    public static Node Build(PushUpTutorialPages page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var screen = new PushUpTutorial { m_TutrialNo = page.No, nextSceneType = page.Next };
        // Keeps what follows the first backslash; without one, IndexOf gives -1 and the slice
        // starts at 0, keeping the whole name.
        var root = Ui.Canvas(page.Template[(page.Template.IndexOf('\\') + 1)..], Canvas.Landscape).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        ScreenKeys.Declare(root).PrimaryOperation = screen.guidance.Skip;
        var card = TutorialCard.Build(page.Page, Steps, page.TitleKey, page.TextKey, page.Picture());
        return root.Nest(Backdrop(Palette.Sage), Frame().Nest(card));
    }
}
