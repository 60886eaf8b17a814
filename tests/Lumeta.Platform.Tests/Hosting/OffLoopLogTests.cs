using Lumeta.Platform.Headless;

namespace Lumeta.Platform.Tests.Hosting;

public sealed class OffLoopLogTests
{
    /// <summary>A helper's line reaches the trace in a later frame; with nobody tracing, that frame must allocate nothing.</summary>
    [Fact]
    public void A_line_logged_off_the_loop_is_handled_on_it_without_allocating_when_nobody_traces()
    {
        using var host = new HeadlessHost(new HostOptions(), install: null, keepRecord: false);
        LogFromAHelperAndStep(host);

        var bytes = new[] { LogFromAHelperAndStep(host), LogFromAHelperAndStep(host) };

        Assert.Equal([0L, 0L], bytes);
    }

    private static long LogFromAHelperAndStep(HeadlessHost host)
    {
        var helper = new Thread(() => host.Log.Write("a helper ended"));
        helper.Start();
        helper.Join();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
