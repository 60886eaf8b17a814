using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Hosting;

/// <summary>
/// Creates one registered template in a per-frame step, as a scene manager creates its screens,
/// so checks that walk every template see each one as the app shows it. <see cref="Load"/> puts
/// it alone into a scene of its own (after what <c>prepare</c> sets up, such as the save holder).
/// </summary>
public sealed class TemplateSpawner(string template) : Behaviour
{
    public const string SceneName = "TemplateProbe";

    private bool spawned;

    /// <summary>While false the spawner waits (a test lets the window settle first).</summary>
    public bool Armed { get; set; } = true;

    /// <summary>The template's instance, once created (null when it is not registered).</summary>
    public Node? Created { get; private set; }

    public override void Step()
    {
        if (Armed && !spawned)
        {
            spawned = true;
            Created = Engine.Current.Instantiate(template);
        }
    }

    /// <summary>Loads a scene that holds only a spawner of the template; the template appears in the next frame.</summary>
    public static TemplateSpawner Load(AppHost host, string template, Action? prepare = null, bool armed = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        var spawner = new TemplateSpawner(template) { Armed = armed };
        host.Engine.RegisterScene(SceneName, () =>
        {
            prepare?.Invoke();
            var node = new Node("TemplateSpawner");
            node.AddComponent(spawner);
            return [node];
        });
        host.LoadScene(SceneName);
        return spawner;
    }
}
