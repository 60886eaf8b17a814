using Lumeta.App.shell;
using Lumeta.App.widgets;
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;
using Lumeta.Platform.UI.Layout;
using Lumeta.Platform.UI.Pictures;
using static Lumeta.App.plank.PlankSceneManager;
using static Lumeta.App.pushup.PushupTurtorial;

namespace Lumeta.App.plank;

/// <summary>
/// The spoken plank pages "Plank\Tutorial1" to "Plank\Tutorial4" and "Plank\TrainingStart": each a
/// tutorial card with its title, text and picture, its page number and the screen it leads to.
/// The training-start page has no voice; it stays a little longer so that it can be read.
/// </summary>
public static class PlankTutorialTemplate
{
    private const int PAGES = 5;

    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterTemplate(PlankTemplateNames.Tutorial1,
            () => Build(1, TutrialNo.Tutorial1, eSceneType.eSceneType_Tutorial2, "Plank_27", "Plank_13", PlankTutorialPictures.Position()));
        engine.RegisterTemplate(PlankTemplateNames.Tutorial2,
            () => Build(2, TutrialNo.Tutorial2, eSceneType.eSceneType_Tutorial3, "Plank_28", "Plank_14", PlankTutorialPictures.Placement()));
        engine.RegisterTemplate(PlankTemplateNames.Tutorial3,
            () => Build(3, TutrialNo.Tutorial3_1, eSceneType.eSceneType_Tutorial4, "Plank_29", "Plank_15", PlankTutorialPictures.Points()));
        engine.RegisterTemplate(PlankTemplateNames.Tutorial4,
            () => Build(4, TutrialNo.Tutorial4_1, eSceneType.eSceneType_TrainingStart, "Plank_30", "Plank_16", PlankTutorialPictures.Hold()));
        engine.RegisterTemplate(PlankTemplateNames.TrainingStart,
            () => Build(5, TutrialNo.Tutorial4_2, eSceneType.eSceneType_Training, "Plank_31", "Plank_17", PlankTutorialPictures.StartPoints(), endSeconds: 3f));
    }

    private static Node Build(int page, TutrialNo no, eSceneType next, string titleKey, string textKey, Picture picture, float endSeconds = 1f)
    {
        var screen = new Tutorial { m_TutrialNo = no, nextSceneType = next, m_fEndSceneTimer = endSeconds };
        var root = Ui.Canvas("Tutorial", Canvas.Landscape).With(screen);
        screen.audioSource = root.AddComponent<AudioSource>();
        ScreenKeys.Declare(root).PrimaryOperation = screen.guidance.Skip;
        return root.Nest(
            Ui.Image("BackGround", Palette.Sage).Stretch().Get<Image>(i => screen.imageBackGround = i),
            ScreenLayout.Frame().Nest(TutorialCard.Build(page, PAGES, titleKey, textKey, picture)));
    }
}
