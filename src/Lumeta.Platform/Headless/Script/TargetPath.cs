using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Finds the object a script names: "name" is the first active object with that name in tree
/// order; "name/child/grandchild" follows children from it; "name//other" is the first
/// descendant named "other" below it. The forms combine ("a/b//c/d").
/// </summary>
public static class TargetPath
{
    /// <summary>Why the text is not a target path, or null when it is one.</summary>
    public static string? Problem(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Length == 0 || target.StartsWith('/') || target.EndsWith('/') || target.Contains("///", StringComparison.Ordinal))
        {
            return $"bad target \"{target}\"";
        }

        return null;
    }

    /// <summary>
    /// The object, or null. With <paramref name="includeInactive"/> the first name also matches
    /// inactive objects, so that a check can tell an inactive object from a missing one.
    /// </summary>
    public static Node? Resolve(Engine engine, string target, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(target);
        var parts = target.Split('/');
        var node = engine.Find(parts[0]) ?? (includeInactive ? FindAny(engine, parts[0]) : null);
        for (var i = 1; i < parts.Length && node is not null; i++)
        {
            node = parts[i].Length == 0 ? node.FindDescendant(parts[++i]) : node.FindChild(parts[i]);
        }

        return node;
    }

    private static Node? FindAny(Engine engine, string name)
    {
        foreach (var root in engine.Roots)
        {
            if (root.IsDestroyed)
            {
                continue;
            }

            var hit = root.Name == name ? root : root.FindDescendant(name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }
}
