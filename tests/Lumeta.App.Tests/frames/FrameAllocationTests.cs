using Lumeta.App.dumbbell;
using Lumeta.App.plank;
using Lumeta.App.pushup;
using Lumeta.App.Tests.shell;
using Lumeta.Platform.Headless;

namespace Lumeta.App.Tests.frames;

/// <summary>
/// Every screen's busiest phase, run headless with the real tables: once it has settled, a frame
/// (the update and the draw list it leads to) allocates nothing on the managed heap.
/// </summary>
public sealed class FrameAllocationTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 300;

    public static TheoryData<string> Phases => new(PhaseSetups.Keys);

    private static readonly Dictionary<string, Action<HeadlessHost>> PhaseSetups = new()
    {
        ["title"] = h =>
        {
            h.LoadScene("Title");
            h.Frames(3);
            h.Tap("closeLicence");
        },
        ["pushup settings"] = h => h.LoadScene(PushUpScene.NAME),
        ["dumbbell settings"] = h => h.LoadScene(DumbbellScene.NAME),
        ["plank settings"] = h => h.LoadScene(PlankScene.NAME),
        ["record"] = h => h.LoadScene("Record"),
    };

    // Not yet in the list: the workouts while counting and resting (push-up, dumbbell, plank) still
    // allocate a few bytes a frame on average, when a voice starts (the host's record of the clip
    // and its trace fields) and when a shown number changes (its text and laid-out lines).

    [Theory]
    [MemberData(nameof(Phases))]
    public void A_settled_frame_allocates_nothing(string phase)
    {
        using var temp = new TempHost(new DateTime(2024, 5, 1, 10, 0, 0));
        var host = temp.Host;
        PhaseSetups[phase](host);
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
