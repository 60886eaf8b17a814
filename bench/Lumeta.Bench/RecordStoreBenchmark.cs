using BenchmarkDotNet.Attributes;
using Lumeta.App.records;
using Lumeta.Platform.Log;
using Lumeta.Platform.Storage;

namespace Lumeta.Bench;

/// <summary>
/// The record store over a file of 10,000 workouts (about ten years, a few a week): loading it,
/// the month and day queries of the record screen, and deleting one record (the file rewritten
/// atomically), beside reading the file's bytes, the floor any load stands on.
/// </summary>
[MemoryDiagnoser]
public class RecordStoreBenchmark
{
    private const int Records = 10_000;

    private string dir = null!;
    private string file = null!;
    private SaveRecord store = null!;
    private int deleted;

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("lumeta-bench-").FullName;
        file = RecordFiles.Write(dir, Records);
        store = new SaveRecord(new FileStore(dir), new AppLog(null, verbose: false));
        store.loadAllDataInner();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dir, recursive: true);

    [Benchmark(Baseline = true)]
    public int ReadFileBytes() => File.ReadAllBytes(file).Length;

    [Benchmark]
    public int Load() => store.loadAllData().Count;

    [Benchmark]
    public int MonthQuery() => store.loadRecordData(2029, 6).Count;

    [Benchmark]
    public int DayQuery() => store.loadRecordDataDay(new DateTime(2029, 6, 14)).Count;

    /// <summary>Deletes a record from the middle of the list; the file shrinks by one line a call,
    /// which over a run of a few thousand calls leaves it nearly as long.</summary>
    [Benchmark]
    public int DeleteWithRewrite()
    {
        var list = store.m_save_list;
        store.Delete(list[(list.Count / 2) + (deleted++ % 7)]);
        return store.m_save_list.Count;
    }
}
