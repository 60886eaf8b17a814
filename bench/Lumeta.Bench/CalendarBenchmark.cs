using BenchmarkDotNet.Attributes;
using Lumeta.App;
using Lumeta.App.records;
using Lumeta.Platform.Headless;

namespace Lumeta.Bench;

/// <summary>
/// Redrawing one month block of the record screen's calendar over 10,000 records in memory (what
/// the strip does for each block it moves while scrolling), and an idle frame of the record scene.
/// Neither should allocate once the months have been seen.
/// </summary>
[MemoryDiagnoser]
public class CalendarBenchmark
{
    private const int RECORDS = 10_000;

    private HeadlessHost host = null!;
    private Item item = null!;
    private int month;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Directory.CreateTempSubdirectory("lumeta-bench-").FullName;
        RecordFiles.Write(dir, RECORDS);
        host = new HeadlessHost(new HostOptions { DataDir = dir }, LumetaApp.Install);
        host.LoadScene(RecordScene.NAME);
        host.Frames(30);
        item = host.Engine.Find("View_Infinite")!.GetComponentsInChildren<Item>().First(i => i.Node.ActiveInHierarchy);
        item.UpdateItem(0);
        item.UpdateItem(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void RedrawBlock()
    {
        month ^= 1;
        item.UpdateItem(month);
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.Step();
}
