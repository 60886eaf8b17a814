using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>The one window of the process: resizable, titled, with the app's icon.</summary>
internal static class RaylibWindow
{
    public const string Title = "Lumeta Sports";

    /// <summary>Opens the window, or takes over the one a previous host of this process left open.</summary>
    public static void Open(Headless.HostOptions options)
    {
        SetLogLevel(options);
        if (IsWindowReady())
        {
            SetWindowState(ConfigFlags.ResizableWindow);
        }
        else
        {
            SetConfigFlags(ConfigFlags.ResizableWindow);
            var (w, h) = WindowShape.Fit(Platform.Display.Orientation.IsPortrait(options.Orientation), 0, 0);
            EnsureDisplay();
            InitWindow(w, h, Title);
        }

        var monitor = GetCurrentMonitor();
        var (fw, fh) = options.WindowSize
            ?? WindowShape.Fit(Platform.Display.Orientation.IsPortrait(options.Orientation), GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowSize(fw, fh);
        SetWindowMinSize(WindowShape.MinSide, WindowShape.MinSide);
        SetExitKey(KeyboardKey.Null);
        // The host paces its frames itself: raylib's own wait spins through the end of every frame.
        SetTargetFPS(0);
        AppIcon.Apply();
    }

    /// <summary>raylib says only what went wrong, and that only when the app runs verbose.</summary>
    public static void SetLogLevel(Headless.HostOptions options) =>
        SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.None);

    /// <summary>raylib's window layer talks to X11 and goes on without a check when it finds no
    /// display, so a missing one is refused here with a message instead of a crash.</summary>
    public static void EnsureDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new WindowUnavailableException("cannot open a window: no X display (DISPLAY is not set)");
        }
    }
}
