using Lumeta.App.pushup;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

namespace Lumeta.App;

/// <summary>Installs the app into an engine: resets the app's static state and registers its scenes and templates.</summary>
public static class LumetaApp
{
    public static void Install(Engine engine, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        PushUpRegistration.Register(engine);
    }
}
