using Lumeta.Platform.Objects;

namespace Lumeta.Platform.Headless.Script;

/// <summary>
/// Finds the object a target names, the same way for tests, scripts and every host: "name" is the
/// first active object with that name in tree order; "name/child/grandchild" follows children
/// from it; "name//other" is the first active object named "other" anywhere below it, in tree
/// order. The forms combine ("a/b//c/d"). A name may itself hold "/" (a day cell named
/// "2024/5/1"): at every step the whole rest of the text is tried as one name before it is split.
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
    /// The active object the target names, or null. With <paramref name="includeInactive"/>, when no
    /// active object matches, the first match among all objects (so that a check can tell an
    /// inactive object from a missing one). A <paramref name="plainName"/> is never split.
    /// </summary>
    public static Node? Resolve(Engine engine, string target, bool includeInactive = false, bool plainName = false)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(target);
        var node = Search(engine, target, activeOnly: true, plainName);
        return node is null && includeInactive ? Search(engine, target, activeOnly: false, plainName) : node;
    }

    /// <summary>A message naming the whole target and the longest part of it that was found.</summary>
    public static string Missing(Engine engine, string target)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(target);
        for (var i = target.Length - 2; i > 0; i--)
        {
            // The first slash of each separator, from the right: the longest head first.
            if (target[i] != '/' || target[i - 1] == '/')
            {
                continue;
            }

            if (Search(engine, target[..i], activeOnly: true, plainName: false) is { } found)
            {
                return $"no active object \"{target}\": \"{found.Path}\" is there, but nothing active matches \"{target[i..].TrimStart('/')}\" below it";
            }
        }

        return $"no active object \"{target}\"";
    }

    private static Node? Search(Engine engine, string target, bool activeOnly, bool plainName)
    {
        var whole = Top(engine, target, activeOnly);
        if (whole is not null || plainName)
        {
            return whole;
        }

        foreach (var (head, rest, deep) in Splits(target))
        {
            if (Top(engine, head, activeOnly) is { } start && Below(start, rest, deep, activeOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Node? Below(Node from, string path, bool deep, bool activeOnly)
    {
        var whole = Next(from, path, deep, activeOnly);
        if (whole is not null)
        {
            return whole;
        }

        foreach (var (head, rest, nextDeep) in Splits(path))
        {
            if (Next(from, head, deep, activeOnly) is { } step && Below(step, rest, nextDeep, activeOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every way to cut the text at one separator, first cut first: the head, the rest, and whether the cut is "//".</summary>
    private static IEnumerable<(string Head, string Tail, bool Deep)> Splits(string text)
    {
        for (var i = text.IndexOf('/'); i > 0 && i < text.Length - 1; i = text.IndexOf('/', i + 1))
        {
            var deep = text[i + 1] == '/';
            var rest = text[(i + (deep ? 2 : 1))..];
            if (rest.Length > 0)
            {
                yield return (text[..i], rest, deep);
            }

            if (deep)
            {
                i++;
            }
        }
    }

    private static Node? Top(Engine engine, string name, bool activeOnly) =>
        engine.Find(name) ?? (activeOnly ? null : FindAny(engine, name));

    private static Node? Next(Node from, string name, bool deep, bool activeOnly)
    {
        var node = deep ? (activeOnly ? FindActiveDescendant(from, name) : from.FindDescendant(name)) : ChildNamed(from, name);
        return node is null || (activeOnly && !node.ActiveSelf) ? null : node;
    }

    private static Node? ChildNamed(Node from, string name)
    {
        foreach (var child in from.Children)
        {
            if (!child.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private static Node? FindActiveDescendant(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindActiveDescendant(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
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
