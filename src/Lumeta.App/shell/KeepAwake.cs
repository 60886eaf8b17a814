using Lumeta.Platform.Display;
using Lumeta.Platform.Objects;

namespace Lumeta.App.shell;

/// <summary>
/// Keeps the display awake while a workout or a spoken page is shown, and gives the system's
/// sleep setting back while the app is in the background and when it quits.
/// </summary>
public static class KeepAwake
{
    private static IDisplay Display => Engine.Current.Services.Display;

    public static void On() => Display.SleepTimeout = SleepTimeout.NeverSleep;

    /// <summary>The pause notification: sleep as the system wants in the background; awake again, and the weekly reminder re-armed, on return.</summary>
    public static void Follow(bool paused)
    {
        Display.SleepTimeout = paused ? SleepTimeout.SystemSetting : SleepTimeout.NeverSleep;
        if (!paused)
        {
            common_script.SetPushNotification();
        }
    }

    public static void Release() => Display.SleepTimeout = SleepTimeout.SystemSetting;
}
