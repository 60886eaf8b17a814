using Lumeta.Platform.Headless;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// Every screen's busiest phase (<see cref="ScreenPhases"/>), run headless with the real tables:
/// once it has settled, a frame (the update and the draw list it leads to) allocates nothing on
/// the managed heap. The host keeps no record of what was played, so only the app's own
/// allocations count. A new screen joins by adding its phase to <see cref="ScreenPhases.All"/>.
/// </summary>
public sealed class FrameAllocationTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    public static TheoryData<string> Phases => new(ScreenPhases.All.Keys);

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_settled_frame_allocates_nothing(string phase)
    {
        using var host = new HeadlessHost(new HostOptions { Now = new DateTime(2024, 5, 1, 10, 0, 0) }, LumetaApp.Install, keepRecord: false);
        ScreenPhases.All[phase](host);
        Run(host, WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, MeasuredFrames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"{phase}: {bytes} bytes in {MeasuredFrames} frames, {bytes / (double)MeasuredFrames:0.#} a frame");
    }

    private static void Run(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            host.Engine.Ui.BuildDrawList();
        }
    }
}
