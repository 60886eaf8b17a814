using Lumeta.Platform.Objects;

namespace Lumeta.App.plank;

/// <summary>Registers the plank screen templates.</summary>
public static class PlankRegistration
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterTemplate(PlankTemplateNames.Training, PlankTrainingTemplate.Build);
    }
}
