using BenchmarkDotNet.Attributes;
using Lumeta.App;
using Lumeta.Platform.Headless;

namespace Lumeta.Bench;

/// <summary>
/// A steady frame of the title hub (orientation watcher, hub, both variants) and its draw list,
/// with the real tables: neither should allocate beyond what the host's own frame step does.
/// </summary>
[MemoryDiagnoser]
public class TitleFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HostOptions(), LumetaApp.Install);
        host.LoadScene("Title");
        host.Frames(3);
        host.Tap("closeLicence");
        host.Frames(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public int DrawList() => host.Engine.Ui.BuildDrawList().Count;
}
