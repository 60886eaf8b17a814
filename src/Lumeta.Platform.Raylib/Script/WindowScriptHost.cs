using System.Numerics;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Headless.Script;
using Lumeta.Platform.Objects;
using Lumeta.Platform.Time;

namespace Lumeta.Platform.Raylib.Script;

/// <summary>
/// Runs a script in the window, so it can be watched and photographed: the script's finger
/// replaces the mouse, frames take the script's frame time and are shown at 60 a second.
/// Turning the device swaps the window's sides where rotation is allowed.
/// </summary>
public sealed class WindowScriptHost : IScriptHost, IDisposable
{
    private const float DefaultFrameTime = 1f / 60f;

    private readonly DesktopHost host;
    private Vector2 pointer;
    private bool down;

    public WindowScriptHost(DesktopHost host)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        WindowTrace.Attach(host.Engine, (kind, fields) => Trace?.Invoke(kind, fields));
    }

    /// <summary>Makes the host factory the script runner needs: a scripted window with the app installed.</summary>
    /// <remarks>Without a data folder the run gets a new temporary one, so a script never touches the user's records.</remarks>
    public static Func<HostOptions, WindowScriptHost> Factory(DesktopOptions window, Action<Engine, HostOptions> install) =>
        options => new WindowScriptHost(new DesktopHost(
            window with
            {
                Scripted = true,
                DataDir = options.DataDir ?? Directory.CreateTempSubdirectory("lumeta-").FullName,
                Locale = options.Locale,
                Now = options.Now,
                Seed = options.Seed,
                Network = options.Network,
                FrameTime = options.FrameTime,
                Orientation = options.Orientation,
            },
            install));

    public Engine Engine => host.Engine;

    public string DataDir => host.Services.Files.PersistentDataPath;

    public float FrameTime
    {
        get => host.FrameTime ?? DefaultFrameTime;
        set => host.FrameTime = value;
    }

    public event Action<string, IReadOnlyDictionary<string, object?>>? Trace;

    public event Action? FrameStarting
    {
        add => host.FrameStarting += value;
        remove => host.FrameStarting -= value;
    }

    public event Action? FrameEnded
    {
        add => host.FrameEnded += value;
        remove => host.FrameEnded -= value;
    }

    public void LoadScene(string name) => host.LoadScene(name);

    public void Step() => host.Step();

    public void Tap(Node node)
    {
        Press(node);
        Release();
    }

    public void Press(Node node)
    {
        pointer = Reach(node);
        down = true;
        Frame();
    }

    public void Release()
    {
        down = false;
        Frame();
    }

    public void Drag(Node node, float dx, float dy, float seconds)
    {
        Press(node);
        var start = pointer;
        var distance = new Vector2(dx, dy) * Engine.Ui.ScaleOf(node);
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime));
        for (var i = 1; i <= frames; i++)
        {
            pointer = start + (distance * i / frames);
            Frame();
        }

        Release();
    }

    public void Wheel(Node node, float dy)
    {
        pointer = Reach(node);
        host.SetPointer(pointer, down, dy);
        host.Step();
    }

    public void Turn(int orientation)
    {
        if (Display.Orientation.IsPortrait(orientation) != Display.Orientation.IsPortrait(host.Display.Orientation)
            && orientation != Display.Orientation.Unknown)
        {
            host.Display.Rotate();
        }
    }

    public void Background() => Engine.SendPause(true);

    public void Foreground() => Engine.SendPause(false);

    public void Quit() => Engine.SendQuit();

    public void SetNetwork(bool reachable)
    {
        if (host.Services.System is SystemServices.HeadlessSystemServices system)
        {
            system.InternetReachable = reachable;
        }
    }

    public void SetNow(DateTime now) => (host.Services.Clock as VirtualClock)?.Set(now);

    public void Screenshot(string path) => host.Capture(path);

    /// <summary>The window the script runs in.</summary>
    public DesktopHost Host => host;

    public void Dispose() => host.Dispose();

    private void Frame()
    {
        host.SetPointer(pointer, down);
        host.Step();
    }

    /// <summary>The centre of the node on screen, if a user could press it there.</summary>
    private Vector2 Reach(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.IsDestroyed || !node.IsLive || !node.ActiveInHierarchy)
        {
            throw new UiTargetException($"cannot reach \"{node.Path}\": it is not shown");
        }

        var centre = Engine.Ui.ScreenCenter(node);
        var hit = Engine.Ui.RaycastTop(centre);
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n == node)
            {
                return centre;
            }
        }

        throw new UiTargetException(hit is null
            ? $"cannot reach \"{node.Path}\": nothing that takes the pointer is visible at its centre"
            : $"cannot reach \"{node.Path}\": it is covered by \"{hit.Path}\"");
    }
}
