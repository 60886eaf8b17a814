/*
 * Gives the engine the builders of the dumbbell scene and its screens by name, passing the Build
 * methods as references without calling them; the page and training templates add theirs through
 * their own RegisterAll.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.App.dumbbell;

/// <summary>Registers the dumbbell scene and every dumbbell screen template.</summary>
public static class DumbbellRegistration
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterScene(DumbbellScene.NAME, DumbbellScene.Build);
        engine.RegisterTemplate(DumbbellTemplateNames.Setting, DumbbellSettingTemplate.Build);
        engine.RegisterTemplate(DumbbellOriginal.TEMPLATE_NAME, DumbbellOriginalTemplate.Build);
        DumbbellPageTemplate.RegisterAll(engine);
        DumbbellTrainingTemplate.RegisterAll(engine);
    }
}
