using System.Numerics;
using Lumeta.Platform.Display;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Input;
using Lumeta.Platform.Log;
using Lumeta.Platform.Notifications;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Storage;
using Lumeta.Platform.SystemServices;
using Lumeta.Platform.Time;
using Lumeta.Platform.UI.Rendering;

namespace Lumeta.Platform.Hosting;

/// <summary>
/// What every host of the app is: the engine over one set of services, one trace, the frame
/// step, a finger that presses what a user could press, and the device's buttons (turn,
/// background, foreground, quit). A host swaps only what it must: the display, how input is
/// read, what happens around a frame (drawing, sound) and how a due notification is shown.
/// One frame: input → clock → the engine's frame → due notifications. Disposing the host removes
/// the temporary data folder it made (and one never disposed goes when the process ends).
/// </summary>
public abstract class AppHost : IScriptHost, IDisposable
{
    /// <summary>The frame time when neither the step nor the options give one.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly PointerDriver pointer = new();
    private readonly HostTrace trace;
    private readonly string? ownedDataDir;
    private Vector2 pointerPosition;
    private bool pointerDown;
    private float wheel;
    private bool disposed;

    /// <param name="openDisplay">Makes the host's display once the log exists (a window opens here).</param>
    /// <param name="record">Keeps what the app did for tests; null keeps nothing.</param>
    /// <param name="openAlongside">The display takes long to open (a window): the services are made on another thread meanwhile.</param>
    protected AppHost(HostOptions options, Func<AppLog, IDisplay> openDisplay, HostRecord? record, bool openAlongside = false)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(openDisplay);
        if (options.DataDir is null)
        {
            ownedDataDir = TemporaryFolders.Create();
        }

        Options = options with { DataDir = options.DataDir ?? ownedDataDir };
        FrameTime = options.FrameTime;
        var files = new FileStore(Options.DataDir!);
        Log = new AppLog(Path.Combine(files.PersistentDataPath, "lumeta.log"), options.Verbose);
        files.Log = Log.Write;
        Services = openAlongside
            ? HostServices.CreateAlongside(Options, files, Log, () => openDisplay(Log), ShowNotification)
            : HostServices.Create(Options, files, Log, openDisplay(Log), ShowNotification);
        Engine = new Engine(Services);
        trace = new HostTrace(Engine, record);
    }

    /// <summary>What the host was made with; the data folder is filled in.</summary>
    public HostOptions Options { get; }

    public Engine Engine { get; }

    public Services Services { get; }

    public AppLog Log { get; }

    public string DataDir => Services.Files.PersistentDataPath;

    /// <summary>Seconds of every frame; null takes each frame's elapsed time where the host can measure it.</summary>
    public float? FrameTime { get; set; }

    /// <summary>The pointer has been driven by code (a test or a script) rather than by a real device.</summary>
    protected bool PointerDriven { get; private set; }

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    /// <summary>Raised for every trace event: kind and a few fields (the script runner prints them).</summary>
    public event Action<string, IReadOnlyDictionary<string, object?>>? Trace
    {
        add => trace.Event += value;
        remove => trace.Event -= value;
    }

    public Vector2 PointerPosition => pointerPosition;

    public bool IsPointerDown => pointerDown;

    /// <summary>Runs the app's install step (scenes, templates, tables) with this host's options.</summary>
    protected void Install(Action<Engine, HostOptions>? install) => install?.Invoke(Engine, Options);

    /// <summary>Loads a scene at once (the first scene of a run).</summary>
    public void LoadScene(string name) => Engine.LoadSceneNow(name);

    void IScriptHost.Step() => Step();

    /// <summary>Runs one frame of <paramref name="dt"/> seconds, else of <see cref="FrameTime"/>.</summary>
    public void Step(float? dt = null)
    {
        var frame = FrameSeconds(dt ?? FrameTime);
        FrameStarting?.Invoke();
        if (BeginFrame())
        {
            ReadInput(Services.Input);
            (Services.Clock as VirtualClock)?.Advance(frame);
            Engine.RunFrame(frame);
            FrameRan();
        }

        Services.Notifications.ShowDue();
        EndFrame();
        FrameEnded?.Invoke();
    }

    public void Frames(int count, float? dt = null)
    {
        for (var i = 0; i < count; i++)
        {
            Step(dt);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds, float? dt = null)
    {
        var end = Engine.Time + seconds - 1e-9;
        while (Engine.Time < end)
        {
            Step(dt);
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false at the time-out.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 600, float? dt = null)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = Engine.Time + maxSeconds;
        while (!condition())
        {
            if (Engine.Time >= end)
            {
                return false;
            }

            Step(dt);
        }

        return true;
    }

    /// <summary>The seconds a frame lasts, given the requested ones (null: none requested).</summary>
    protected virtual float FrameSeconds(float? requested) => requested ?? DefaultFrameTime;

    /// <summary>Before the frame runs; false skips the app's part of it (a minimised window).</summary>
    protected virtual bool BeginFrame() => true;

    /// <summary>Puts this frame's input into the snapshot: the driven pointer.</summary>
    protected virtual void ReadInput(InputState input)
    {
        pointer.Apply(input, pointerPosition, pointerDown, wheel);
        wheel = 0;
    }

    /// <summary>After the app's frame has run (sound, cursor).</summary>
    protected virtual void FrameRan()
    {
    }

    /// <summary>At the end of every frame, shown or not (drawing is presented here).</summary>
    protected virtual void EndFrame()
    {
    }

    /// <summary>Shows a notification that fell due.</summary>
    protected abstract void ShowNotification(ScheduledNotification notification);

    /// <summary>Turns the device (0 to 4).</summary>
    public abstract void Turn(int orientation);

    /// <summary>Saves a picture of what is shown now, where the host can draw.</summary>
    public abstract void Screenshot(string path);

    public void Background() => Engine.SendPause(true);

    public void Foreground() => Engine.SendPause(false);

    public void Quit() => Engine.SendQuit();

    /// <summary>Internet reachability of a simulated network; a real one is what it is.</summary>
    public void SetNetwork(bool reachable)
    {
        if (Services.System is HeadlessSystemServices system)
        {
            system.InternetReachable = reachable;
        }
    }

    /// <summary>Sets a virtual clock; a system clock is what it is.</summary>
    public void SetNow(DateTime now) => (Services.Clock as VirtualClock)?.Set(now);

    public string ReadFile(string relative) => File.ReadAllText(Path.Combine(DataDir, relative));

    /// <summary>Puts the pointer down at a screen position (pixels, origin bottom left); takes effect in the next frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        PointerDriven = true;
        pointerPosition = screen;
        pointerDown = true;
    }

    public void PointerMove(Vector2 screen)
    {
        PointerDriven = true;
        pointerPosition = screen;
    }

    public void PointerUp()
    {
        PointerDriven = true;
        pointerDown = false;
    }

    public void Wheel(Vector2 screen, float delta)
    {
        PointerDriven = true;
        pointerPosition = screen;
        wheel += delta;
    }

    /// <summary>The object a target names (see <see cref="TargetPath"/>), or null.</summary>
    public Node? Find(string target) => TargetPath.Resolve(Engine, target);

    /// <summary>The object a target names; throws naming the whole target and how far it was found.</summary>
    public Node Get(string target) => Find(target) ?? throw new UiTargetException(TargetPath.Missing(Engine, target));

    public Vector2 ScreenCenter(Node node) => Engine.Ui.ScreenCenter(node);

    /// <summary>True when the node exists, is active and visible, and is (or contains) the topmost hit at its centre.</summary>
    public bool IsReachable(Node? node) => node is not null && Reachability.Problem(Engine, node) is null;

    public void Tap(string target) => Tap(Get(target));

    /// <summary>Presses and releases over the node's centre, in two frames.</summary>
    public void Tap(Node node)
    {
        Press(node);
        Release();
    }

    public void Press(string target) => Press(Get(target));

    /// <summary>Puts the pointer down over the node's centre and runs a frame.</summary>
    public void Press(Node node)
    {
        Reachability.Ensure(Engine, node);
        PointerDown(ScreenCenter(node));
        Step();
    }

    /// <summary>Lifts the pointer where it is and runs a frame.</summary>
    public void Release()
    {
        PointerUp();
        Step();
    }

    /// <summary>Moves the pointer (held or not) by pixels and runs a frame.</summary>
    public void MoveBy(Vector2 pixels)
    {
        PointerMove(pointerPosition + pixels);
        Step();
    }

    public void Drag(string target, float dx, float dy, float seconds = 0.25f) => Drag(Get(target), dx, dy, seconds);

    /// <summary>
    /// Presses on the node's centre, moves by (dx, dy) layout units (y up) evenly over
    /// <paramref name="seconds"/> of frames, and releases there.
    /// </summary>
    public void Drag(Node node, float dx, float dy, float seconds = 0.25f)
    {
        Press(node);
        var start = pointerPosition;
        var distance = new Vector2(dx, dy) * Engine.Ui.ScaleOf(node);
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / (FrameTime ?? DefaultFrameTime)));
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(start + (distance * i / frames));
            Step();
        }

        Release();
    }

    public void Wheel(string target, float dy) => Wheel(Get(target), dy);

    /// <summary>Turns the mouse wheel over the node's centre by <paramref name="dy"/> notches (positive: away from the user) and runs a frame.</summary>
    public void Wheel(Node node, float dy)
    {
        Reachability.Ensure(Engine, node);
        Wheel(ScreenCenter(node), dy);
        Step();
    }

    /// <summary>Writes what the window would show now as an SVG file (see <see cref="SvgSnapshot"/>).</summary>
    public void SaveSnapshot(string path)
    {
        var ui = Engine.Ui;
        File.WriteAllText(path, SvgSnapshot.Write(ui.BuildDrawList(), ui.WindowSize));
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Removes the temporary data folder the host made; a host that was given a folder leaves it.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (ownedDataDir is not null)
        {
            TemporaryFolders.Remove(ownedDataDir);
        }
    }
}
