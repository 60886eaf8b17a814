using Lumeta.Platform.Display;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The window as the app's display. It is portrait when taller than wide. A fixed portrait or
/// landscape request reshapes the window (when it is in the other orientation) and locks its
/// size; auto-rotation lets the user resize it. Ctrl+R turns the "device" by swapping the window's sides, where rotation is allowed.
/// A shape the app does not allow is turned back, as a phone would refuse the rotation.
/// </summary>
public sealed class RaylibDisplay : IDisplay
{
    private readonly Action<string> log;
    private readonly ScreensaverInhibitor screensaver;
    private int requested = Display.Orientation.AutoRotation;
    private int sleepTimeout = Display.SleepTimeout.SystemSetting;

    public RaylibDisplay(Action<string> log)
    {
        this.log = log;
        screensaver = new ScreensaverInhibitor(log);
    }

    public int Orientation => WindowShape.OrientationOf(Width, Height);

    public int RequestedOrientation
    {
        get => requested;
        set
        {
            requested = value;
            if (value == Display.Orientation.AutoRotation)
            {
                SetWindowState(ConfigFlags.ResizableWindow);
                return;
            }

            ClearWindowState(ConfigFlags.ResizableWindow);
            Reshape(Display.Orientation.IsPortrait(value));
        }
    }

    public bool AutorotateToPortrait { get; set; } = true;

    public bool AutorotateToPortraitUpsideDown { get; set; } = true;

    public bool AutorotateToLandscapeLeft { get; set; } = true;

    public bool AutorotateToLandscapeRight { get; set; } = true;

    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public int SleepTimeout
    {
        get => sleepTimeout;
        set
        {
            sleepTimeout = value;
            screensaver.KeepAwake(value == Display.SleepTimeout.NeverSleep);
        }
    }

    /// <summary>Once a frame, before the app runs: the rotation shortcut and refused shapes.</summary>
    public void Update()
    {
        if (IsKeyPressed(KeyboardKey.R) && (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)))
        {
            Rotate();
        }

        var now = Orientation;
        if (requested == Display.Orientation.AutoRotation && !Allowed(now) && Allowed(Turned(now)))
        {
            Reshape(Display.Orientation.IsPortrait(Turned(now)));
        }
    }

    /// <summary>Turns the device: swaps the window's sides (shrunk to fit the monitor) if auto-rotation allows the other orientation.</summary>
    public bool Rotate()
    {
        var target = Turned(Orientation);
        if (requested != Display.Orientation.AutoRotation || !Allowed(target))
        {
            log($"rotation to {target} refused");
            return false;
        }

        var monitor = GetCurrentMonitor();
        var (w, h) = WindowShape.Turn(Width, Height, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowSize(w, h);
        return true;
    }

    /// <summary>The top left corner of the window's drawing area on the screen, in pixels.</summary>
    public static (int X, int Y) Position
    {
        get
        {
            var p = GetWindowPosition();
            return ((int)p.X, (int)p.Y);
        }
    }

    /// <summary>Gives the window this size in pixels (a user's resize, or --window-size).</summary>
    public static void Resize(int width, int height) => SetWindowSize(width, height);

    /// <summary>Gives the sleep setting back to the system (at exit).</summary>
    public void Release() => screensaver.Release();

    private static int Turned(int orientation) =>
        Display.Orientation.IsPortrait(orientation) ? Display.Orientation.LandscapeLeft : Display.Orientation.Portrait;

    private bool Allowed(int orientation) => orientation switch
    {
        Display.Orientation.Portrait => AutorotateToPortrait || AutorotateToPortraitUpsideDown,
        Display.Orientation.LandscapeLeft => AutorotateToLandscapeLeft || AutorotateToLandscapeRight,
        _ => true,
    };

    /// <summary>Gives the window the requested shape; a window already in that orientation keeps the size the user gave it.</summary>
    private void Reshape(bool portrait)
    {
        if (Display.Orientation.IsPortrait(Orientation) == portrait)
        {
            return;
        }

        var monitor = GetCurrentMonitor();
        var (w, h) = WindowShape.Fit(portrait, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowSize(w, h);
    }
}
