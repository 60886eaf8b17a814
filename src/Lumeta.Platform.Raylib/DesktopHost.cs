using Lumeta.Platform.Desktop;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Hosting;
using Lumeta.Platform.Input;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Raylib.Fonts;
using Lumeta.Platform.Raylib.Rendering;
using Lumeta.Platform.Storage;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The app in a desktop window: the host with a window as its display, the mouse as its finger
/// until code drives the pointer (a script), raylib's frame time (capped at a third of a second so
/// a stalled window cannot jump a workout ahead) unless a fixed one is set, sounds mirrored to the
/// sound card and notifications shown by the desktop. Minimising is the pause notification and
/// restoring the return; while minimised the app gets no frames, like an app in the background.
/// </summary>
public sealed class DesktopHost : AppHost
{
    public const string Title = RaylibWindow.Title;
    public const float MaxFrameTime = 1f / 3f;
    private const int HighImportance = 4;
    private static readonly Color Backdrop = new(255, 255, 255, 255);

    private readonly MouseInput mouse;
    private readonly PointerCursor cursor = new();
    private readonly KeyboardInput keyboard = new();
    private readonly SoundMirror sound;
    private readonly RaylibRenderer renderer;
    private readonly DesktopNotifier notifier;
    private string? capturePath;
    private FrameCapture? capture;
    private bool minimised;
    private bool closed;
    private bool undrawn;

    /// <param name="install">Registers the app's scenes and templates (as for the headless host).</param>
    public DesktopHost(HostOptions options, Action<Engine, HostOptions> install)
        : base(options, log => OpenWindow(options, log), record: null)
    {
        ArgumentNullException.ThrowIfNull(install);
        mouse = new MouseInput(Log.Write);
        sound = new SoundMirror(Engine.Audio, Log);
        var assets = AssetLocator.FindRoot(options.AssetsDir);
        var fonts = new FontSet(Path.Combine(assets, "fonts"), () => Services.Localization.SelectedLocaleName, Log.Write);
        Engine.Ui.Measurer = new FontTextMeasurer(fonts);
        renderer = new RaylibRenderer(fonts);
        Engine.Drawer = renderer;
        notifier = Notifier(options, Path.Combine(assets, "icons"));
        Install(install);
    }

    public RaylibDisplay Display => (RaylibDisplay)Services.Display;

    /// <summary>True once the user has closed the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>Refuses to start where there is no display (see <see cref="RaylibWindow.EnsureDisplay"/>).</summary>
    public static void EnsureDisplay() => RaylibWindow.EnsureDisplay();

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run()
    {
        while (!CloseRequested)
        {
            Step();
        }
    }

    /// <summary>Runs one frame and saves it as a PNG before it is shown.</summary>
    public FrameCapture Step(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        capturePath = path;
        try
        {
            Step();
            return capture!;
        }
        finally
        {
            capturePath = null;
            capture = null;
        }
    }

    /// <summary>Runs frames without drawing or presenting them (the window only takes its events): a
    /// sweep lets a screen settle this way before the one frame it photographs.</summary>
    public void FramesUndrawn(int count)
    {
        undrawn = true;
        Engine.Drawer = null;
        try
        {
            Frames(count);
        }
        finally
        {
            undrawn = false;
            Engine.Drawer = renderer;
        }
    }

    /// <summary>Draws what the app shows now, without running a frame, and saves it as a PNG.</summary>
    public FrameCapture Capture(string path)
    {
        BeginDrawing();
        ClearBackground(Backdrop);
        renderer.Run(Engine);
        var saved = ScreenCapture.Save(path);
        EndDrawing();
        return saved;
    }

    public override void Screenshot(string path) => Capture(path);

    /// <summary>Turns the window where rotation is allowed, when the orientation asked for has the other shape.</summary>
    public override void Turn(int orientation)
    {
        if (orientation != Orientation.Unknown && Orientation.IsPortrait(orientation) != Orientation.IsPortrait(Display.Orientation))
        {
            Display.Rotate();
        }
    }

    protected override float FrameSeconds(float? requested) => Math.Min(requested ?? GetFrameTime(), MaxFrameTime);

    protected override bool BeginFrame()
    {
        TrackMinimised();
        if (!undrawn)
        {
            BeginDrawing();
            ClearBackground(Backdrop);
        }

        return !minimised;
    }

    protected override void ReadInput(InputState input)
    {
        Display.Update();
        if (PointerDriven)
        {
            base.ReadInput(input);
        }
        else
        {
            mouse.Read(input);
        }

        keyboard.Read(input);
    }

    protected override void FrameRan()
    {
        sound.Update();
        if (!PointerDriven)
        {
            cursor.Update(Engine);
        }
    }

    protected override void EndFrame()
    {
        if (capturePath is not null)
        {
            capture = ScreenCapture.Save(capturePath);
        }

        if (undrawn)
        {
            PollInputEvents();
        }
        else
        {
            EndDrawing();
        }
    }

    /// <summary>Shows a due notification with the importance of its channel (high when the channel is unknown).</summary>
    protected override void ShowNotification(ScheduledNotification notification)
    {
        var channel = Services.Notifications.Channels.FirstOrDefault(c => c.Id == notification.ChannelId);
        _ = notifier.Show(notification, channel?.Importance ?? HighImportance);
    }

    private DesktopNotifier Notifier(HostOptions options, string icons)
    {
        var app = options.Desktop ?? new DesktopApp(Title, Title, "", "", "", []);
        var entry = new DesktopEntry(app, DesktopEntry.DataHome(), icons);
        return new DesktopNotifier(app, icons, () => options.Desktop is not null && entry.IsInstalled, Engine.Post, Log.Write, BringToFront);
    }

    /// <summary>Clicking a reminder brings the window back: restored when minimised, and focused.</summary>
    private void BringToFront()
    {
        Log.Write("reminder clicked: the window comes to the front");
        if (IsWindowMinimized())
        {
            RestoreWindow();
        }

        SetWindowFocused();
    }

    private static RaylibDisplay OpenWindow(HostOptions options, Log.AppLog log)
    {
        RaylibWindow.Open(options);
        return new RaylibDisplay(log.Write, userSized: options.WindowSize is not null);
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

    /// <summary>Sends the quit notification, gives the display's sleep setting back and closes the window (unless kept open).</summary>
    protected override void Dispose(bool disposing)
    {
        if (!closed)
        {
            closed = true;
            Engine.SendQuit();
            notifier.Dispose();
            Display.Release();
            sound.Dispose();
            renderer.Dispose();
            mouse.Dispose();
            if (!Options.KeepWindowOpen)
            {
                CloseWindow();
            }
        }

        base.Dispose(disposing);
    }
}
