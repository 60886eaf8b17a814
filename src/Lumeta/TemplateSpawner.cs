using Lumeta.App.shell;
using Lumeta.Platform.Objects;

namespace Lumeta;

/// <summary>Creates a screen template in its first per-frame step, as a scene manager creates its screens.</summary>
public sealed class TemplateSpawner : Behaviour
{
    public string? Template { get; set; }

    public Node? Created { get; private set; }

    /// <summary>The root of a scene that shows one template alone, with the save holder the screens expect.</summary>
    public static Node For(string? template)
    {
        SaveObject.Ensure();
        var node = new Node("TemplateSpawner");
        node.AddComponent<TemplateSpawner>().Template = template;
        return node;
    }

    public override void Step()
    {
        if (Template is not null)
        {
            Created ??= Engine.Current.Instantiate(Template);
        }
    }
}
