using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.shell;
using Lumeta.App.title;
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
        AppLocalization.Install(engine, options);
        common_script.ResetFlick();
        DeviceOrientationDetector.ResetStatics();

        // A reminder that fell due while the app was closed is shown now, before the title screen re-arms it.
        engine.Services.Notifications.ShowDue();
        PushUpRegistration.Register(engine);
        PlankRegistration.Register(engine);
        ErrorDialogTemplate.Register(engine);
    }
}
