using System.Collections.Concurrent;
using Lumeta.Platform.Audio;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Objects;

/// <summary>
/// The object model and the frame loop. One frame, in this order: posted continuations →
/// UI events → pending start steps → per-frame steps → after-frame steps → start steps of what
/// the frame created or showed → audio clock → draw → destruction of what was destroyed → a
/// requested scene load. The second round of start steps means a screen is never drawn in the
/// default state of its layout: it is first shown as its start step left it.
/// </summary>
public sealed class Engine
{
    private static Engine? current;

    private readonly List<Node> roots = [];
    private readonly Dictionary<string, Func<IEnumerable<Node>>> scenes = [];
    private readonly Dictionary<string, Func<Node>> templates = [];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Node> pendingDestroy = [];
    // A plain array, walked by index: the frame's loops over it are the engine's hottest code.
    private Behaviour[] frameBehaviours = new Behaviour[64];
    private int behaviourCount;

    /// <summary>Counts changes to any tree's shape (see <see cref="TreeChanged"/>); shared by every engine, so a change
    /// made through whichever engine is current is never missed.</summary>
    private static long treeVersion;

    /// <summary>The tree version <see cref="frameBehaviours"/> was collected at; a new engine has collected nothing.</summary>
    private long collectedVersion = -1;

    /// <summary>False once a pass of start steps has left no behaviour of the collected list that could start.</summary>
    private bool startsPending;
    private string? pendingScene;
    private bool timeMeasured;
    private bool sceneLoaded;
    private bool sounded;
    private bool ranPosted;

    /// <summary>Rounds of start steps before the draw; a start step that creates objects whose
    /// start steps create more is unusual, and a runaway chain must not hang the frame.</summary>
    private const int StartRoundsBeforeDraw = 4;

    public Engine(Services services)
    {
        Services = services ?? throw new ArgumentNullException(nameof(services));
        Audio = new AudioSystem();
        CurrentScene = new Scene("");
        current = this;
        Ui = new UiSystem(this);
        UiEvents = Ui.Events;
    }

    /// <summary>The engine that runs the app; set when an engine is created.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("no engine has been created");

    public static bool HasCurrent => current is not null;

    public Services Services { get; }

    public AudioSystem Audio { get; }

    /// <summary>The UI toolkit: text measurer, pointer-event dispatch, hit-testing and the draw list.</summary>
    public UiSystem Ui { get; }

    public Scene CurrentScene { get; private set; }

    /// <summary>The frame's elapsed seconds, readable during the steps.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>
    /// True when the frame just run leaves something that needs the next frame on time: a step
    /// measured time (read the frame's elapsed seconds through <see cref="Behaviour"/>), a sound
    /// played in it (a clip that ended is seen to have ended by the next frame's steps), posted
    /// work ran or waits, or a scene was loaded whose start steps are still to run. All
    /// timing is the sum of frame times, so a frame in which no step read it and none of the
    /// rest holds can be followed by a wait for input without anything running late.
    /// </summary>
    public bool IsBusy => timeMeasured || sceneLoaded || sounded || ranPosted || !posted.IsEmpty;

    /// <summary>Set whenever posted work is queued, from whatever thread posts it (a window waiting for input wakes on it).</summary>
    public Action? PostedSignal { get; set; }

    /// <summary>Sum of all frame times so far.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Dispatches pointer events in the UI-event slot of the frame (set by the UI toolkit).</summary>
    public IFrameStage? UiEvents { get; set; }

    /// <summary>Draws the frame (the window backend); null when headless.</summary>
    public IFrameStage? Drawer { get; set; }

    public IReadOnlyList<Node> Roots => roots;

    public event Action<string>? SceneLoaded;

    public event Action<string, Node>? TemplateInstantiated;

    public event Action<Node>? ObjectDestroyed;

    public void RegisterScene(string name, Func<IEnumerable<Node>> build) => scenes[name] = build;

    public void RegisterTemplate(string name, Func<Node> build) => templates[name] = build;

    public bool HasTemplate(string name) => templates.ContainsKey(name);

    public IEnumerable<string> SceneNames => scenes.Keys;

    public IEnumerable<string> TemplateNames => templates.Keys;

    /// <summary>Runs an action on the frame loop at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        posted.Enqueue(action);
        PostedSignal?.Invoke();
    }

    /// <summary>The frame's elapsed seconds for a step that times something with them.</summary>
    internal float MeasureDeltaTime()
    {
        timeMeasured = true;
        return DeltaTime;
    }

    /// <summary>Runs one frame with the given elapsed seconds.</summary>
    public void RunFrame(float dt)
    {
        DeltaTime = dt;
        FrameCount++;
        timeMeasured = false;
        sceneLoaded = false;
        ranPosted = !posted.IsEmpty;
        if (ranPosted)
        {
            RunPosted();
        }

        UiEvents?.Run(this);
        RunStarts();
        CollectBehaviours();
        for (var i = 0; i < behaviourCount; i++)
        {
            var b = frameBehaviours[i];
            if (b.IsStarted && Runs(b))
            {
                b.Step();
            }
        }

        CollectBehaviours();
        for (var i = 0; i < behaviourCount; i++)
        {
            var b = frameBehaviours[i];
            if (b.IsStarted && Runs(b))
            {
                b.AfterStep();
            }
        }

        RunStartsBeforeDraw();
        sounded = Audio.IsSounding;
        Audio.Advance(dt);
        Time += dt;
        Drawer?.Run(this);
        ProcessDestroys();
        ProcessSceneLoad();
    }

    /// <summary>Only what was posted before this frame began: a continuation that posts another leaves it for the next frame.</summary>
    private void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            action();
        }
    }

    private void RunStartsBeforeDraw()
    {
        for (var round = 0; round < StartRoundsBeforeDraw; round++)
        {
            if (!RunStarts())
            {
                return;
            }
        }
    }

    /// <summary>Runs the start step of every woken, enabled behaviour that has not started; true when one ran.</summary>
    private bool RunStarts()
    {
        CollectBehaviours();
        if (!startsPending)
        {
            return false;
        }

        var ran = false;
        for (var i = 0; i < behaviourCount; i++)
        {
            var b = frameBehaviours[i];
            if (!b.IsStarted && Runs(b))
            {
                b.IsStarted = true;
                b.Start();
                ran = true;
            }
        }

        // Every behaviour on the list that could start has started. Another can come only with a change
        // to a tree (an object added or shown, a behaviour woken or enabled before it started), and a
        // start step that made one leaves the list to be collected again.
        startsPending = collectedVersion != TreeVersion;
        return ran;
    }

    /// <summary>Requests that the scene be loaded at the end of the frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>Loads a scene at once; the host uses this for the first scene.</summary>
    public void LoadSceneNow(string name)
    {
        pendingScene = name;
        ProcessSceneLoad();
    }

    private void ProcessSceneLoad()
    {
        if (pendingScene is not { } name)
        {
            return;
        }

        pendingScene = null;
        if (!scenes.TryGetValue(name, out var build))
        {
            Services.Log.Write($"scene not found: {name}");
            return;
        }

        foreach (var root in roots.Where(r => !r.SurvivesSceneLoad).ToList())
        {
            DestroyNow(root);
        }

        CurrentScene = new Scene(name);
        var created = build().ToList();
        foreach (var root in created)
        {
            AttachRoot(root);
        }

        foreach (var root in created)
        {
            WakeTree(root);
        }

        sceneLoaded = true;
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Instantiates a registered template as a new root of the current scene, named "Last(Clone)".</summary>
    public Node? Instantiate(string templateName)
    {
        if (!templates.TryGetValue(templateName, out var build))
        {
            Services.Log.Write($"template not found: {templateName}");
            return null;
        }

        var root = build();
        root.Name = InstanceName(templateName);
        AttachRoot(root);
        WakeTree(root);
        TemplateInstantiated?.Invoke(templateName, root);
        return root;
    }

    /// <summary>"PushUp\Setting" gives "Setting(Clone)".</summary>
    public static string InstanceName(string templateName)
    {
        ArgumentNullException.ThrowIfNull(templateName);
        var cut = templateName.LastIndexOfAny(['\\', '/']);
        return templateName[(cut + 1)..] + "(Clone)";
    }

    /// <summary>Adds a detached node as a new root of the current scene and wakes it.</summary>
    public Node AddRoot(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        AttachRoot(node);
        WakeTree(node);
        return node;
    }

    private void AttachRoot(Node node)
    {
        node.DetachFromParent();
        roots.Add(node);
        TreeChanged();
        CurrentScene.Roots.Add(node);
        AttachTree(node, CurrentScene);
    }

    /// <summary>A root that becomes another object's child stops being a root, so it is stepped once, under its parent.</summary>
    internal void Unroot(Node node)
    {
        if (roots.Remove(node))
        {
            node.Scene?.Roots.Remove(node);
            TreeChanged();
        }
    }

    internal void AttachTree(Node node, Scene scene)
    {
        node.Scene = scene;
        foreach (var child in node.Children)
        {
            AttachTree(child, scene);
        }
    }

    /// <summary>Marks the root of this object to survive scene loads.</summary>
    public void KeepAcrossScenes(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var root = node;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.SurvivesSceneLoad = true;
    }

    internal void WakeTree(Node node)
    {
        if (!node.IsLive || !node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var b in node.Components.OfType<Behaviour>().ToList())
        {
            Wake(b);
        }

        foreach (var child in node.Children.ToList())
        {
            WakeTree(child);
        }
    }

    internal void Wake(Behaviour behaviour)
    {
        if (behaviour.IsWoken)
        {
            return;
        }

        behaviour.IsWoken = true;
        TreeChanged();
        behaviour.Woken();
    }

    /// <summary>The first active object of this name, in tree order, in all loaded scenes.</summary>
    public Node? Find(string name)
    {
        foreach (var root in roots)
        {
            var hit = FindActive(root, name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = FindActive(children[i], name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public void Destroy(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!pendingDestroy.Contains(node))
        {
            pendingDestroy.Add(node);
        }
    }

    private void ProcessDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToList();
            pendingDestroy.Clear();
            foreach (var node in batch)
            {
                DestroyNow(node);
            }
        }
    }

    private void DestroyNow(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        node.DetachFromParent();
        roots.Remove(node);
        node.Scene?.Roots.Remove(node);
        MarkDestroyed(node);
        TreeChanged();
        ObjectDestroyed?.Invoke(node);
    }

    private void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var source in node.GetComponents<AudioSource>())
        {
            Audio.Remove(source);
        }

        foreach (var child in node.Children)
        {
            MarkDestroyed(child);
        }
    }

    /// <summary>Pause notification: true when the app goes to the background, false when it returns.</summary>
    public void SendPause(bool paused)
    {
        CollectBehaviours();
        foreach (var b in ActiveBehaviours())
        {
            b.OnPause(paused);
        }
    }

    public void SendQuit()
    {
        CollectBehaviours();
        foreach (var b in ActiveBehaviours())
        {
            b.OnQuit();
        }
    }

    /// <summary>The version of the shape of every tree: it moves whenever an object is added, moved, removed,
    /// shown, hidden, destroyed or woken, or a component is added, so lists made from a walk of the tree
    /// can be kept until it moves.</summary>
    internal static long TreeVersion => Volatile.Read(ref treeVersion);

    /// <summary>Notes that a tree's shape changed: the lists kept from walking it are made again when next used.</summary>
    internal static void TreeChanged() => Interlocked.Increment(ref treeVersion);

    private void Keep(Behaviour b)
    {
        if (behaviourCount == frameBehaviours.Length)
        {
            Array.Resize(ref frameBehaviours, behaviourCount * 2);
        }

        frameBehaviours[behaviourCount++] = b;
    }

    /// <summary>The collected behaviours that are active and enabled now, apart from the list (a call may change the trees).</summary>
    private List<Behaviour> ActiveBehaviours()
    {
        var active = new List<Behaviour>();
        for (var i = 0; i < behaviourCount; i++)
        {
            if (frameBehaviours[i].IsActiveAndEnabled)
            {
                active.Add(frameBehaviours[i]);
            }
        }

        return active;
    }

    /// <summary>
    /// Whether a behaviour of the collected list is active and enabled now. While no tree has changed
    /// since the list was collected, every object on it is still active and alive, so only the
    /// behaviour's own switch needs looking at; after a change (a step that hid or destroyed an
    /// object) its object's whole line of parents is looked at again.
    /// </summary>
    private bool Runs(Behaviour b) => b.Enabled && (collectedVersion == TreeVersion || b.IsActiveAndEnabled);

    /// <summary>Every woken behaviour of every active object, in tree order; walked again only when a tree changed.</summary>
    private void CollectBehaviours()
    {
        var version = TreeVersion;
        if (version == collectedVersion)
        {
            return;
        }

        collectedVersion = version;
        startsPending = true;
        Array.Clear(frameBehaviours, 0, behaviourCount);
        behaviourCount = 0;
        foreach (var root in roots)
        {
            Collect(root);
        }
    }

    private void Collect(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // Index loops: interface enumerators would allocate.
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.IsWoken)
            {
                Keep(b);
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
