using Lumeta.Platform.UI;

namespace Lumeta.Platform.Objects;

/// <summary>
/// An object of the scene graph: a name, a parent, ordered children, an active flag,
/// a rectangle and components. A node made with <c>new Node(name)</c> is detached until it
/// is parented under a live node or added as a root by the engine.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public Node(string name)
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The children as the list itself, for the walks of every frame: read through the
    /// interface, each count and item would be a call of its own.</summary>
    internal List<Node> ChildList => children;

    /// <summary>The components as the list itself, for the same walks.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The first canvas among the components, kept as they are added: every walk of the UI asks each node for it.</summary>
    internal Canvas? FirstCanvas { get; private set; }

    /// <summary>The first clipping mask among the components, kept for the same reason.</summary>
    internal RectMask? FirstMask { get; private set; }

    public RectTransform Rect { get; }

    /// <summary>The scene this node lives in; null while detached.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Kept when another scene is loaded (only meaningful on roots).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>True when the node belongs to a loaded scene.</summary>
    public bool IsLive => Scene is not null && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Engine.TreeChanged();
        if (value && IsLive && ActiveInHierarchy)
        {
            Engine.Current.WakeTree(this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        components.Add(component);
        if (component is Canvas canvas)
        {
            FirstCanvas ??= canvas;
        }
        else if (component is RectMask mask)
        {
            FirstMask ??= mask;
        }

        Engine.TreeChanged();
        if (component is Behaviour behaviour && IsLive && ActiveInHierarchy)
        {
            Engine.Current.Wake(behaviour);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>Components of this type on this node and every descendant, in tree order (inactive ones included).</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                yield return match;
            }
        }

        foreach (var child in children)
        {
            foreach (var m in child.GetComponentsInChildren<T>())
            {
                yield return m;
            }
        }
    }

    /// <summary>
    /// Adds a child at the end (or moves it here), keeping the child's local layout. A detached
    /// tree added under a live node joins its scene and its behaviours are woken, as if instantiated there.
    /// </summary>
    public Node Add(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is null && child.Scene is not null)
        {
            Engine.Current.Unroot(child);
        }

        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        Engine.TreeChanged();
        if (IsLive && child.Scene is null)
        {
            Engine.Current.AttachTree(child, Scene!);
            if (child.ActiveInHierarchy)
            {
                Engine.Current.WakeTree(child);
            }
        }

        return child;
    }

    public Node? GetChild(int index) => index >= 0 && index < children.Count ? children[index] : null;

    /// <summary>Follows a child path such as "window/Scrollbar/bar"; inactive children are found too.</summary>
    public Node? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        var rest = path.AsSpan();
        while (current is not null)
        {
            var cut = rest.IndexOf('/');
            current = current.ChildNamed(cut < 0 ? rest : rest[..cut]);
            if (cut < 0)
            {
                break;
            }

            rest = rest[(cut + 1)..];
        }

        return current;
    }

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first descendant with this name in tree order, inactive ones included.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindDescendant(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent = null;
        Engine.TreeChanged();
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Path;
}
