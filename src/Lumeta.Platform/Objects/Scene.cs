namespace Lumeta.Platform.Objects;

/// <summary>A loaded scene: a name and its root objects in creation order.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    internal List<Node> Roots { get; } = [];

    public IReadOnlyList<Node> RootObjects => Roots;
}
