using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Objects;

/// <summary>A behaviour that writes each call point it receives, with its object's name, to a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public Action<Probe>? OnStep { get; set; }

    public float SeenDeltaTime { get; private set; }

    public override void Woken() => Journal.Add($"woken {Name}");

    public override void Start() => Journal.Add($"start {Name}");

    public override void Step()
    {
        SeenDeltaTime = DeltaTime;
        Journal.Add($"step {Name}");
        OnStep?.Invoke(this);
    }

    public override void AfterStep() => Journal.Add($"after {Name}");

    public override void OnPause(bool paused) => Journal.Add($"pause {paused} {Name}");

    public override void OnQuit() => Journal.Add($"quit {Name}");
}
