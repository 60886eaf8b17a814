using System.Numerics;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>Runs scripts on the headless host. It has no window, so a screenshot is only a trace line.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public HeadlessHost Host { get; } = host ?? throw new ArgumentNullException(nameof(host));

    public Engine Engine => Host.Engine;

    public string DataDir => Host.DataDir;

    public event Action<string, IReadOnlyDictionary<string, object?>>? Trace
    {
        add => Host.Trace += value;
        remove => Host.Trace -= value;
    }

    /// <summary>Makes the host factory the runner needs from the app's install step.</summary>
    public static Func<HostOptions, IScriptHost> Factory(Action<Engine, HostOptions>? install) =>
        options => new HeadlessScriptHost(new HeadlessHost(options, install));

    public void LoadScene(string name) => Host.LoadScene(name);

    public void Step(float dt) => Host.Step(dt);

    public void PointerDown(Vector2 screen) => Host.PointerDown(screen);

    public void PointerMove(Vector2 screen) => Host.PointerMove(screen);

    public void PointerUp() => Host.PointerUp();

    public void Wheel(Vector2 screen, float delta) => Host.Wheel(screen, delta);

    public void Turn(int orientation) => Host.Turn(orientation);

    public void Background() => Host.Background();

    public void Foreground() => Host.Foreground();

    public void Quit() => Host.Quit();

    public void SetNetwork(bool reachable) => Host.SetNetwork(reachable);

    public void SetNow(DateTime now) => Host.Clock.Set(now);

    public void Screenshot(string path)
    {
    }
}
