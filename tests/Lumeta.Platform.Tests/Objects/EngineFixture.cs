using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Objects;

/// <summary>A headless host with no app installed and a journal that probes write to.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture() => Host = new HeadlessHost(new HostOptions());

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public List<string> Journal { get; } = [];

    /// <summary>A detached object carrying a probe that writes to the journal.</summary>
    public Node Probed(string name, params Node[] children)
    {
        var node = new Node(name);
        node.AddComponent(new Probe { Journal = Journal });
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    public Probe ProbeOf(Node node) => node.GetComponent<Probe>()!;

    /// <summary>Journal lines written since the last call.</summary>
    public List<string> Take()
    {
        var lines = Journal.ToList();
        Journal.Clear();
        return lines;
    }

    public void Dispose() => Host.Dispose();
}
