/*
 * Runs a small tree of probes frame by frame and compares the order of the calls they journal.
 * Settled takes the tree past its first frame and empties the journal, so a test sees only what
 * its own changes cause. FrameWhereAStepDoes hooks a change into A's next step and returns the
 * entries of that frame. Within a frame the expected order is the steps, then the after calls,
 * then the starts of behaviours that a step added, showed or enabled.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Objects;

/// <summary>
/// The engine keeps the behaviours it steps from one frame to the next; every change to a tree,
/// made between frames or by a step inside one, must show in the very next slot that looks.
/// </summary>
public sealed class TreeChangeTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Three roots A, B, C (B with a child B1), every one started and stepped once.</summary>
    private (Node A, Node B, Node B1, Node C) Settled()
    {
        var b1 = f.Probed("B1");
        var nodes = (f.Engine.AddRoot(f.Probed("A")), f.Engine.AddRoot(f.Probed("B", b1)), b1, f.Engine.AddRoot(f.Probed("C")));
        f.Host.Step();
        // Drops the woken, start and first step entries, which would otherwise lead the next list
        // a test takes.
        f.Take();
        return nodes;
    }

    /// <summary>Makes A's next step do <paramref name="change"/>, runs that frame and returns what it journalled.</summary>
    private List<string> FrameWhereAStepDoes(Node a, Action change)
    {
        f.ProbeOf(a).OnStep = p =>
        {
            // Cleared before the change runs, so the change happens in one frame only and a later
            // call can hook in another.
            p.OnStep = null;
            change();
        };
        f.Host.Step();
        return f.Take();
    }

    [Fact]
    public void AnObjectHiddenByAnEarlierStepIsNotSteppedLaterInTheSameFrame()
    {
        var (a, b, b1, c) = Settled();

        // A steps before B, so hiding B from A's step still stops B in this frame, and B1 goes
        // with its parent.
        Assert.Equal(["step A", "step C", "after A", "after C"], FrameWhereAStepDoes(a, () => b.SetActive(false)));
        Assert.Equal(["step A", "after A"], FrameWhereAStepDoes(a, () => c.SetActive(false)));

        b.SetActive(true);
        c.SetActive(true);
        // B1 is now hidden by its own flag, so showing B does not bring it back.
        b1.SetActive(false);
        f.Host.Step();
        Assert.Equal(["step A", "step B", "step C", "after A", "after B", "after C"], f.Take());
    }

    [Fact]
    public void AnObjectAddedOrShownByAStepStartsBeforeTheDrawAndStepsFromTheNextFrame()
    {
        var (a, b, _, _) = Settled();
        var hidden = f.Probed("Hidden");
        hidden.SetActive(false);
        f.Engine.AddRoot(hidden);
        f.Host.Step();
        f.Take();

        var frame = FrameWhereAStepDoes(a, () =>
        {
            b.Add(f.Probed("B2"));
            hidden.SetActive(true);
        });

        // Skip(1) drops "step A", which the probe writes before it runs its hook. The new probes
        // wake at the moment of the change but get no step in this frame.
        Assert.Equal(["woken B2", "woken Hidden", "step B", "step B1", "step C", "after A", "after B", "after B1", "after C", "start B2", "start Hidden"], frame.Skip(1));
        f.Host.Step();
        Assert.Equal(["step A", "step B", "step B1", "step B2", "step C", "step Hidden"], f.Take().Where(l => l.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABehaviourAddedToAnObjectThatIsAlreadySteppedJoinsInItsPlace()
    {
        var (a, b, _, c) = Settled();

        var frame = FrameWhereAStepDoes(a, () => c.AddComponent(new Probe { Journal = f.Journal }));
        Assert.Equal(["step A", "woken C", "step B", "step B1", "step C", "after A", "after B", "after B1", "after C", "start C"], frame);

        b.AddComponent(new Probe { Journal = f.Journal });
        // Drops "woken B", written between frames. The new probe starts at the head of the next
        // frame and steps in it, so B appears twice.
        f.Take();
        f.Host.Step();
        Assert.Equal(["start B", "step A", "step B", "step B", "step B1", "step C", "step C"], f.Take().Where(l => !l.StartsWith("after", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnObjectMovedOrDestroyedIsSteppedInItsNewPlaceOrNoMore()
    {
        var (a, _, b1, c) = Settled();

        // Under C, B1 comes after C in both slots, and it is neither woken nor started again.
        Assert.Equal(["step A", "step B", "step B1", "step C", "after A", "after B", "after C", "after B1"], FrameWhereAStepDoes(a, () => c.Add(b1)));
        Assert.Equal(["step A", "step B", "step C", "step B1"], FrameWhereAStepDoes(a, () => f.Engine.Destroy(a)).Where(l => l.StartsWith("step", StringComparison.Ordinal)));
        f.Host.Step();

        Assert.Equal(["step B", "step C", "step B1", "after B", "after C", "after B1"], f.Take());
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void ABehaviourThatNeverStartedStartsInTheFrameAStepEnablesIt()
    {
        var (a, _, _, c) = Settled();
        var late = c.AddComponent(new Probe { Journal = f.Journal });
        late.Enabled = false;
        // Two frames pass while the probe is disabled, so its start is still owed when A's step
        // enables it.
        f.Host.Frames(2);
        f.Take();

        Assert.Equal(["step A", "step B", "step B1", "step C", "after A", "after B", "after B1", "after C", "start C"], FrameWhereAStepDoes(a, () => late.Enabled = true));
        f.Host.Step();
        Assert.Equal(2, f.Take().Count(l => l == "step C"));
    }
}
