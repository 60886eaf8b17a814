namespace Lumeta.Platform.Objects;

/// <summary>
/// Anything attached to a <see cref="Node"/>: UI elements, audio sources and behaviours.
/// </summary>
public abstract class Component
{
    private Node? node;

    /// <summary>The object this component is attached to.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    internal void Attach(Node owner) => node = owner;

    /// <summary>The object's name, for logs and lookups.</summary>
    public string Name => Node.Name;

    /// <summary>The engine that runs this component's object.</summary>
    protected static Engine Engine => Engine.Current;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
}
