/*
 * Takes one headless engine through a timing step, a sound and a posted action, and reads IsBusy
 * after the frames of each. The phases share the host and run in order, each starting from the
 * idle state that the one before it ended in.
 */
using Lumeta.Platform.Audio;
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Objects;

/// <summary>A frame is busy while a step times something with the frame time, a sound plays, or posted work waits or has just run.</summary>
public sealed class BusyFrameTests
{
    private sealed class Timer : Behaviour
    {
        public bool Running { get; set; }

        public override void Step()
        {
            if (Running)
            {
                // The value is thrown away because reading it is what marks the frame busy;
                // without this read the timer would count as idle.
                _ = DeltaTime;
            }
        }
    }

    [Fact]
    public void A_frame_is_busy_only_while_something_runs()
    {
        using var fixture = new EngineFixture();
        var host = fixture.Host;
        var engine = fixture.Engine;
        var node = new Node("timer");
        var timer = node.AddComponent(new Timer());
        var source = node.AddComponent(new AudioSource());
        engine.AddRoot(node);
        // Lets the new behaviours start and settle before the idle state is checked.
        host.Frames(2);
        Assert.False(engine.IsBusy);

        timer.Running = true;
        host.Step();
        Assert.True(engine.IsBusy);
        timer.Running = false;
        host.Step();
        Assert.False(engine.IsBusy);

        source.PlayOneShot(new AudioClip("beep", 0.1f));
        host.Step();
        Assert.True(engine.IsBusy);
        // Runs 0.2 s, longer than the 0.1 s sound, so that it has ended by the last frame.
        host.RunFor(0.2);
        Assert.False(engine.IsBusy);

        var signals = 0;
        engine.PostedSignal = () => signals++;
        engine.Post(() => { });
        // Posting makes the engine busy before any frame runs and signals once. The frame that
        // runs the action still counts as busy, and only the one after it is idle.
        Assert.True(engine.IsBusy);
        Assert.Equal(1, signals);
        host.Step();
        Assert.True(engine.IsBusy);
        host.Step();
        Assert.False(engine.IsBusy);
    }
}
