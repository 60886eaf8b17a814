using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Raylib;

namespace Lumeta.Window.Tests;

/// <summary>Opens the real window with the app installed, a fresh data folder and a fixed frame time.</summary>
internal static class WindowFixture
{
    public const float FrameTime = 1f / 20f;

    public static string ScreenshotFolder =>
        Environment.GetEnvironmentVariable("LUMETA_SCREENSHOTS") is { Length: > 0 } dir
            ? dir
            : Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>The window as the app runs in it (system clock, real network), over a temporary data folder the host removes.</summary>
    public static DesktopHost Open(string locale = "en") => new(
        new HostOptions
        {
            Simulated = false,
            Locale = locale,
            KeepLocaleChoice = true,
            FrameTime = FrameTime,
            Unthrottled = true,
            KeepWindowOpen = true,
        },
        Launcher.Install);

    /// <summary>Every scene starts in a landscape window that may turn, whatever the scene before asked for.</summary>
    public static void Upright(RaylibDisplay display)
    {
        display.RequestedOrientation = Orientation.AutoRotation;
        display.AutorotateToPortrait = display.AutorotateToPortraitUpsideDown = true;
        display.AutorotateToLandscapeLeft = display.AutorotateToLandscapeRight = true;
        if (Orientation.IsPortrait(display.Orientation))
        {
            display.Rotate();
        }
    }
}
