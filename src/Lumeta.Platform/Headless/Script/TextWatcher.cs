using Lumeta.Platform.Objects;
using Lumeta.Platform.UI;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Reports, by their path, the text elements on shown objects whose text differs from what they
/// showed at the last scan (one seen for the first time counts as changed). Scanning walks the tree without allocating.
/// </summary>
public sealed class TextWatcher(Action<string, string> changed)
{
    private readonly Dictionary<Text, string> shown = [];
    private int pruneAt = 256;

    public void Scan(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }

        if (shown.Count > pruneAt)
        {
            Prune();
        }
    }

    private void Visit(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Text text)
            {
                Check(text);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }

    private void Check(Text text)
    {
        if (shown.TryGetValue(text, out var last) && last == text.Value)
        {
            return;
        }

        shown[text] = text.Value;
        changed(text.Node.Path, text.Value);
    }

    private void Prune()
    {
        foreach (var text in shown.Keys.Where(t => t.Node.IsDestroyed).ToList())
        {
            shown.Remove(text);
        }

        pruneAt = Math.Max(256, shown.Count * 2);
    }
}
