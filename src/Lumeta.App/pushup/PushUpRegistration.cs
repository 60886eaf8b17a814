/*
 * Ties the names of the push-up scene and its screen templates to the methods that build them, so
 * the engine can create them by name.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.App.pushup;

/// <summary>Registers the push-up scene and every push-up screen template.</summary>
public static class PushUpRegistration
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The Build methods are handed over here, not called.
        engine.RegisterScene(PushUpScene.NAME, PushUpScene.Build);
        engine.RegisterTemplate(PushUpTemplateNames.Training, PushUpTrainingTemplate.Build);
        engine.RegisterTemplate(PushUpTemplateNames.Setting, PushUpSettingTemplate.Build);
        engine.RegisterTemplate(PushUpOriginal.TEMPLATE_NAME, PushUpOriginalTemplate.Build);
        PushUpTutorialTemplate.RegisterAll(engine);
    }
}
