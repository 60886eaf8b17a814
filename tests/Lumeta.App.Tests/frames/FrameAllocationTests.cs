using Lumeta.App.Tests.records;
using Lumeta.Platform.Headless;
using Lumeta.Platform.Objects;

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

    /// <summary>
    /// The record screen's strip scrolled by the wheel and flicked both ways (it goes on by itself
    /// after the finger lifts): once its months have been shown, scrolling over them makes nothing,
    /// the pointer's presses and the events sent to the strip included.
    /// </summary>
    [Fact]
    public void A_scrolled_record_strip_allocates_nothing()
    {
        using var screens = new RecordScreens(new DateTime(2024, 5, 1), lines: [RecordScreens.Line("2024/5/3", "10:00")]);
        var strip = screens.Find("Record//Calendar");
        // First over more months than the measured scrolling reaches, either way.
        Scroll(screens.Host, strip, 180);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Scroll(screens.Host, strip, 60);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes == 0, $"scrolling: {bytes} bytes");
    }

    /// <summary>The wheel some steps back, twice as many on and as many back again, then a flick each way.</summary>
    private static void Scroll(HeadlessHost host, Node strip, int steps)
    {
        Wheel(host, strip, -1, steps);
        Wheel(host, strip, 1, 2 * steps);
        Wheel(host, strip, -1, steps);
        Flick(host, strip, 300);
        Flick(host, strip, -300);
    }

    private static void Wheel(HeadlessHost host, Node strip, float step, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Wheel(strip, step);
            host.Engine.Ui.BuildDrawList();
        }
    }

    private static void Flick(HeadlessHost host, Node strip, float dy)
    {
        host.Drag(strip, 0, dy, 0.1f);
        Run(host, 60);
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
