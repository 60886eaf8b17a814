/*
 * Adapts a HeadlessHost to the interface scripts are run through, so the same script can drive
 * either this host or a window. The adapter holds nothing but the host reference and passes calls
 * straight on, so exceptions such as an unreachable pointer target reach the caller unchanged.
 * Factory supplies the delegate that builds a new host, and its adapter, from a set of options.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>Runs scripts on the headless host. It has no window, so a screenshot is only a trace line.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public HeadlessHost Host { get; } = host ?? throw new ArgumentNullException(nameof(host));

    public Engine Engine => Host.Engine;

    public string DataDir => Host.DataDir;

    public float FrameTime
    {
        get => Host.FrameTime;
        set => Host.FrameTime = value;
    }

    /// <summary>
    /// Handlers attach directly to the wrapped host, so the adapter raises nothing itself and
    /// unsubscribing needs the same delegate.
    /// </summary>
    public event Action<string, IReadOnlyDictionary<string, object?>>? Trace
    {
        add => Host.Trace += value;
        remove => Host.Trace -= value;
    }

    public event Action? FrameStarting
    {
        add => Host.FrameStarting += value;
        remove => Host.FrameStarting -= value;
    }

    public event Action? FrameEnded
    {
        add => Host.FrameEnded += value;
        remove => Host.FrameEnded -= value;
    }

    /// <summary>Makes the host factory the runner needs from the app's install step.</summary>
    public static Func<HostOptions, IScriptHost> Factory(Action<Engine, HostOptions>? install) =>
        options => new HeadlessScriptHost(new HeadlessHost(options, install));

    public void LoadScene(string name) => Host.LoadScene(name);

    public void Step() => Host.Step();

    public void Tap(Node node) => Host.Tap(node);

    public void Press(Node node) => Host.Press(node);

    public void Release() => Host.Release();

    public void Drag(Node node, float dx, float dy, float seconds) => Host.Drag(node, dx, dy, seconds);

    public void Wheel(Node node, float dy) => Host.Wheel(node, dy);

    public void Turn(int orientation) => Host.Turn(orientation);

    public void Background() => Host.Background();

    public void Foreground() => Host.Foreground();

    public void Quit() => Host.Quit();

    public void SetNetwork(bool reachable) => Host.SetNetwork(reachable);

    /// <summary>
    /// Moves the host's virtual clock directly; no frame runs here.
    /// </summary>
    public void SetNow(DateTime now) => Host.Clock.Set(now);

    /// <summary>
    /// Writes no file and ignores the path, so a script with screenshots still runs headless.
    /// </summary>
    public void Screenshot(string path)
    {
    }
}
