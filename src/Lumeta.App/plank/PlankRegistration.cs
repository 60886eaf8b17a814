/*
 * Gives the engine the builders of the plank scene, its settings and workout screens and its
 * tutorial pages under their names, which PlankSceneManager later uses to instantiate screens.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.App.plank;

/// <summary>Registers the plank scene and its screen templates.</summary>
public static class PlankRegistration
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterScene(PlankScene.NAME, PlankScene.Build);
        engine.RegisterTemplate(PlankTemplateNames.Setting, PlankSettingTemplate.Build);
        engine.RegisterTemplate(PlankTemplateNames.Training, PlankTrainingTemplate.Build);
        PlankTutorialTemplate.RegisterAll(engine);
    }
}
