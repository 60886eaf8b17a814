/*
 * Passes the engine the record scene's name together with its build method, which is not called
 * here.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.App.records;

/// <summary>Registers the record scene.</summary>
public static class RecordRegistration
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterScene(RecordScene.NAME, RecordScene.Build);
    }
}
