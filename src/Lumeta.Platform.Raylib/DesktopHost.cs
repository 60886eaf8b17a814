using System.Diagnostics;
using System.Numerics;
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
using Lumeta.Platform.Time;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lumeta.Platform.Raylib;

/// <summary>
/// The app in a desktop window: the host with a window as its display, the mouse as its finger
/// until code drives the pointer (a script), the measured time between frames (capped at a third
/// of a second so a stalled window cannot jump a workout ahead) unless a fixed one is set, sounds
/// mirrored to the sound card and notifications shown by the desktop. Minimising is the pause
/// notification and restoring the return; while minimised the app gets no frames, like an app in
/// the background. Frames come at 60 a second, each slept out rather than spun; one whose picture
/// equals the one on screen is neither drawn nor swapped (<see cref="WindowPresenter"/>), and
/// <see cref="Run()"/> rests between frames while nothing runs (<see cref="IsQuiet"/>).
/// </summary>
public sealed class DesktopHost : AppHost
{
    public const string Title = RaylibWindow.Title;
    public const float MaxFrameTime = 1f / 3f;
    private const int HighImportance = 4;

    /// <summary>The frame rate while anything runs.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>Quiet frames in a row before the window rests: a margin for a change that a step passes on to another a frame later.</summary>
    public const int QuietFramesBeforeRest = 2;

    private static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    private readonly MouseInput mouse;
    private readonly PointerCursor cursor = new();
    private readonly KeyboardInput keyboard = new();
    private readonly SoundMirror sound;
    private readonly RaylibRenderer renderer;
    private readonly DesktopNotifier notifier;
    private readonly WindowPresenter presenter;
    private readonly WindowRest rest;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FramePacer pacer;
    private bool inputArrived;
    private int quietFrames;
    private Vector2 lastPointer;
    private string? capturePath;
    private FrameCapture? capture;
    private bool minimised;
    private bool closed;
    private bool trimDue = true;

    /// <param name="install">Registers the app's scenes and templates (as for the headless host).</param>
    public DesktopHost(HostOptions options, Action<Engine, HostOptions> install)
        : this(options, install, new WindowOpening(options))
    {
    }

    private DesktopHost(HostOptions options, Action<Engine, HostOptions> install, WindowOpening opening)
        : base(options, opening.Open, record: null, openAlongside: true)
    {
        ArgumentNullException.ThrowIfNull(install);
        mouse = new MouseInput(Log.Write);
        sound = new SoundMirror(Engine.Audio, Log, opening.SoundDeviceReady());
        var assets = AssetLocator.FindRoot(options.AssetsDir);
        var fonts = new FontSet(Path.Combine(assets, "fonts"), () => Services.Localization.SelectedLocaleName, Log.Write);
        Engine.Ui.Measurer = new FontTextMeasurer(fonts);
        renderer = new RaylibRenderer(fonts);
        pacer = new FramePacer(FramePeriod, () => clock.Elapsed, Thread.Sleep);
        presenter = new WindowPresenter(renderer);
        Engine.Drawer = presenter;
        rest = new WindowRest(Log.Write);
        Engine.PostedSignal = rest.Wake;
        Engine.SceneLoaded += _ => trimDue = true;
        Engine.TemplateInstantiated += (_, _) => trimDue = true;
        notifier = Notifier(options, Path.Combine(assets, "icons"));
        Install(install);
    }

    public RaylibDisplay Display => (RaylibDisplay)Services.Display;

    /// <summary>True once the user has closed the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>Refuses to start where there is no display (see <see cref="RaylibWindow.EnsureDisplay"/>).</summary>
    public static void EnsureDisplay() => RaylibWindow.EnsureDisplay();

    /// <summary>The longest rest without a frame: what cannot wake the window (a key the window manager takes) is seen this late at most.</summary>
    public TimeSpan MaxRest { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Draws and swaps every frame, changed or not (to measure or check the drawing itself).</summary>
    public bool DrawEveryFrame
    {
        get => presenter.Always;
        set => presenter.Always = value;
    }

    /// <summary>Draws each frame whole rather than only where it differs from the last (to check the one against the other).</summary>
    public bool DrawWholeFrames
    {
        get => presenter.Whole;
        set => presenter.Whole = value;
    }

    /// <summary>Frames put on screen (drawn and swapped) since this host began.</summary>
    public long FramesPresented => presenter.Presented;

    /// <summary>Plays on the sound card not yet seen to have ended (none without a sound device).</summary>
    public int SoundsPlaying => sound.Sounding;

    /// <summary>Rests taken between frames since this host began.</summary>
    public long Rests { get; private set; }

    /// <summary>
    /// True when the frame just run drew nothing new, read no input, and left nothing that needs
    /// the next frame on time (<see cref="Engine.IsBusy"/>): a wait for the next event is safe.
    /// </summary>
    public bool IsQuiet => !presenter.Drew && !inputArrived && !Engine.IsBusy;

    /// <summary>Runs frames until the window is closed.</summary>
    public void Run() => Run(Timeout.InfiniteTimeSpan);

    /// <summary>
    /// Runs frames until the window is closed, <paramref name="limit"/> has passed or
    /// <paramref name="until"/> holds after a frame. After <see cref="QuietFramesBeforeRest"/>
    /// quiet frames it rests until an event arrives, work is posted, a scheduled notification
    /// falls due or <see cref="MaxRest"/> has passed.
    /// </summary>
    public void Run(TimeSpan limit, Func<bool>? until = null)
    {
        var end = limit == Timeout.InfiniteTimeSpan ? TimeSpan.MaxValue : clock.Elapsed + limit;
        while (!CloseRequested && clock.Elapsed < end)
        {
            Step();
            if (until?.Invoke() == true)
            {
                return;
            }

            quietFrames = IsQuiet ? quietFrames + 1 : 0;
            if (quietFrames >= QuietFramesBeforeRest)
            {
                quietFrames = 0;
                Rest(end);
            }
        }
    }

    private void Rest(TimeSpan end)
    {
        var length = Min(Min(end - clock.Elapsed, MaxRest), UntilNextNotification());
        if (length <= TimeSpan.Zero)
        {
            return;
        }

        Rests++;
        pacer.Rested();
        if (trimDue)
        {
            // The first rest after a scene was loaded or a screen built: what building it freed goes back to the system.
            trimDue = false;
            NativeHeap.Trim();
        }

        rest.Wait(length, FramePeriod);
    }

    private TimeSpan UntilNextNotification()
    {
        var scheduled = Services.Notifications.Scheduled;
        var soonest = TimeSpan.MaxValue;
        var now = Services.Clock.Now;
        for (var i = 0; i < scheduled.Count; i++)
        {
            soonest = Min(soonest, scheduled[i].FireTime - now);
        }

        return soonest;
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>Runs one frame, drawn whatever it shows, and saves it as a PNG before it is shown.</summary>
    public FrameCapture Step(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        capturePath = path;
        presenter.Redraw = true;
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
        Engine.Drawer = null;
        try
        {
            Frames(count);
        }
        finally
        {
            Engine.Drawer = presenter;
        }
    }

    /// <summary>Draws what the app shows now, without running a frame, and saves it as a PNG.</summary>
    public FrameCapture Capture(string path)
    {
        presenter.Draw(Engine.Ui.BuildDrawList());
        var saved = ScreenCapture.Save(path);
        presenter.EndFrame();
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

    /// <summary>The time since the last frame began; after a rest, one frame's worth, since nothing was timing while the window rested.</summary>
    protected override float FrameSeconds(float? requested)
    {
        var measured = (float)pacer.BeginFrame().TotalSeconds;
        return Math.Min(requested ?? measured, MaxFrameTime);
    }

    protected override bool BeginFrame()
    {
        TrackMinimised();
        if (rest.TakeExposed())
        {
            presenter.Redraw = true;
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
        inputArrived = input.PrimaryButtonDown || input.PointerPressedThisFrame || input.PointerReleasedThisFrame
            || input.WheelDelta != 0 || input.KeysPressed.Count > 0 || input.PointerPosition != lastPointer;
        lastPointer = input.PointerPosition;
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
            if (!presenter.Drawing)
            {
                presenter.Draw(Engine.Ui.BuildDrawList());
            }

            capture = ScreenCapture.Save(capturePath);
        }

        presenter.EndFrame();
        if (!Options.Unthrottled)
        {
            pacer.EndFrame();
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
            Engine.PostedSignal = null;
            rest.Dispose();
            mouse.Dispose();
            if (!Options.KeepWindowOpen)
            {
                CloseWindow();
            }
        }

        base.Dispose(disposing);
    }
}
