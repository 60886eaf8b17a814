using Lumeta.Platform.Display;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The window as the app's display. The window stays resizable and maximisable on every screen;
/// the orientation it reports is the layout's choice: the window's shape (portrait when taller
/// than wide) where the app lets the screen turn, else the orientation the app holds, whose
/// canvas then grows along the window's other side. A fixed request, or rotation permissions
/// that refuse the window's shape, turn the window only while it has a size the display gave it:
/// a size the user chose (a resize, a maximised or full-screen window, --window-size) is kept.
/// Ctrl+R turns the "device" by swapping the window's sides, where rotation is allowed.
/// </summary>
public sealed class RaylibDisplay : IDisplay
{
    private readonly Action<string> log;
    private readonly ScreensaverInhibitor screensaver;
    private int requested = Display.Orientation.AutoRotation;
    private int sleepTimeout = Display.SleepTimeout.SystemSetting;

    /// <summary>The size the display last gave the window; (0, 0) when the user chose the size.</summary>
    private (int Width, int Height) given;

    /// <param name="userSized">The window was opened at a size the user asked for (--window-size).</param>
    public RaylibDisplay(Action<string> log, bool userSized = false)
    {
        this.log = log;
        screensaver = new ScreensaverInhibitor(log);
        given = userSized ? default : (Width, Height);
    }

    public int Orientation
    {
        get
        {
            var shape = WindowShape.OrientationOf(Width, Height);
            if (requested != Display.Orientation.AutoRotation)
            {
                return Display.Orientation.IsPortrait(requested) ? Display.Orientation.Portrait : Display.Orientation.LandscapeLeft;
            }

            return !Allowed(shape) && Allowed(Turned(shape)) ? Turned(shape) : shape;
        }
    }

    /// <summary>The user may resize and maximise the window (on every screen).</summary>
    public static bool Resizable => IsWindowState(ConfigFlags.ResizableWindow);

    /// <summary>The window has a size the user chose: resized by hand, maximised, full screen or opened at a given size.</summary>
    public bool UserSized =>
        (Width, Height) != given || IsWindowMaximized() || IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode);

    public int RequestedOrientation
    {
        get => requested;
        set
        {
            requested = value;
            if (value != Display.Orientation.AutoRotation)
            {
                Reshape(Display.Orientation.IsPortrait(value));
            }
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

    /// <summary>Once a frame, before the app runs: the rotation shortcut, and a window the display
    /// shaped turned back from a shape the app does not allow.</summary>
    public void Update()
    {
        if (IsKeyPressed(KeyboardKey.R) && (IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)))
        {
            Rotate();
        }

        if (requested == Display.Orientation.AutoRotation)
        {
            Reshape(Display.Orientation.IsPortrait(Orientation));
        }
    }

    /// <summary>Turns the device: swaps the window's sides (shrunk to fit the monitor) if auto-rotation
    /// allows the other orientation, or if the window's shape is not the orientation the screen holds
    /// (a tall window on a landscape screen turns to landscape). A maximised window is restored first;
    /// a full-screen one is not turned.</summary>
    public bool Rotate()
    {
        var now = Orientation;
        var target = Turned(now);
        var towardsHeld = WindowShape.OrientationOf(Width, Height) != now;
        var refused = !towardsHeld && (requested != Display.Orientation.AutoRotation || !Allowed(target));
        if (refused || IsWindowFullscreen() || IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            log($"rotation to {target} refused");
            return false;
        }

        if (IsWindowMaximized())
        {
            RestoreWindow();
        }

        var monitor = GetCurrentMonitor();
        Give(WindowShape.Turn(Width, Height, GetMonitorWidth(monitor), GetMonitorHeight(monitor)));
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

    /// <summary>Gives the window this size in pixels, as the user's resize: kept whatever the app asks for later.</summary>
    public void Resize(int width, int height)
    {
        SetWindowSize(width, height);
        given = default;
    }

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

    /// <summary>Gives a window the display shaped the requested orientation's shape; a window already
    /// of that shape, or of a size the user chose, is left as it is.</summary>
    private void Reshape(bool portrait)
    {
        if (Display.Orientation.IsPortrait(WindowShape.OrientationOf(Width, Height)) == portrait || UserSized)
        {
            return;
        }

        var monitor = GetCurrentMonitor();
        Give(WindowShape.Fit(portrait, GetMonitorWidth(monitor), GetMonitorHeight(monitor)));
    }

    private void Give((int Width, int Height) size)
    {
        SetWindowSize(size.Width, size.Height);
        given = (Width, Height);
    }
}
