using Lumeta.Platform.Objects;

namespace Lumeta;

/// <summary>A development scene that lists the registered scenes; the start scene until the title hub exists.</summary>
public static class SceneList
{
    public const string Name = "SceneList";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.RegisterScene(Name, () => [new Node(Name)]);
    }
}
