/*
 * Fixes the order in which the engine calls behaviours within a frame, and when objects, scenes
 * and posted work take effect. Each test builds nodes whose probes write a line to the fixture's
 * journal for every call, steps the host, and compares the lines. Take returns the lines and
 * empties the journal, so a bare call to it discards the wake and start lines of the setup and
 * leaves only the frames under test.
 */
using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Tests.Objects;

public sealed class FrameContractTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void CallPointsRunInTheirSlotsAndInTreeOrder()
    {
        // The innermost probes are built first, yet the parent is woken first: waking happens when
        // the root is added and walks the tree from the top.
        f.Engine.AddRoot(f.Probed("A", f.Probed("A1", f.Probed("A1a")), f.Probed("A2")));
        f.Engine.AddRoot(f.Probed("B"));

        Assert.Equal(["woken A", "woken A1", "woken A1a", "woken A2", "woken B"], f.Take());
        f.Host.Step();
        // Depth first, roots in the order they were added. Each phase goes through the whole tree
        // before the next begins, and the second frame has no start lines.
        string[] order = ["A", "A1", "A1a", "A2", "B"];
        Assert.Equal(
            order.Select(n => $"start {n}").Concat(order.Select(n => $"step {n}")).Concat(order.Select(n => $"after {n}")),
            f.Take());
        f.Host.Step();
        Assert.Equal(order.Select(n => $"step {n}").Concat(order.Select(n => $"after {n}")), f.Take());
    }

    [Fact]
    public void TheFramesElapsedSecondsAreReadableDuringTheStep()
    {
        var node = f.Engine.AddRoot(f.Probed("A"));

        f.Host.Step(0.04f);

        Assert.Equal(0.04f, f.ProbeOf(node).SeenDeltaTime);
    }

    [Fact]
    public void ABehaviourInstantiatedDuringAStepIsWokenAtOnceAndStartsBeforeTheFrameIsDrawn()
    {
        // The instance is named after the template's last segment, so the name given here is
        // replaced by "Late(Clone)".
        f.Engine.RegisterTemplate("Screens\\Late", () => f.Probed("ignored"));
        var spawner = f.Engine.AddRoot(f.Probed("Spawner"));
        f.Host.Step();
        f.Take();
        f.ProbeOf(spawner).OnStep = p =>
        {
            // Clears itself first, so the second frame does not make another instance.
            p.OnStep = null;
            f.Engine.Instantiate("Screens\\Late");
        };

        f.Host.Step();
        // The new object is woken inside the spawner's step but gets only its start in this frame;
        // its first step and after come in the next one.
        Assert.Equal(["step Spawner", "woken Late(Clone)", "after Spawner", "start Late(Clone)"], f.Take());
        f.Host.Step();
        Assert.Equal(["step Spawner", "step Late(Clone)", "after Spawner", "after Late(Clone)"], f.Take());
    }

    [Fact]
    public void DisabledBehavioursAndInactiveObjectsGetNoStepsAndStartWhenFirstEnabled()
    {
        var disabled = f.Probed("Disabled");
        f.ProbeOf(disabled).Enabled = false;
        var hidden = f.Probed("Hidden");
        hidden.SetActive(false);
        f.Engine.AddRoot(disabled);
        f.Engine.AddRoot(hidden);

        f.Host.Frames(2);
        // A disabled behaviour on an active object is still woken, whereas an inactive object is
        // not woken until it is activated.
        Assert.Equal(["woken Disabled"], f.Take());

        f.ProbeOf(disabled).Enabled = true;
        hidden.SetActive(true);
        // Activation wakes at once, but both starts wait for the next frame.
        Assert.Equal(["woken Hidden"], f.Take());
        f.Host.Step();
        Assert.Equal(["start Disabled", "start Hidden", "step Disabled", "step Hidden", "after Disabled", "after Hidden"], f.Take());
        f.ProbeOf(disabled).Enabled = false;
        f.Host.Step();
        Assert.Equal(["step Hidden", "after Hidden"], f.Take());
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrame()
    {
        var victim = f.Probed("Victim", f.Probed("Child"));
        var killer = f.Engine.AddRoot(f.Probed("Killer"));
        f.Engine.AddRoot(victim);
        Node? foundAfterDestroy = null;
        f.ProbeOf(killer).OnStep = p =>
        {
            p.OnStep = null;
            f.Engine.Destroy(victim);
            // Looks the child up right after the call, while the frame is still running, to show
            // that destruction has not yet taken effect.
            foundAfterDestroy = f.Engine.Find("Child");
        };

        f.Host.Step();

        // Victim comes after Killer in tree order, so its step ran after it had been marked for
        // destruction.
        Assert.Contains("step Victim", f.Take());
        Assert.NotNull(foundAfterDestroy);
        Assert.True(victim.IsDestroyed);
        Assert.Null(f.Engine.Find("Victim"));
        Assert.Null(f.Engine.Find("Child"));
        f.Host.Step();
        Assert.Equal(["step Killer", "after Killer"], f.Take());
    }

    [Fact]
    public void FindSeesActiveObjectsOfEveryLoadedSceneFirstInTreeOrder()
    {
        f.Engine.RegisterScene("Next", () => [new Node("Screen")]);
        var keeper = f.Engine.AddRoot(new Node("Keeper"));
        keeper.Add(new Node("Deep")).Add(new Node("Target"));
        f.Engine.KeepAcrossScenes(keeper);
        f.Engine.LoadSceneNow("Next");
        var later = f.Engine.AddRoot(new Node("Target"));
        var hiddenParent = f.Engine.AddRoot(new Node("HiddenParent"));
        hiddenParent.Add(new Node("Unseen"));
        hiddenParent.SetActive(false);

        // Both nodes named Target are active; the one under Keeper wins because its root comes
        // first.
        Assert.Same(keeper.FindChild("Deep/Target"), f.Engine.Find("Target"));
        Assert.NotNull(f.Engine.Find("Screen"));
        Assert.Null(f.Engine.Find("HiddenParent"));
        Assert.Null(f.Engine.Find("Unseen"));
        // FindChild also sees children of an inactive parent, unlike the engine's Find.
        Assert.NotNull(hiddenParent.FindChild("Unseen"));
        Assert.Null(hiddenParent.FindChild("Unseen/Missing"));
        // Switching off the parent hides the first Target, so the search moves on to the later
        // root.
        keeper.FindChild("Deep")!.SetActive(false);
        Assert.Same(later, f.Engine.Find("Target"));
    }

    [Fact]
    public void ASceneLoadAtTheEndOfTheFrameKeepsPersistentObjectsAndDestroysTheRest()
    {
        f.Engine.RegisterScene("First", () => [f.Probed("Screen1"), f.Probed("Keeper")]);
        f.Engine.RegisterScene("Second", () => [f.Probed("Screen2")]);
        f.Engine.LoadSceneNow("First");
        // Passes a child, not the root: keeping Part keeps the whole Keeper tree.
        f.Engine.KeepAcrossScenes(f.Engine.Find("Keeper")!.Add(new Node("Part")));
        var screen1 = f.Engine.Find("Screen1")!;
        f.Host.Step();
        f.Take();

        f.ProbeOf(screen1).OnStep = _ => f.Engine.LoadScene("Second");
        f.Host.Step();

        // The load is only requested during the step. Both old roots finish the frame before
        // Screen2 is woken.
        Assert.Equal(["step Screen1", "step Keeper", "after Screen1", "after Keeper", "woken Screen2"], f.Take());
        Assert.True(screen1.IsDestroyed);
        Assert.Equal(["Keeper", "Screen2"], f.Engine.Roots.Select(r => r.Name));
        Assert.Equal("Second", f.Engine.CurrentScene.Name);
        // The kept root is still among the engine's roots but does not belong to the new scene.
        Assert.Equal(["Screen2"], f.Engine.CurrentScene.RootObjects.Select(r => r.Name));
        Assert.Equal(["First", "Second"], f.Host.ScenesLoaded);
        f.Host.Step();
        // Keeper is stepped on without a second start; only the new screen gets one.
        Assert.Equal(["start Screen2", "step Keeper", "step Screen2", "after Keeper", "after Screen2"], f.Take());
    }

    [Theory]
    [InlineData("PushUp\\Setting", "Setting(Clone)")]
    [InlineData("Title", "Title(Clone)")]
    [InlineData("Plank/Tutorial\\Page1", "Page1(Clone)")]
    public void AnInstanceIsNamedAfterTheLastSegmentOfItsTemplate(string template, string instance)
    {
        f.Engine.RegisterTemplate(template, () => new Node("Root"));

        var node = f.Engine.Instantiate(template);

        // Slash and backslash both separate segments: "Plank/Tutorial\Page1" gives "Page1(Clone)",
        // while the full template name is what the host records.
        Assert.Equal(instance, node!.Name);
        Assert.Same(node, f.Engine.Find(instance));
        Assert.Equal((template, instance), f.Host.TemplatesInstantiated.Single());
    }

    [Fact]
    public void AnUnknownTemplateOrSceneIsLoggedAndChangesNothing()
    {
        var screen = f.Engine.AddRoot(new Node("Screen"));

        Assert.Null(f.Engine.Instantiate("Nowhere\\Missing"));
        f.Engine.LoadScene("Missing");
        f.Host.Step();

        // The current objects must survive a load whose scene is unknown, so nothing may be
        // destroyed before the scene is found.
        Assert.False(screen.IsDestroyed);
        Assert.Equal(["template not found: Nowhere\\Missing", "scene not found: Missing"], f.Host.LogLines);
    }

    [Fact]
    public void ContinuationsPostedFromAnotherThreadRunAtTheStartOfTheNextFrame()
    {
        f.Engine.AddRoot(f.Probed("Screen"));
        f.Host.Step();
        f.Take();

        var worker = new Thread(() => f.Engine.Post(() => f.Journal.Add("posted")));
        worker.Start();
        // After Join the post has certainly been made, so the empty journal shows that the worker
        // did not run the action itself.
        worker.Join();
        Assert.Empty(f.Journal);

        f.Host.Step();
        Assert.Equal(["posted", "step Screen", "after Screen"], f.Take());
    }

    [Fact]
    public void AContinuationPostedByAContinuationWaitsForTheNextFrame()
    {
        f.Engine.AddRoot(f.Probed("Screen"));
        f.Host.Step();
        f.Take();
        // The outer action runs in the first frame and posts the inner one, which must wait. An
        // action that keeps posting itself thus cannot hold up a frame for ever.
        f.Engine.Post(() => f.Engine.Post(() => f.Journal.Add("second")));

        f.Host.Step();
        Assert.Equal(["step Screen", "after Screen"], f.Take());
        f.Host.Step();
        Assert.Equal(["second", "step Screen", "after Screen"], f.Take());
    }

    [Fact]
    public void ARootMovedUnderAnotherObjectIsSteppedOnceInItsParentsPlace()
    {
        var moved = f.Engine.AddRoot(f.Probed("Moved"));
        var parent = f.Engine.AddRoot(f.Probed("Parent"));
        f.Engine.AddRoot(f.Probed("Last"));
        parent.Add(moved);
        f.Take();

        // The first frame also holds the start lines, so it is discarded and the second one shows
        // the plain order.
        f.Host.Step();
        f.Take();
        f.Host.Step();

        // Moved was the first root and is now stepped after Parent and before Last, once only,
        // because it has left the list of roots.
        Assert.Equal(["step Parent", "step Moved", "step Last", "after Parent", "after Moved", "after Last"], f.Take());
        Assert.Equal(["Parent", "Last"], f.Engine.Roots.Select(r => r.Name));
    }

    [Fact]
    public void PauseAndQuitReachEveryActiveBehaviour()
    {
        var hidden = f.Probed("Hidden");
        f.Engine.AddRoot(f.Probed("Screen"));
        f.Engine.AddRoot(hidden);
        // Hidden was woken when added and then switched off, so it must get none of the three
        // calls.
        hidden.SetActive(false);
        f.Take();

        f.Host.Background();
        f.Host.Foreground();
        f.Host.Quit();

        // No frame has run, so Screen was woken but never started, and pause and quit reach it all
        // the same.
        Assert.Equal(["pause True Screen", "pause False Screen", "quit Screen"], f.Take());
    }
}
