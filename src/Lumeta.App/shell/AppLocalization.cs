using Lumeta.Platform.Headless;
using Lumeta.Platform.Localization;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App.shell;

/// <summary>Puts the tables and sound effects of the assets folder into an engine, in the locale chosen for this run.</summary>
public static class AppLocalization
{
    public static void Install(Engine engine, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var services = engine.Services;
        var root = AssetLocator.FindRoot(options.AssetsDir);
        var locale = LocaleChoice.Choose(options.Locale, services.System.Language, services.Prefs, options.KeepLocaleChoice);
        services.Localization = new TableLocalization(root, locale, services.Log.Write);
        SoundEffects.Use(new SoundEffectLibrary(root, services.Log.Write));
    }
}
