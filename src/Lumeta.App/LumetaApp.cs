using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.records;
using Lumeta.App.shell;
using Lumeta.App.title;
using Lumeta.App.widgets;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;

namespace Lumeta.App;

/// <summary>Installs the app into an engine: resets the app's static state and registers its scenes and templates.</summary>
public static class LumetaApp
{
    public static void Install(Engine engine, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        PrepareFiles();
        AppLocalization.Install(engine, options);
        common_script.ResetFlick();
        DeviceOrientationDetector.ResetStatics();
        RemoveStaleTemporaries(engine.Services.Files);
        RecordBackups.TakeDaily(engine.Services.Files, engine.Services.Clock.Now);
        DataFolderNotice.Install(engine);

        // A reminder that fell due while the app was closed is shown now, before the title screen re-arms it.
        engine.Services.Notifications.ShowDue();
        PushUpRegistration.Register(engine);
        DumbbellRegistration.Register(engine);
        PlankRegistration.Register(engine);
        TitleRegistration.Register(engine, options.Server);
        RecordRegistration.Register(engine);
        WorkoutOverlays.RegisterPaused(engine);
    }

    /// <summary>
    /// Makes the readers and writers of the app's files ready. Making them costs a start some
    /// milliseconds (their character escaping tables above all), so a start may call this on
    /// another thread early; what is not ready when first needed is waited for, never made twice.
    /// </summary>
    public static void PrepareFiles() => Json.Use(AppJson.Default);

    /// <summary>Temporary files of atomic writes that a crash interrupted are of no use to anyone.</summary>
    private static void RemoveStaleTemporaries(FileStore files)
    {
        files.RemoveStaleTemporaries(files.PersistentDataPath);
        files.RemoveStaleTemporaries(files.PersistentDataPath + records.SaveRecord.DATA_PATH);
        files.RemoveStaleTemporaries(RecordBackups.FolderOf(files.PersistentDataPath));
    }
}
