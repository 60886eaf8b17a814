/*
 * Times a single host step over a generated node tree, which setup builds and steps once so that
 * construction and the first frame stay out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

namespace Lumeta.Bench;

/// <summary>One headless frame of a scene shaped like a screen: a few hundred nodes, a behaviour on every third.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    private HeadlessHost host = null!;

    [Params(300)]
    public int Nodes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostOptions());
        host.Engine.RegisterScene("Bench", () => [BuildScreen(Nodes)]);
        host.LoadScene("Bench");
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private static Node BuildScreen(int count)
    {
        var root = new Node("Screen");
        var rows = new List<Node>();
        for (var i = 0; i < count - 1; i++)
        {
            // The first ten nodes hang under the root and later ones under one of those ten, so
            // 300 nodes make the root, 10 below it and 289 below them. Node 23, for example, goes
            // under node 3.
            var parent = i < 10 ? root : rows[i % 10];
            var node = parent.Add(new Node($"node{i}"));
            rows.Add(node);
            if (i % 3 == 0)
            {
                node.AddComponent<Ticker>();
            }
        }

        return root;
    }

    private sealed class Ticker : Behaviour
    {
        private float elapsed;

        public override void Step() => elapsed += DeltaTime;
    }
}
