using System.Numerics;
using Lumeta.Platform.Objects;
using Lumeta.Platform.UI.Events;

namespace Lumeta.Platform.UI.Layout;

/// <summary>Fluent set-up of a node's rectangle, components, children and button bindings; every method returns the node.</summary>
public static class NodeLayout
{
    /// <summary>Both anchors at one point of the parent (fractions); <see cref="Size"/> is then the size.</summary>
    public static Node Anchor(this Node node, float x, float y) => node.Anchors(x, y, x, y);

    public static Node Anchors(this Node node, float minX, float minY, float maxX, float maxY)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.AnchorMin = new Vector2(minX, minY);
        node.Rect.AnchorMax = new Vector2(maxX, maxY);
        return node;
    }

    public static Node Pivot(this Node node, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.Pivot = new Vector2(x, y);
        return node;
    }

    /// <summary>The anchored position (pivot relative to the anchors), layout units, y up.</summary>
    public static Node At(this Node node, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>The size delta: the size for point anchors, the growth beyond the anchors' span otherwise.</summary>
    public static Node Size(this Node node, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static Node Stretch(this Node node, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        node.Anchors(0, 0, 1, 1).Pivot(0.5f, 0.5f);
        node.Rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        node.Rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return node;
    }

    public static Node Rotate(this Node node, float degrees)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.Rotation = degrees;
        return node;
    }

    public static Node Scale(this Node node, float scale)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Rect.Scale = new Vector2(scale, scale);
        return node;
    }

    /// <summary>Appends the children in order.</summary>
    public static Node Nest(this Node node, params Node[] children)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(children);
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }

    /// <summary>Adds a new component of the type and lets <paramref name="configure"/> set it up.</summary>
    public static Node With<T>(this Node node, Action<T>? configure = null) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(node);
        var component = node.AddComponent<T>();
        configure?.Invoke(component);
        return node;
    }

    /// <summary>Adds a component made beforehand (a screen behaviour whose operations the layout binds).</summary>
    public static Node With<T>(this Node node, T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(node);
        node.AddComponent(component);
        return node;
    }

    /// <summary>Hands the node's component of this type to <paramref name="take"/> (to wire a behaviour's field).</summary>
    public static Node Get<T>(this Node node, Action<T> take) where T : class
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(take);
        take(node.GetComponent<T>() ?? throw new InvalidOperationException($"{node.Name} has no {typeof(T).Name}"));
        return node;
    }

    /// <summary>Hands the node itself to <paramref name="take"/> (to wire a field that holds an object).</summary>
    public static Node Wire(this Node node, Action<Node> take)
    {
        ArgumentNullException.ThrowIfNull(take);
        take(node);
        return node;
    }

    public static Node OnClick(this Node node, Action operation) => Bind(node, b => b.OnClick, operation);

    public static Node OnPress(this Node node, Action operation) => Bind(node, b => b.OnPress, operation);

    public static Node OnEnter(this Node node, Action operation) => Bind(node, b => b.OnEnter, operation);

    public static Node OnExit(this Node node, Action operation) => Bind(node, b => b.OnExit, operation);

    public static Node OnRelease(this Node node, Action operation) => Bind(node, b => b.OnRelease, operation);

    /// <summary>Appends a click-trigger entry (adding the trigger component if the node has none).</summary>
    public static Node OnTrigger(this Node node, EventTriggerType kind, Action<PointerEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(node);
        var trigger = node.GetComponent<EventTrigger>() ?? node.AddComponent<EventTrigger>();
        trigger.Add(kind, callback);
        return node;
    }

    public static Node Active(this Node node, bool active)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.SetActive(active);
        return node;
    }

    /// <summary>Whether the node's graphics catch the pointer.</summary>
    public static Node Raycast(this Node node, bool target)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var g in node.GetComponents<Graphic>())
        {
            g.RaycastTarget = target;
        }

        return node;
    }

    private static Node Bind(Node node, Func<Button, List<Action>> hooks, Action operation)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentNullException.ThrowIfNull(operation);
        var button = node.GetComponent<Button>() ?? node.AddComponent<Button>();
        hooks(button).Add(operation);
        return node;
    }
}
