using System.Numerics;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Input;
using Lumeta.Platform.Log;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Raylib.Rendering;
using Lumeta.Platform.Storage;
using Lumeta.Platform.Time;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The app in a desktop window. One frame: window state (minimise is the pause notification,
/// restore the return) → the rotation shortcut → mouse into the input snapshot → the engine's
/// frame with the elapsed seconds from raylib, capped at a third of a second so a stalled window
/// cannot jump a workout ahead → sounds mirrored → due notifications about once a second.
/// While minimised the app gets no frames, like an app in the background.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string Title = RaylibWindow.Title;
    public const float MaxFrameTime = 1f / 3f;
    private const float NotificationInterval = 1f;
    private static readonly Color Backdrop = new(255, 255, 255, 255);

    private readonly MouseInput mouse;
    private readonly PointerDriver pointer = new();
    private readonly PointerCursor cursor = new();
    private readonly RaylibDisplay display;
    private readonly SoundMirror sound;
    private readonly RaylibRenderer renderer;
    private (Vector2 Position, bool Down, float Wheel)? scriptedPointer;
    private float sinceNotificationCheck;
    private bool minimised;
    private readonly bool keepWindowOpen;
    private bool closed;

    /// <param name="install">Registers the app's scenes and templates (as for the headless host).</param>
    public DesktopHost(DesktopOptions options, Action<Engine, HostOptions> install)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(install);
        FrameTime = options.FrameTime;
        keepWindowOpen = options.KeepWindowOpen;
        var files = new FileStore(options.DataDir ?? FileStore.DefaultFolder());
        Log = new AppLog(Path.Combine(files.PersistentDataPath, "lumeta.log"), options.Verbose);
        files.Log = Log.Write;
        RaylibWindow.Open(options);
        mouse = new MouseInput(Log.Write);
        display = new RaylibDisplay(Log.Write);
        Services = DesktopServices.Create(options, display, Log, files);
        Engine = new Engine(Services);
        sound = new SoundMirror(Engine.Audio, Log);
        HostOptions = new HostOptions
        {
            Now = Services.Clock.Now,
            Seed = options.Seed ?? 0,
            Locale = options.Locale,
            KeepLocaleChoice = true,
            SystemLanguage = Services.System.Language,
            Orientation = display.Orientation,
            DataDir = files.PersistentDataPath,
            Server = options.Server,
            Network = options.Network,
            AssetsDir = AssetLocator.FindRoot(),
        };
        var fonts = new FontSet(Path.Combine(HostOptions.AssetsDir!, "fonts"), () => Services.Localization.SelectedLocaleName, Log.Write);
        Engine.Ui.Measurer = new FontTextMeasurer(fonts);
        renderer = new RaylibRenderer(fonts);
        Engine.Drawer = renderer;
        install(Engine, HostOptions);
    }

    public Engine Engine { get; }

    public Services Services { get; }

    public AppLog Log { get; }

    /// <summary>What the app was installed with (assets folder, locale, data folder).</summary>
    public HostOptions HostOptions { get; }

    public RaylibDisplay Display => display;

    /// <summary>Seconds of every frame; null takes each frame's elapsed time from raylib.</summary>
    public float? FrameTime { get; set; }

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    /// <summary>True once the user has closed the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>Refuses to start where there is no display (see <see cref="RaylibWindow.EnsureDisplay"/>).</summary>
    public static void EnsureDisplay() => RaylibWindow.EnsureDisplay();

    /// <summary>Loads the first scene at once.</summary>
    public void LoadScene(string name) => Engine.LoadSceneNow(name);

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run()
    {
        while (!CloseRequested)
        {
            Step();
        }
    }

    /// <summary>Runs one frame; with a path, saves the frame as a PNG before it is shown.</summary>
    public FrameCapture? Step(string? capturePath = null)
    {
        var dt = Math.Min(FrameTime ?? GetFrameTime(), MaxFrameTime);
        TrackMinimised();
        FrameStarting?.Invoke();
        BeginDrawing();
        ClearBackground(Backdrop);
        if (!minimised)
        {
            display.Update();
            ReadPointer();
            (Services.Clock as VirtualClock)?.Advance(dt);
            Engine.RunFrame(dt);
            sound.Update();
            if (scriptedPointer is null)
            {
                cursor.Update(Engine);
            }
        }

        ShowDueNotifications(dt);
        var capture = capturePath is null ? null : ScreenCapture.Save(capturePath);
        EndDrawing();
        FrameEnded?.Invoke();
        return capture;
    }

    /// <summary>Draws what the app shows now, without running a frame, and saves it as a PNG.</summary>
    public FrameCapture Capture(string path)
    {
        BeginDrawing();
        ClearBackground(Backdrop);
        renderer.Run(Engine);
        var capture = ScreenCapture.Save(path);
        EndDrawing();
        return capture;
    }

    /// <summary>From now on the pointer is this one (a script's finger), not the mouse.</summary>
    public void SetPointer(Vector2 position, bool down, float wheel = 0) => scriptedPointer = (position, down, wheel);

    private void ReadPointer()
    {
        if (scriptedPointer is not { } p)
        {
            mouse.Read(Services.Input);
            return;
        }

        pointer.Apply(Services.Input, p.Position, p.Down, p.Wheel);
        scriptedPointer = p with { Wheel = 0 };
    }

    private void TrackMinimised()
    {
        var now = IsWindowMinimized();
        if (now == minimised)
        {
            return;
        }

        minimised = now;
        sound.Pause(now);
        Engine.SendPause(now);
    }

    private void ShowDueNotifications(float dt)
    {
        sinceNotificationCheck += dt;
        if (sinceNotificationCheck >= NotificationInterval)
        {
            sinceNotificationCheck = 0;
            Services.Notifications.ShowDue();
        }
    }

    /// <summary>Sends the quit notification, gives the display's sleep setting back and closes the window (unless kept open).</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        Engine.SendQuit();
        display.Release();
        sound.Dispose();
        renderer.Dispose();
        mouse.Dispose();
        if (!keepWindowOpen)
        {
            CloseWindow();
        }
    }
}
