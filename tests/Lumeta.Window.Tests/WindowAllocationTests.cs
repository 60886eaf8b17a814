namespace Lumeta.Window.Tests;

/// <summary>
/// The settled screens in the real window: a frame, with its input, drawing and sound, allocates
/// nothing on the managed heap once it has run for a while.
/// </summary>
public sealed class WindowAllocationTests
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 200;

    /// <summary>Each screen by its scene, with what is tapped to reach its settled state.</summary>
    private static readonly (string Scene, string? Tap)[] Screens =
    [
        ("Title", "closeLicence"),
        ("PushUpTraining", null),
        ("DumbbellTraining", null),
        ("PlankTraining", null),
        ("Record", null),
    ];

    [DisplayFact]
    public void A_settled_frame_allocates_nothing()
    {
        WindowThread.Run(() =>
        {
            using var host = WindowFixture.Open();
            // A settled screen is drawn only when it changes: draw every frame, so the drawing is held to it too.
            host.DrawEveryFrame = true;
            var allocating = new List<string>();
            foreach (var (scene, tap) in Screens)
            {
                WindowFixture.Upright(host.Display);
                host.LoadScene(scene);
                host.Frames(3);
                if (tap is not null)
                {
                    host.Tap(tap);
                }

                host.Frames(WarmUpFrames);
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Frames(MeasuredFrames);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes != 0)
                {
                    allocating.Add($"{scene}: {bytes} bytes in {MeasuredFrames} frames");
                }
            }

            Assert.Empty(allocating);
        });
    }
}
